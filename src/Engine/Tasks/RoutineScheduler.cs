/*
 * Parks suspended routines in two lists and steps each one when its wait is over. A routine that
 * yields calls Wait, which stores the kind and data of the wait on it and queues it. Run, called
 * by the loop at two stages, walks the matching list, steps what is ready and drops what no longer
 * waits there. A step may call back into Wait during the walk. Attach has to come first, since
 * Wait reads the loop's clock.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tasks;

/// <summary>
/// Resumes the loop's routines: once per frame in <see cref="FrameStage.Routines"/>, and after each physics step in
/// <see cref="FrameStage.AfterPhysicsStep"/> for physics-step waits. A wait always lasts until a later frame (or step)
/// than the one it was yielded in. Steady running allocates nothing.
/// </summary>
public sealed class RoutineScheduler : IEngineModule, IFrameSystem
{
    // Float deltas summed over many frames can fall a hair short of an exact wait length.
    private const double TimeTolerance = 1e-5;

    /// <summary>
    /// A routine can sit in both lists for a while, when the end of another routine resumes it
    /// outside its own list's pass; WaitKind decides which pass may step it.
    /// </summary>
    private readonly List<Routine> _frameList = new();
    private readonly List<Routine> _physicsList = new();
    private EngineLoop _loop = null!;
    private long _physicsSteps;

    /// <summary>Routines waiting in this loop (stopped ones may linger until the next pass).</summary>
    public int WaitingCount => _frameList.Count + _physicsList.Count;

    /// <inheritdoc/>
    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        loop.AddSystem(FrameStage.Routines, this);
        loop.AddSystem(FrameStage.AfterPhysicsStep, this);
    }

    /// <inheritdoc/>
    public void Run(EngineLoop loop, FrameStage stage)
    {
        if (stage == FrameStage.AfterPhysicsStep)
        {
            // Counted before the pass: a wait recorded at count 7 resumes at 8, and one yielded
            // during that pass records 8 and stays until 9.
            _physicsSteps++;
            RunPhysicsStep();
        }
        else
        {
            RunFrame();
        }
    }

    /// <summary>Records what <paramref name="routine"/> yielded and queues it where it will be resumed.</summary>
    internal void Wait(Routine routine, object? yielded)
    {
        var time = _loop.Time;
        routine.WaitFrame = time.FrameCount;
        routine.WaitTarget = null;
        switch (yielded)
        {
            case null:
                routine.WaitKind = RoutineWaitKind.NextFrame;
                break;
            case WaitSeconds seconds:
                routine.WaitKind = RoutineWaitKind.ScaledTime;
                // The end is fixed here, so changing Seconds later does not move it: 0.5 s yielded
                // at 2.0 ends at 2.5.
                routine.ResumeAt = time.TimeAsDouble + seconds.Seconds;
                break;
            case WaitRealSeconds seconds:
                routine.WaitKind = RoutineWaitKind.RealTime;
                routine.ResumeAt = time.RealtimeSinceStartup + seconds.Seconds;
                break;
            case WaitPhysicsStep:
                routine.WaitKind = RoutineWaitKind.PhysicsStep;
                routine.WaitStep = _physicsSteps;
                if (!routine.InPhysicsList)
                {
                    routine.InPhysicsList = true;
                    _physicsList.Add(routine);
                }

                return;
            // Matched ahead of IRoutineWait, which a Routine also is, so that it can register a
            // waiter and go on in the frame the other ends. A finished one takes no waiter and is
            // found done in a later frame.
            case Routine other:
                routine.WaitKind = RoutineWaitKind.Routine;
                routine.WaitTarget = other;
                if (other.IsRunning)
                {
                    other.AddWaiter(routine);
                }

                break;
            case IRoutineWait wait:
                routine.WaitKind = RoutineWaitKind.Polled;
                routine.WaitTarget = wait;
                break;
            case Task task:
                routine.WaitKind = RoutineWaitKind.Task;
                routine.WaitTarget = task;
                break;
            case SceneLoadOperation load:
                routine.WaitKind = RoutineWaitKind.SceneLoad;
                routine.WaitTarget = load;
                break;
            default:
                // Anything else (a number, a string) waits one frame.
                routine.WaitKind = RoutineWaitKind.NextFrame;
                break;
        }

        // The routine may still have an entry, as when it yields again during its own visit; a
        // second one would get it visited twice per pass.
        if (!routine.InFrameList)
        {
            routine.InFrameList = true;
            _frameList.Add(routine);
        }
    }

    private void RunFrame()
    {
        var frame = _loop.Time.FrameCount;
        var list = _frameList;
        // Kept entries move down over dropped ones, and write never passes read, so no unread
        // entry is lost. With A, B, C and B ended, C moves to index 1 and the last slot is cut.
        var write = 0;
        // Routines started or re-queued during the pass are appended and visited too; their wait frame keeps them waiting.
        for (var read = 0; read < list.Count; read++)
        {
            var routine = list[read];
            // The frame check precedes IsReady, so a predicate is not polled in the frame that
            // yielded it.
            if (WaitsInFrame(routine) && routine.WaitFrame != frame && IsReady(routine))
            {
                routine.Step();
            }

            if (WaitsInFrame(routine))
            {
                list[write++] = routine;
            }
            else
            {
                routine.InFrameList = false;
            }
        }

        list.RemoveRange(write, list.Count - write);
    }

    private void RunPhysicsStep()
    {
        var list = _physicsList;
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var routine = list[read];
            if (WaitsForPhysics(routine) && routine.WaitStep < _physicsSteps)
            {
                routine.Step();
            }

            if (WaitsForPhysics(routine))
            {
                list[write++] = routine;
            }
            else
            {
                routine.InPhysicsList = false;
            }
        }

        list.RemoveRange(write, list.Count - write);
    }

    private static bool WaitsInFrame(Routine routine) => routine.IsRunning && routine.WaitKind != RoutineWaitKind.PhysicsStep;

    private static bool WaitsForPhysics(Routine routine) => routine.IsRunning && routine.WaitKind == RoutineWaitKind.PhysicsStep;

    private bool IsReady(Routine routine)
    {
        switch (routine.WaitKind)
        {
            case RoutineWaitKind.ScaledTime:
                return _loop.Time.TimeAsDouble + TimeTolerance >= routine.ResumeAt;
            case RoutineWaitKind.RealTime:
                return _loop.Time.RealtimeSinceStartup + TimeTolerance >= routine.ResumeAt;
            case RoutineWaitKind.Routine:
                // Catches targets stopped from outside, as only a target's own Step resumes its
                // waiters at once.
                return !((Routine)routine.WaitTarget!).IsRunning;
            case RoutineWaitKind.Polled:
                // An exception let through here would abort the pass for the routines behind this
                // one and skip the trimming of the list.
                try
                {
                    return ((IRoutineWait)routine.WaitTarget!).IsDone;
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Routine on " + routine.Owner.Describe() + " failed in its wait and was dropped");
                    routine.Owner.StopRoutine(routine);
                    return false;
                }

            case RoutineWaitKind.Task:
                // Also true for a failed or cancelled task; the routine goes on and has to check
                // the outcome itself.
                return ((Task)routine.WaitTarget!).IsCompleted;
            case RoutineWaitKind.SceneLoad:
                return ((SceneLoadOperation)routine.WaitTarget!).IsDone;
            default:
                return true;
        }
    }
}
