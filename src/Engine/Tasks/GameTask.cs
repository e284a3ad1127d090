using Engine.Time;

namespace Engine.Tasks;

/// <summary>Awaitable waits on the current engine loop (the one that ticked or was created last).</summary>
public static class GameTask
{
    private static FrameTasks Tasks =>
        (EngineLoop.Current ?? throw new InvalidOperationException("No engine loop exists to await on.")).GetModule<FrameTasks>();

    /// <summary>Resumes in the next frame's routine stage.</summary>
    public static FrameAwaitable NextFrame(CancellationToken cancellation = default) => Tasks.NextFrame(cancellation);

    /// <summary>Resumes after <paramref name="seconds"/> of scaled game time (or real time when <paramref name="ignoreTimeScale"/>).</summary>
    public static FrameAwaitable Delay(float seconds, bool ignoreTimeScale = false, CancellationToken cancellation = default) =>
        Tasks.Delay(seconds, ignoreTimeScale, cancellation);

    /// <summary>Resumes after <paramref name="delay"/> of scaled game time (or real time when <paramref name="ignoreTimeScale"/>).</summary>
    public static FrameAwaitable Delay(TimeSpan delay, bool ignoreTimeScale = false, CancellationToken cancellation = default) =>
        Tasks.Delay(delay, ignoreTimeScale, cancellation);

    /// <summary>Resumes after <paramref name="milliseconds"/> of scaled game time (or real time when <paramref name="ignoreTimeScale"/>).</summary>
    public static FrameAwaitable DelayMilliseconds(int milliseconds, bool ignoreTimeScale = false, CancellationToken cancellation = default) =>
        Tasks.DelayMilliseconds(milliseconds, ignoreTimeScale, cancellation);

    /// <summary>Completes when <paramref name="predicate"/> holds (at once if it already does; then checked once per frame).</summary>
    public static FrameAwaitable WaitUntil(Func<bool> predicate, CancellationToken cancellation = default) =>
        Tasks.WaitUntil(predicate, cancellation);

    /// <summary>Completes when <paramref name="predicate"/> is false (at once if it already is; then checked once per frame).</summary>
    public static FrameAwaitable WaitWhile(Func<bool> predicate, CancellationToken cancellation = default) =>
        Tasks.WaitWhile(predicate, cancellation);

    /// <summary>Resumes right after the next physics step.</summary>
    public static FrameAwaitable PhysicsStep(CancellationToken cancellation = default) => Tasks.PhysicsStep(cancellation);
}
