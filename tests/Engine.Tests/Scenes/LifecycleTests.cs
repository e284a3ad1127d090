/*
 * Pins down when the loop calls component hooks and when destroyed objects are really gone. Tests
 * build an EngineLoop, attach Recorder components, advance time with Tick or RunFrames and compare
 * the journal of hook names. A journal is often cleared first so that the comparison covers just
 * the step under test. Several comparisons leave out physics entries, because physics steps follow
 * accumulated time and do not fall in every frame.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Hooks_run_in_order_over_a_component_life()
    {
        var loop = new EngineLoop();
        var journal = new List<string>();
        var obj = new SceneObject(loop, "a");
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        // Created and enabled at once when added to an active object; fields assigned after AddComponent miss those.
        journal.Clear();
        loop.Tick(Frame);
        // No physics entry is expected: a single frame of 1/60 s is not enough for the first
        // physics step.
        Assert.Equal(new[] { "r:start", "r:update", "r:late" }, journal);

        journal.Clear();
        r.Enabled = false;
        // The tick while disabled must add nothing. Enabling again brings "enable" but not a
        // second "start".
        loop.Tick(Frame);
        r.Enabled = true;
        Assert.Equal(new[] { "r:disable", "r:enable" }, journal);

        journal.Clear();
        // Destroy only requests the end. The object stays alive through the next tick, still gets
        // its update and late hooks, and is then disabled and destroyed.
        obj.Destroy();
        Assert.True(obj.IsAlive);
        loop.Tick(Frame);
        Assert.False(obj.IsAlive);
        Assert.Equal(new[] { "r:update", "r:late", "r:disable", "r:destroy" }, journal.Where(e => e != "r:physics"));
    }

    /// <summary>
    /// Frames last 0.1 s, so 0.5 s takes 5 frames, or 10 at half time scale with 0.05 s counted per
    /// frame. Zero, negative and NaN delays act like a plain Destroy and end with the next tick.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 5)]
    [InlineData(0.5f, 0.5f, 10)]
    [InlineData(0f, 1f, 1)]
    [InlineData(-2f, 1f, 1)]
    [InlineData(float.NaN, 1f, 1)]
    public void A_delayed_destroy_waits_its_scaled_seconds_whether_the_object_is_on_or_off(float delay, float timeScale, int framesToGo)
    {
        var loop = new EngineLoop();
        loop.Time.TimeScale = timeScale;
        var obj = new SceneObject(loop, "a");
        obj.Destroy(delay);
        // Switched off after the request, to show that the countdown does not depend on the object
        // being active.
        obj.SetActive(false);
        loop.RunFrames(framesToGo - 1, 0.1f);
        Assert.True(obj.IsAlive);
        loop.Tick(0.1f);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void The_earliest_of_several_delayed_destroys_wins_and_an_object_gone_sooner_drops_out()
    {
        var loop = new EngineLoop();
        var obj = new SceneObject(loop, "a");
        // The shorter delay wins although it was requested later: 0.3 s is reached after three
        // frames of 0.1 s.
        obj.Destroy(0.9f);
        obj.Destroy(0.3f);
        var other = new SceneObject(loop, "b");
        other.Destroy(0.5f);
        // A plain Destroy overtakes the pending 0.5 s request.
        other.Destroy();
        loop.RunFrames(3, 0.1f);
        Assert.False(obj.IsAlive);
        Assert.False(other.IsAlive);
        // Runs past the 0.5 s and 0.9 s marks, where the outdated requests would come due for
        // objects that are already gone.
        loop.RunFrames(10, 0.1f);
    }

    [Fact]
    public void Components_of_an_inactive_object_wait_for_activation()
    {
        var loop = new EngineLoop();
        var obj = new SceneObject(loop, "a");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        loop.Tick(Frame);
        // Even "create" is held back while the object is inactive. After activation the full
        // sequence runs from the beginning, within one tick.
        Assert.Empty(r.Journal);

        obj.SetActive(true);
        loop.Tick(Frame);
        Assert.Equal(new[] { "r:create", "r:enable", "r:start", "r:update", "r:late" }, r.Journal.Where(e => e != "r:physics"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_subtree_and_reactivating_restores_it()
    {
        var loop = new EngineLoop();
        var journal = new List<string>();
        var parent = new SceneObject(loop, "parent");
        var child = new SceneObject(loop, "child");
        child.Transform.SetParent(parent.Transform);
        var grandChild = new SceneObject(loop, "grand");
        grandChild.Transform.SetParent(child.Transform);
        foreach (var (o, tag) in new[] { (parent, "p"), (child, "c"), (grandChild, "g") })
        {
            var r = o.AddComponent<Recorder>();
            r.Journal = journal;
            r.Tag = tag;
        }

        loop.Tick(Frame);
        journal.Clear();
        parent.SetActive(false);
        // Hooks run from the parent downwards, at once and without a tick. The child's own flag
        // stays true; what changes is whether it is active in the hierarchy.
        Assert.Equal(new[] { "p:disable", "c:disable", "g:disable" }, journal);
        Assert.True(child.ActiveSelf);
        Assert.False(grandChild.ActiveInHierarchy);

        journal.Clear();
        loop.Tick(Frame);
        Assert.Empty(journal);

        // With its own flag off, the child stays off when the parent returns, and so does the
        // grandchild below it. Just the parent's recorder is enabled.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "p:enable" }, journal);
    }

    [Fact]
    public void Destroy_during_update_is_deferred_and_skips_nobody()
    {
        var loop = new EngineLoop();
        var journal = new List<string>();
        var recorders = new List<Recorder>();
        for (var i = 0; i < 3; i++)
        {
            var r = new SceneObject(loop, "o" + i).AddComponent<Recorder>();
            r.Journal = journal;
            r.Tag = "o" + i;
            recorders.Add(r);
        }

        // Gets the start hooks out of the way, so the journal below holds just the frame in which
        // the objects are destroyed.
        loop.Tick(Frame);
        journal.Clear();

        // The first destroys the other two during its update: they still update this frame, then go.
        recorders[0].OnUpdateAction = _ =>
        {
            recorders[1].SceneObject.Destroy();
            recorders[2].SceneObject.Destroy();
        };
        loop.Tick(Frame);
        Assert.Contains("o1:update", journal);
        Assert.Contains("o2:destroy", journal);

        journal.Clear();
        loop.Tick(Frame);
        // The action is still set, so Destroy is called again on two objects that are already
        // gone, and this must leave nothing in the journal.
        Assert.Equal(new[] { "o0:update", "o0:late" }, journal.Where(e => !e.EndsWith(":physics")));
    }

    [Fact]
    public void Disabling_another_component_during_update_takes_effect_at_once()
    {
        var loop = new EngineLoop();
        var journal = new List<string>();
        var first = new SceneObject(loop, "a").AddComponent<Recorder>();
        var second = new SceneObject(loop, "b").AddComponent<Recorder>();
        first.Journal = second.Journal = journal;
        second.Tag = "b";
        // Updates follow creation order, so the first component runs before the second and can
        // still stop its update in the same frame. Destroy, in contrast, lets the update go ahead.
        first.OnUpdateAction = _ => second.Enabled = false;
        loop.Tick(Frame);
        Assert.DoesNotContain("b:update", journal);
        Assert.Contains("b:disable", journal);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        var loop = new EngineLoop();
        var errors = new List<string>();
        // Keeps just messages of level Exception, so ordinary log lines do not disturb the count.
        void Listen(LogLevel level, string message, Exception? e)
        {
            if (level == LogLevel.Exception)
            {
                errors.Add(message);
            }
        }

        Log.Received += Listen;
        try
        {
            Log.ConsoleEnabled = false;
            var thrower = new SceneObject(loop, "bad").AddComponent<Recorder>();
            thrower.OnUpdateAction = _ => throw new InvalidOperationException("boom");
            var after = new SceneObject(loop, "good").AddComponent<Recorder>();
            // Two frames must give two errors: a component that throws is not switched off and is
            // called again. The second recorder updates after the thrower and must still get both
            // updates.
            loop.Tick(Frame);
            loop.Tick(Frame);
            Assert.Equal(2, errors.Count);
            Assert.Contains("boom", errors[0]);
            Assert.Equal(2, after.Journal.Count(e => e == "r:update"));
        }
        finally
        {
            // Log is static and outlives the test, so the listener and the console setting have to
            // be restored even when an assertion fails.
            Log.Received -= Listen;
            Log.ConsoleEnabled = true;
        }
    }

    [Fact]
    public void Physics_steps_accumulate_scaled_time_and_stop_at_time_scale_zero()
    {
        var loop = new EngineLoop();
        var r = new SceneObject(loop, "a").AddComponent<Recorder>();
        loop.RunFrames(60);
        // Sixty frames give 50 steps, so physics keeps its own interval and some frames have no
        // step.
        Assert.Equal(50, r.Journal.Count(e => e == "r:physics"));

        loop.Time.TimeScale = 0f;
        r.Journal.Clear();
        // At time scale 0 no scaled time builds up, so physics stops, while the unscaled delta
        // goes on counting.
        loop.RunFrames(60);
        Assert.DoesNotContain("r:physics", r.Journal);
        Assert.Equal(0f, loop.Time.DeltaTime);
        Assert.True(loop.Time.UnscaledDeltaTime > 0f);
    }

    [Fact]
    public void A_long_frame_takes_at_most_a_few_physics_steps()
    {
        var loop = new EngineLoop();
        var r = new SceneObject(loop, "a").AddComponent<Recorder>();
        loop.Tick(0.3f);
        // A frame of 0.3 s would need more steps than the limit. The time left over is dropped:
        // the next short frame must not catch up with further steps.
        Assert.Equal(loop.Time.MaxPhysicsStepsPerFrame, r.Journal.Count(e => e == "r:physics"));
        r.Journal.Clear();
        loop.Tick(Frame);
        Assert.DoesNotContain("r:physics", r.Journal);
    }
}
