using System.Collections;
using Engine.Scenes;
using Engine.Tasks;

namespace OstrumDev.Helpers;

/// <summary>A stoppable handle of a routine run by a runner component.</summary>
public class CoroutineItem
{
    protected Component runner;
    protected Routine? coroutine;
    protected IEnumerator routine;

    /// <summary>Keeps the runner and routine and, when <paramref name="start"/> is set, starts it at once.</summary>
    public CoroutineItem(Component runner, IEnumerator routine, bool start = true)
    {
        this.runner = runner;
        this.routine = routine;
        if (start)
        {
            Start();
        }
    }

    /// <summary>A not yet started copy with the same runner and routine object.</summary>
    public CoroutineItem(CoroutineItem coroutineItem)
    {
        runner = coroutineItem.runner;
        routine = coroutineItem.routine;
    }

    /// <summary>The engine's handle of the running routine; null until started.</summary>
    public Routine? Coroutine => coroutine;

    /// <summary>Starts the routine on the runner (a stopped routine object goes on where it stopped).</summary>
    public virtual void Start() => coroutine = runner.StartRoutine(routine);

    /// <summary>Stops the running routine; nothing when it was never started or has ended.</summary>
    public void Stop()
    {
        if (coroutine is not null)
        {
            runner.StopRoutine(coroutine);
        }
    }
}
