using Engine.Logging;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tasks;

/// <summary>
/// Async work on the engine loop: its synchronization context (so awaits in frame code come back to the loop's
/// thread) and the awaitable waits (next frame, scaled or real delays, predicates, physics steps, scene loads).
/// Continuations run in <see cref="FrameStage.Routines"/>; physics-step waits in <see cref="FrameStage.AfterPhysicsStep"/>.
/// Every loop has one from the start.
/// </summary>
public sealed class FrameTasks : IEngineModule, IFrameSystem
{
    private const double TimeTolerance = 1e-5;

    private readonly List<Pending> _frameList = new();
    private readonly List<Pending> _physicsList = new();
    private EngineLoop _loop = null!;
    private long _physicsSteps;
    private int _loopThreadId;

    /// <summary>The loop's synchronization context.</summary>
    public LoopSynchronizationContext Context { get; private set; } = null!;

    /// <summary>Continuations waiting on frame waits of this loop.</summary>
    public int WaitingCount => _frameList.Count + _physicsList.Count;

    internal bool IsLoopThread => Environment.CurrentManagedThreadId == _loopThreadId;

    /// <inheritdoc/>
    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        _loopThreadId = Environment.CurrentManagedThreadId;
        Context = new LoopSynchronizationContext(this);
        loop.FrameContext = Context;
        loop.AddSystem(FrameStage.Routines, this);
        loop.AddSystem(FrameStage.AfterPhysicsStep, this);
        UnobservedTaskExceptions.Install();
    }

    /// <summary>Makes the loop's context current on this thread outside frames too (the host's main thread).</summary>
    public void InstallOnCurrentThread()
    {
        _loopThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Resumes in the next frame's routine stage.</summary>
    public FrameAwaitable NextFrame(CancellationToken cancellation = default) =>
        new(this, FrameWaitKind.NextFrame, 0, null, cancellation);

    /// <summary>Resumes after <paramref name="seconds"/> of scaled game time (or real time when <paramref name="ignoreTimeScale"/>).</summary>
    public FrameAwaitable Delay(float seconds, bool ignoreTimeScale = false, CancellationToken cancellation = default)
    {
        var time = _loop.Time;
        return ignoreTimeScale
            ? new FrameAwaitable(this, FrameWaitKind.RealTime, time.RealtimeSinceStartup + seconds, null, cancellation)
            : new FrameAwaitable(this, FrameWaitKind.ScaledTime, time.TimeAsDouble + seconds, null, cancellation);
    }

    /// <summary>Resumes after <paramref name="delay"/> of scaled game time (or real time when <paramref name="ignoreTimeScale"/>).</summary>
    public FrameAwaitable Delay(TimeSpan delay, bool ignoreTimeScale = false, CancellationToken cancellation = default) =>
        Delay((float)delay.TotalSeconds, ignoreTimeScale, cancellation);

    /// <summary>Resumes after <paramref name="milliseconds"/> of scaled game time (or real time when <paramref name="ignoreTimeScale"/>).</summary>
    public FrameAwaitable DelayMilliseconds(int milliseconds, bool ignoreTimeScale = false, CancellationToken cancellation = default) =>
        Delay(milliseconds / 1000f, ignoreTimeScale, cancellation);

    /// <summary>Completes at once when <paramref name="predicate"/> holds, else in the first frame it holds (checked once per frame).</summary>
    public FrameAwaitable WaitUntil(Func<bool> predicate, CancellationToken cancellation = default) =>
        new(this, FrameWaitKind.Until, 0, predicate ?? throw new ArgumentNullException(nameof(predicate)), cancellation);

    /// <summary>Completes at once when <paramref name="predicate"/> is false, else in the first frame it is false.</summary>
    public FrameAwaitable WaitWhile(Func<bool> predicate, CancellationToken cancellation = default) =>
        new(this, FrameWaitKind.While, 0, predicate ?? throw new ArgumentNullException(nameof(predicate)), cancellation);

    /// <summary>Resumes right after the next physics step.</summary>
    public FrameAwaitable PhysicsStep(CancellationToken cancellation = default) =>
        new(this, FrameWaitKind.PhysicsStep, 0, null, cancellation);

    /// <summary>Completes when <paramref name="load"/> is done, resuming in a routine stage.</summary>
    public FrameAwaitable SceneLoad(SceneLoadOperation load, CancellationToken cancellation = default) =>
        new(this, FrameWaitKind.SceneLoad, 0, load ?? throw new ArgumentNullException(nameof(load)), cancellation);

    /// <inheritdoc/>
    public void Run(EngineLoop loop, FrameStage stage)
    {
        if (stage == FrameStage.AfterPhysicsStep)
        {
            _physicsSteps++;
            RunPhysicsStep();
            return;
        }

        _loopThreadId = Environment.CurrentManagedThreadId;
        Context.Drain();
        RunFrame();
    }

    internal void Schedule(FrameWaitKind kind, double resumeAt, object? target, CancellationToken cancellation, Action continuation)
    {
        var pending = new Pending(continuation, kind, resumeAt, target, cancellation);
        if (!IsLoopThread)
        {
            // Lists are the loop thread's; an await begun elsewhere joins them from there.
            Context.Post(static state => ((Rescheduled)state!).Apply(), new Rescheduled(this, pending));
            return;
        }

        Add(pending);
    }

    private void Add(Pending pending)
    {
        pending.Frame = _loop.Time.FrameCount;
        pending.Step = _physicsSteps;
        if (pending.Kind == FrameWaitKind.PhysicsStep)
        {
            _physicsList.Add(pending);
        }
        else
        {
            _frameList.Add(pending);
        }
    }

    private void RunFrame()
    {
        var frame = _loop.Time.FrameCount;
        var list = _frameList;
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var pending = list[read];
            if (pending.Frame != frame)
            {
                var state = Check(pending);
                if (state == Readiness.Ready)
                {
                    Resume(pending);
                }

                if (state != Readiness.Waiting)
                {
                    continue;
                }
            }

            list[write++] = pending;
        }

        list.RemoveRange(write, list.Count - write);

        // Physics waits only move on physics steps; a cancelled one must not hang while the game is paused.
        var physics = _physicsList;
        write = 0;
        for (var read = 0; read < physics.Count; read++)
        {
            var pending = physics[read];
            if (pending.Cancellation.IsCancellationRequested)
            {
                Resume(pending);
                continue;
            }

            physics[write++] = pending;
        }

        physics.RemoveRange(write, physics.Count - write);
    }

    private void RunPhysicsStep()
    {
        var list = _physicsList;
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var pending = list[read];
            if (pending.Step < _physicsSteps || pending.Cancellation.IsCancellationRequested)
            {
                Resume(pending);
                continue;
            }

            list[write++] = pending;
        }

        list.RemoveRange(write, list.Count - write);
    }

    private enum Readiness
    {
        Waiting,
        Ready,
        Dropped,
    }

    private Readiness Check(in Pending pending)
    {
        if (pending.Cancellation.IsCancellationRequested)
        {
            return Readiness.Ready;
        }

        bool ready;
        switch (pending.Kind)
        {
            case FrameWaitKind.ScaledTime:
                ready = _loop.Time.TimeAsDouble + TimeTolerance >= pending.ResumeAt;
                break;
            case FrameWaitKind.RealTime:
                ready = _loop.Time.RealtimeSinceStartup + TimeTolerance >= pending.ResumeAt;
                break;
            case FrameWaitKind.Until:
            case FrameWaitKind.While:
                try
                {
                    ready = ((Func<bool>)pending.Target!)() == (pending.Kind == FrameWaitKind.Until);
                }
                catch (Exception e)
                {
                    // Dropped like a failing routine: logged once, never resumed.
                    Log.Exception(e, "An awaited predicate failed; the await was dropped");
                    return Readiness.Dropped;
                }

                break;
            case FrameWaitKind.SceneLoad:
                ready = ((SceneLoadOperation)pending.Target!).IsDone;
                break;
            default:
                ready = true;
                break;
        }

        return ready ? Readiness.Ready : Readiness.Waiting;
    }

    private static void Resume(in Pending pending)
    {
        try
        {
            pending.Continuation();
        }
        catch (Exception e)
        {
            Log.Exception(e, "An async continuation failed");
        }
    }

    private struct Pending
    {
        public readonly Action Continuation;
        public readonly FrameWaitKind Kind;
        public readonly double ResumeAt;
        public readonly object? Target;
        public readonly CancellationToken Cancellation;
        public int Frame;
        public long Step;

        public Pending(Action continuation, FrameWaitKind kind, double resumeAt, object? target, CancellationToken cancellation)
        {
            Continuation = continuation;
            Kind = kind;
            ResumeAt = resumeAt;
            Target = target;
            Cancellation = cancellation;
            Frame = 0;
            Step = 0;
        }
    }

    private sealed class Rescheduled(FrameTasks tasks, Pending pending)
    {
        public void Apply() => tasks.Add(pending);
    }
}
