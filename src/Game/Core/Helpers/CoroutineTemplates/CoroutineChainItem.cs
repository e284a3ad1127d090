using System.Collections;
using Engine.Scenes;

namespace OstrumDev.Helpers;

/// <summary>One step of a chain of routines: when its routine ends, the next step starts in the same frame.</summary>
public class CoroutineChainItem : CoroutineItem
{
    private CoroutineChainItem? nextCoroutine;
    private CoroutineChainItem? parrentCoroutine;

    /// <summary>A step that starts at once only when it is the chain's <paramref name="head"/>.</summary>
    public CoroutineChainItem(Component runner, IEnumerator routine, bool head)
        : base(runner, routine, head)
    {
    }

    /// <summary>A not yet started, unlinked copy with the same runner and routine object.</summary>
    public CoroutineChainItem(CoroutineItem coroutineItem)
        : base(coroutineItem)
    {
    }

    /// <summary>The step before this one.</summary>
    public CoroutineChainItem? ParrentCoroutine => parrentCoroutine;

    /// <summary>Runs this step's routine, then starts the next step.</summary>
    public override void Start() => coroutine = runner.StartRoutine(RunThenContinue());

    /// <summary>
    /// Makes a copy of <paramref name="nextCoroutine"/> (stopped first, it may already be running) the step after this
    /// one and returns it, so chains read head.Then(a).Then(b). A later call replaces the successor.
    /// </summary>
    public CoroutineChainItem Then(CoroutineItem nextCoroutine)
    {
        nextCoroutine.Stop();
        var next = new CoroutineChainItem(nextCoroutine);
        this.nextCoroutine = next;
        next.parrentCoroutine = this;
        return next;
    }

    private void Inherit(CoroutineChainItem parrent) => parrentCoroutine = parrent;

    private IEnumerator RunThenContinue()
    {
        var step = runner.StartRoutine(routine);
        // A step that ended inside its start call hands over at once rather than a frame later.
        if (step.IsRunning)
        {
            yield return step;
        }

        nextCoroutine?.Start();
    }
}
