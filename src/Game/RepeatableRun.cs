using Engine.Mathematics;
using Engine.Time;
using PellwickSpace;

namespace Game;

/// <summary>
/// Makes a run on a fixed frame step replay exactly: one random seed, a wall clock that moves with the frames, and
/// web requests whose answers are met at a fixed frame. Call it before <see cref="GameApp.Start"/>.
/// </summary>
public static class RepeatableRun
{
    /// <summary>The seed of scripted runs unless another is asked for.</summary>
    public const int DefaultSeed = 1;

    public static void Apply(EngineLoop loop, int seed)
    {
        GameRandom.InitState(seed);
        loop.Time.WallClock = new SteppedClock(loop.Time);
        var host = loop.GetModule<PellwickHost>();
        host.Web = new PellwickSettledWebRequests(host.Web);
    }
}
