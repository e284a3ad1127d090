/*
 * Pins down how the manager steps its controllers: once per physics step, in registration order,
 * whatever the controllers do meanwhile. The first three tests register Recorders, which append
 * their name to a shared list, so the joined string shows who ran and when. The last two use real
 * controllers and targets to check that destroying a controller ends its effects and that steady
 * stepping allocates no memory.
 */
using Engine.Logging;
using Korvex.StatusEffects;

namespace Game.Tests.Battle.StatusEffects;

public sealed class StatusesControllerManagerTests
{
    private sealed class Recorder(string name, List<string> steps, Action? onStep = null) : IStatusController
    {
        public void UpdateStatuses()
        {
            // The name is noted before the callback runs, so a controller that throws or removes
            // itself still shows that it had its turn.
            steps.Add(name);
            onStep?.Invoke();
        }
    }

    [Fact]
    public void Every_physics_step_steps_each_controller_once_in_registration_order()
    {
        var fixture = new StatusFixture();
        var steps = new List<string>();
        foreach (var name in new[] { "c", "a", "b" })
        {
            fixture.Manager.AddController(new Recorder(name, steps));
        }

        // Two frames of one step and one frame holding two.
        fixture.Steps(2);
        // A frame of 0.25 s holds two steps of 0.125 s, so with the two frames before it the
        // controllers run four times.
        fixture.Loop.Tick(2 * StatusFixture.Step);

        Assert.Equal(string.Concat(Enumerable.Repeat("cab", 4)), string.Concat(steps));
    }

    /// <summary>
    /// A controller that already ran keeps its turn, one still waiting loses it, and the neighbours
    /// are not skipped. Removing "c" during b's turn gives "abd", not "ab".
    /// </summary>
    [Theory]
    // who leaves during b's step: the rest of this step, then the next one
    [InlineData("a", "abcd", "bcd")]
    [InlineData("b", "abcd", "acd")]
    [InlineData("c", "abd", "abd")]
    public void A_controller_leaving_during_a_step_costs_no_other_controller_its_turn(string leaver, string thisStep, string nextStep)
    {
        var fixture = new StatusFixture();
        var steps = new List<string>();
        var controllers = new Dictionary<string, IStatusController>();
        var left = false;
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            // The leaver is looked up when b runs, not when the lambda is made, so "c" can be
            // found although it is registered after b.
            Action? onStep = name == "b" ? () =>
            {
                if (!left)
                {
                    // Limits the removal and the added "late" controller to the first step;
                    // otherwise another "late" would join on each step.
                    left = true;
                    fixture.Manager.RemoveController(controllers[leaver]);
                    fixture.Manager.AddController(new Recorder("late", steps));
                }
            } : null;
            controllers[name] = new Recorder(name, steps, onStep);
            fixture.Manager.AddController(controllers[name]);
        }

        fixture.Steps(1);
        Assert.Equal(thisStep, string.Concat(steps));

        steps.Clear();
        fixture.Steps(1);
        // The controller added during the first step is absent from that step and runs last in the
        // next one.
        Assert.Equal(nextStep + "late", string.Concat(steps));
    }

    [Fact]
    public void A_controller_that_throws_is_logged_and_the_others_still_step()
    {
        var fixture = new StatusFixture();
        var steps = new List<string>();
        fixture.Manager.AddController(new Recorder("a", steps, () => throw new InvalidOperationException("broken")));
        fixture.Manager.AddController(new Recorder("b", steps));
        using var log = new LogCapture(quiet: true);

        fixture.Steps(2);

        Assert.Equal("abab", string.Concat(steps));
        // One exception per step shows that the throwing controller stays registered and is
        // stepped again.
        Assert.Equal(2, log.Count(LogLevel.Exception));
    }

    [Fact]
    public void A_destroyed_controller_leaves_the_manager_and_its_effects_stop()
    {
        var fixture = new StatusFixture();
        var gone = new StatusFixture.Target(fixture);
        var staying = new StatusFixture.Target(fixture);
        var goneController = fixture.Controller("Gone");
        var stayingController = fixture.Controller("Staying");
        goneController.ApplyStatus(StatusFixture.Dot(0.125f, 1f, 0f), gone, null, null);
        stayingController.ApplyStatus(StatusFixture.Dot(0.125f, 1f, 0f), staying, null, null);
        // A period equal to the step gives one hit per step, so hit counts below equal the steps
        // each effect lived through.
        fixture.Steps(2);
        Assert.Equal(2, fixture.Manager.ControllersCount);

        goneController.SceneObject.Destroy();
        fixture.Steps(4);

        // The destroy lands at the end of its frame, after that frame's step.
        Assert.Equal(3, gone.HitTimes.Count);
        Assert.Equal(6, staying.HitTimes.Count);
        Assert.Equal(1, fixture.Manager.ControllersCount);
    }

    [Fact]
    public void Stepping_effects_allocates_nothing()
    {
        var fixture = new StatusFixture();
        var targets = new List<StatusFixture.Target>();
        for (var i = 0; i < 20; i++)
        {
            var target = new StatusFixture.Target(fixture, hp: float.MaxValue);
            var controller = fixture.Controller("Target " + i);
            controller.ApplyStatus(StatusFixture.Dot(0.25f, 1f, 0f), target, null, null);
            controller.ApplyStatus(StatusFixture.Dot(0.5f, 1f, 0f, id: StatusId.Burning), target, null, null);
            controller.ApplyStatus(StatusFixture.Slow(-0.5f, 0f), target, null, null);
            targets.Add(target);
        }

        // Warm-up gets first-time allocations out of the way before measuring. Clearing the lists
        // then keeps their capacity, so the recorded hits fit without growth.
        fixture.Steps(10);
        foreach (var target in targets)
        {
            target.HitTimes.Clear();
            target.Hits.Clear();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Steps(16);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The 16 steps cover 2 s: 8 hits at a period of 0.25 plus 4 at 0.5. The count proves that
        // effects really ran while nothing was allocated.
        Assert.Equal(12, targets[0].HitTimes.Count);
    }
}
