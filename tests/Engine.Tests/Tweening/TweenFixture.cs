/*
 * Gives a tween test a new engine loop, its tween module and a list of logged warnings. Default
 * ease is set to linear, so expected values are plain fractions of the duration. The log event is
 * static, so Dispose must detach the handler or this list would go on receiving lines.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A fresh loop stepped in exact eighths of a second, with the warnings it logs.</summary>
public sealed class TweenFixture : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so eight steps sum to exactly 1.
    /// </summary>
    public const float Step = 0.125f;

    public TweenFixture()
    {
        Loop = new EngineLoop();
        Tweens = Loop.GetModule<TweenModule>();
        Tweens.DefaultEase = Ease.Linear;
        Log.Received += OnLog;
    }

    public EngineLoop Loop { get; }

    public TweenModule Tweens { get; }

    public List<string> Lines { get; } = new();

    public float Value { get; set; }

    public Tween FloatTo(float end, float duration) => Tweens.To(() => Value, v => Value = v, end, duration);

    public SceneObject Object(string name = "box") => new(Loop, name);

    public void Frames(int count) => Loop.RunFrames(count, Step);

    public void Dispose() => Log.Received -= OnLog;

    private void OnLog(LogLevel level, string message, Exception? exception)
    {
        if (level >= LogLevel.Warning)
        {
            Lines.Add(message);
        }
    }
}
