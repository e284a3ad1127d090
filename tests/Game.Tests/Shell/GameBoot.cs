using System.Reflection;
using Engine.Injection;
using Engine.Tasks;
using Engine.Time;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using OstrumDev.Features.StateMachine;

namespace Game.Tests.Shell;

/// <summary>The whole game booted headless on a fresh loop over a data folder.</summary>
public sealed class GameBoot
{
    public const float Delta = 1f / 60f;

    /// <param name="beforeStart">Runs on the new loop before the game starts (to swap a service stand-in).</param>
    public GameBoot(string dataDir, Action<EngineLoop>? beforeStart = null)
    {
        Loop = new EngineLoop();
        Loop.PersistentData.SetRoot(dataDir);
        Kit = Game.Tests.Services.ServiceKit.KitForBoot.Install(Loop);
        beforeStart?.Invoke(Loop);
        App = GameApp.Start(Loop);
    }

    public EngineLoop Loop { get; }

    public GameApp App { get; }

    /// <summary>What the service kit handed its native side.</summary>
    internal Game.Tests.Services.ServiceKit.FakeNativePlugin Kit { get; }

    public Container Project => Loop.GetModule<ProjectScope>().Container;

    public ProgressData Progress => Project.Resolve<ISaveLoadSystem>().GetData<ProgressData>(SaveDataIds.Progress)!;

    public int ActiveScene => Loop.Scenes.ActiveScene.BuildIndex;

    /// <summary>The machine's current state (not public: only its owner needs it).</summary>
    public static IExitableState? CurrentState(OstrumDev.Features.StateMachine.StateMachine machine) =>
        (IExitableState?)typeof(OstrumDev.Features.StateMachine.StateMachine)
            .GetField("_currentState", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(machine);

    /// <summary>
    /// Runs <paramref name="action"/> as frame code would: with the loop's synchronization context, so awaits inside
    /// it come back to the loop (a button press runs there too).
    /// </summary>
    public void InFrame(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Loop.GetModule<FrameTasks>().Context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after a few seconds of game time.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 300) =>
        Assert.True(Loop.RunUntil(condition, maxFrames, Delta), "the condition did not hold within " + maxFrames + " frames");
}
