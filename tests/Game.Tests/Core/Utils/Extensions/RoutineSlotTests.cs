/*
 * Checks how a slot, a ref variable holding a running routine, is replaced, stopped and cleared,
 * and how WaitAll joins several routines. The routines built by Count append a name and a step
 * number to the shared step list, then yield for a frame. The exact list therefore shows which
 * routines ran, in what order, and when a replaced one fell silent.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using OstrumDev.Features.Timers;
using OstrumDev.Helpers;
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Utils.Extensions;

public sealed class RoutineSlotTests
{
    private readonly EngineLoop _loop = new();
    private readonly List<string> _steps = new();

    [Fact]
    public void SetCoroutine_replaces_the_routine_in_the_slot()
    {
        var owner = new SceneObject(_loop, "owner").AddComponent<RoutineRunner>();
        IEnumerator? slot = null;

        owner.SetCoroutine(ref slot, Count("a"));
        // Starting runs a routine up to its first yield, so "a0" is already recorded here; "a1"
        // never follows because the replacement stops it.
        owner.SetCoroutine(ref slot, Count("b"));
        _loop.RunFrames(2);
        owner.SafeStopCoroutine(ref slot);
        // The slot is already null here, and a second stop must be harmless.
        owner.SafeStopCoroutine(ref slot);
        _loop.RunFrames(2);

        Assert.Null(slot);
        Assert.Equal(["a0", "b0", "b1", "b2"], _steps);
    }

    [Fact]
    public void Handle_slots_start_and_store_or_only_store()
    {
        var owner = new SceneObject(_loop, "owner").AddComponent<RoutineRunner>();
        Routine? slot = null;

        owner.SetCoroutine(ref slot, Count("a"));
        var elsewhere = owner.StartRoutine(Count("b"));
        // Passing a handle stores it without starting it again, hence a single "b0", yet still
        // stops the routine held before, hence no "a1".
        owner.SetCoroutine(ref slot, elsewhere);
        _loop.RunFrames(1);

        Assert.Same(elsewhere, slot);
        Assert.Equal(["a0", "b0", "b1"], _steps);
    }

    [Fact]
    public void Runner_slots_stop_the_old_routine_and_always_clear_on_stop()
    {
        var runner = new SceneObject(_loop, "runner").AddComponent<CoroutineRunner>();
        ICoroutineRunner asRunner = runner;
        Routine? slot = null;

        asRunner.SafeStartСoroutine(ref slot, Count("a"));
        asRunner.SafeStartСoroutine(ref slot, Count("b"));
        _loop.RunFrames(1);
        asRunner.SafeStopCoroutine(ref slot);
        _loop.RunFrames(1);

        Assert.Null(slot);
        Assert.Equal(["a0", "b0", "b1"], _steps);
    }

    [Fact]
    public void WaitAll_starts_every_routine_at_once_and_waits_for_all()
    {
        var owner = new SceneObject(_loop, "owner").AddComponent<RoutineRunner>();

        // Both routines take their first step before any frame passes. The shorter one ends at a1,
        // and "all" has to wait for b3.
        owner.StartRoutine(WaitThenSay(owner.WaitAll(Count("a", 1), Count("b", 3))));
        _loop.RunFrames(4);

        Assert.Equal(["a0", "b0", "a1", "b1", "b2", "b3", "all"], _steps);
    }

    private IEnumerator WaitThenSay(IEnumerator all)
    {
        yield return all;
        _steps.Add("all");
    }

    private IEnumerator Count(string name, int last = int.MaxValue)
    {
        for (var i = 0; i <= last; i++)
        {
            _steps.Add(name + i);
            // There is no yield after the last step, so a routine ends in the same frame as that
            // step.
            if (i < last)
            {
                yield return null;
            }
        }
    }
}
