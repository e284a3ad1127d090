using Engine.Injection;
using Engine.Time;
using Game.Content;
using Korvex.SceneFader;

namespace Game.Tests.Shell.SceneFader;

/// <summary>A fresh loop with the game's scene fader built for one animation; it has started (covered).</summary>
internal sealed class FaderFixture : IDisposable
{
    public const float Delta = 1f / 60f;

    public FaderFixture(FaderAnimationKind kind, int width = 1080, int height = 1920)
    {
        Loop = new EngineLoop();
        Loop.Screen.SetSize(width, height);
        var project = Loop.GetModule<ProjectScope>();
        project.Configure(scope => Controller = SceneFaderContent.Build(scope, kind));
        _ = project.Scope;
        Loop.Tick(Delta);
    }

    public EngineLoop Loop { get; }

    public SceneFaderController Controller { get; private set; } = null!;

    public LogCapture Logs { get; } = new();

    public T Animation<T>()
        where T : BaseSceneFaderAnimation => (T)Controller.androidFader!;

    /// <summary>Steps until <paramref name="condition"/> holds; the seconds of game time it took.</summary>
    public float StepUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        var start = Loop.Time.Time;
        Assert.True(Loop.RunUntil(condition, (int)(maxSeconds / Delta) + 1, Delta), "the condition did not hold within " + maxSeconds + " s");
        return Loop.Time.Time - start;
    }

    public void StepSeconds(float seconds) => Loop.RunFrames((int)MathF.Round(seconds / Delta), Delta);

    public void Dispose() => Logs.Dispose();
}
