using System.Collections;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Tasks;

/// <summary>
/// Handle of a routine started on a component. Yield it from another routine to wait for its end; stop it with
/// <see cref="Stop"/>. A stopped routine keeps its enumerator's progress: start the same enumerator again to go on.
/// </summary>
public sealed class Routine : IRoutineWait
{
    private RoutineScheduler? _scheduler;
    private IEnumerator[]? _nested;
    private int _depth;
    private bool _stepping;
    private List<Routine>? _waiters;

    internal Routine(Component owner, IEnumerator enumerator, RoutineScheduler? scheduler)
    {
        Owner = owner;
        Enumerator = enumerator;
        _scheduler = scheduler;
    }

    /// <summary>The component that runs the routine.</summary>
    public Component Owner { get; }

    /// <summary>The routine object itself.</summary>
    public IEnumerator Enumerator { get; private set; }

    /// <summary>True from the start until the routine ends, is stopped or is dropped with its object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True once the routine no longer runs (also for a routine that could not start).</summary>
    public bool IsDone => !IsRunning;

    internal RoutineWaitKind WaitKind { get; set; }

    internal double ResumeAt { get; set; }

    internal int WaitFrame { get; set; }

    internal long WaitStep { get; set; }

    internal object? WaitTarget { get; set; }

    internal bool InFrameList { get; set; }

    internal bool InPhysicsList { get; set; }

    /// <summary>Stops the routine if it still runs.</summary>
    public void Stop() => Owner.StopRoutine(this);

    internal static Routine NotStarted(Component owner, IEnumerator enumerator) => new(owner, enumerator, null);

    /// <summary>True when nothing ties this finished handle to its last run, so it may carry a new one.</summary>
    internal bool CanBeReused => !IsRunning && !_stepping && (_waiters is null || _waiters.Count == 0);

    /// <summary>Makes this finished handle carry <paramref name="enumerator"/>, as a new handle would.</summary>
    internal void Reuse(IEnumerator enumerator, RoutineScheduler scheduler)
    {
        Enumerator = enumerator;
        _scheduler = scheduler;
        _waiters = null;
        WaitKind = default;
        WaitTarget = null;
    }

    internal void Begin()
    {
        IsRunning = true;
        Step();
    }

    /// <summary>Runs the routine up to its next wait (or its end).</summary>
    internal void Step()
    {
        if (_stepping || !IsRunning)
        {
            return;
        }

        _stepping = true;
        try
        {
            StepCore();
        }
        finally
        {
            _stepping = false;
        }

        if (!IsRunning)
        {
            ResumeWaiters();
        }
    }

    internal void End()
    {
        IsRunning = false;
        WaitTarget = null;
        if (_nested is not null)
        {
            Array.Clear(_nested);
            _depth = 0;
        }
    }

    internal void AddWaiter(Routine waiter) => (_waiters ??= new List<Routine>(1)).Add(waiter);

    private void StepCore()
    {
        while (true)
        {
            var current = _depth == 0 ? Enumerator : _nested![_depth - 1];
            bool moved;
            try
            {
                moved = current.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Routine on " + Owner.Describe() + " failed and was dropped");
                Owner.ForgetRoutine(this);
                End();
                return;
            }

            if (!IsRunning)
            {
                // It stopped itself or its object went inactive inside the step.
                return;
            }

            if (!moved)
            {
                if (_depth == 0)
                {
                    Owner.ForgetRoutine(this);
                    End();
                    return;
                }

                // A nested routine ended: its parent goes on in the same step.
                _nested![--_depth] = null!;
                continue;
            }

            var yielded = current.Current;
            if (yielded is IEnumerator nested)
            {
                Push(nested);
                continue;
            }

            _scheduler!.Wait(this, yielded);
            return;
        }
    }

    private void Push(IEnumerator nested)
    {
        _nested ??= new IEnumerator[4];
        if (_depth == _nested.Length)
        {
            Array.Resize(ref _nested, _depth * 2);
        }

        _nested[_depth++] = nested;
    }

    /// <summary>Routines waiting for this one go on at once, in the frame it ended.</summary>
    private void ResumeWaiters()
    {
        var waiters = _waiters;
        if (waiters is null)
        {
            return;
        }

        _waiters = null;
        for (var i = 0; i < waiters.Count; i++)
        {
            var waiter = waiters[i];
            if (waiter.IsRunning && waiter.WaitKind == RoutineWaitKind.Routine && waiter.WaitTarget == this)
            {
                waiter.Step();
            }
        }
    }
}
