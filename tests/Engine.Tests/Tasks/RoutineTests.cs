/*
 * Pins down when routines on a RoutineRunner start, resume, end and get dropped, measured in frame
 * numbers instead of wall-clock time. The tests get a fresh loop, object and runner from Build,
 * start a routine and advance the loop by hand with Tick or RunFrames. Many routines come from
 * Steps, which writes entries such as 1@2 (step 1 in frame 2) to a journal, so one comparison
 * checks both order and timing. FrameCount is 0 until the first tick, so what runs inside a start
 * call before it is journalled as frame 0.
 */
using System.Collections;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Tests.Tasks;

public sealed class RoutineTests
{
    private const float Step = 0.1f;

    private static (EngineLoop Loop, SceneObject Obj, RoutineRunner Runner) Build()
    {
        var loop = new EngineLoop();
        // With a physics step of 0.1 s, the 0.2 s tick in the physics wait test holds exactly two
        // steps.
        loop.Time.FixedDeltaTime = 0.1f;
        var obj = new SceneObject(loop, "runner");
        return (loop, obj, obj.AddComponent<RoutineRunner>());
    }

    /// <summary>
    /// Writes an entry before each yield and hands out the same wait object every time. The end
    /// entry needs one more resume after the last yield, so count 2 with a null wait ends in frame
    /// 2. With count 0 the routine ends in its first step without yielding.
    /// </summary>
    private static IEnumerator Steps(List<string> journal, EngineLoop loop, object? wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            journal.Add(i + "@" + loop.Time.FrameCount);
            yield return wait;
        }

        journal.Add("end@" + loop.Time.FrameCount);
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_later_ones_once_per_frame()
    {
        var (loop, _, runner) = Build();
        var journal = new List<string>();
        var routine = runner.StartRoutine(Steps(journal, loop, null, 2));
        Assert.Equal(new[] { "0@0" }, journal);
        Assert.True(routine.IsRunning);

        loop.Tick(Step);
        loop.Tick(Step);
        Assert.Equal(new[] { "0@0", "1@1", "end@2" }, journal);
        Assert.True(routine.IsDone);
        Assert.Equal(0, runner.RunningRoutineCount);
    }

    [Fact]
    public void A_routine_started_inside_a_frame_first_resumes_in_the_next_frame()
    {
        var (loop, obj, runner) = Build();
        var journal = new List<string>();
        var starter = obj.AddComponent<Scenes.Recorder>();
        // The start happens during the update of frame 1, so its first entry is 0@1. The runner
        // must not resume the routine again in that same frame, which would give end@1.
        starter.OnUpdateAction = _ =>
        {
            if (loop.Time.FrameCount == 1)
            {
                runner.StartRoutine(Steps(journal, loop, null, 1));
            }
        };

        loop.RunFrames(3, Step);
        Assert.Equal(new[] { "0@1", "end@2" }, journal);
    }

    /// <summary>
    /// Frames are 0.1 s long, so 0.25 s is still open after two frames (0.2 s) and ends in the
    /// third. The exact multiples 0.3 and 1 must not slip a frame through rounding, and zero or
    /// negative waits still cost one frame.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0.25f, 3)]
    [InlineData(1f, 10)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    public void A_scaled_wait_resumes_in_the_first_frame_its_time_has_passed(float seconds, int frames)
    {
        var (loop, _, runner) = Build();
        var journal = new List<string>();
        runner.StartRoutine(Steps(journal, loop, new WaitSeconds(seconds), 1));
        // Checks the frames before the expected one too, so a wait that ends early fails here and
        // not only in the final comparison.
        for (var i = 1; i < frames; i++)
        {
            loop.Tick(Step);
            Assert.Single(journal);
        }

        loop.Tick(Step);
        Assert.Equal(new[] { "0@0", "end@" + frames }, journal);
    }

    [Fact]
    public void At_time_scale_zero_a_scaled_wait_never_ends_while_a_real_time_wait_does()
    {
        var (loop, _, runner) = Build();
        // Scaled time stands still while unscaled time still grows by the delta given to each
        // tick, so 2 s of real-time wait are 20 ticks of 0.1 s, however fast the test itself runs.
        loop.Time.TimeScale = 0f;
        var scaled = new List<string>();
        var real = new List<string>();
        var scaledRoutine = runner.StartRoutine(Steps(scaled, loop, new WaitSeconds(2f), 1));
        var realRoutine = runner.StartRoutine(Steps(real, loop, new WaitRealSeconds(2f), 1));

        loop.RunFrames(19, Step);
        Assert.True(realRoutine.IsRunning);
        loop.Tick(Step);
        Assert.True(realRoutine.IsDone);
        Assert.Equal("end@20", real[^1]);

        loop.RunFrames(200, Step);
        Assert.True(scaledRoutine.IsRunning);
        Assert.Single(scaled);
    }

    [Fact]
    public void A_cached_wait_object_serves_many_routines_and_repeats()
    {
        var (loop, _, runner) = Build();
        // One 0.2 s wait is shared by two routines that begin waiting in frames 0 and 1. They end
        // their first waits in frames 2 and 3, so the deadline must be kept per routine; stored in
        // the wait object, the second start would shift the first routine.
        var wait = new WaitSeconds(0.2f);
        var first = new List<string>();
        var second = new List<string>();
        runner.StartRoutine(Steps(first, loop, wait, 2));
        loop.Tick(Step);
        runner.StartRoutine(Steps(second, loop, wait, 1));
        loop.RunFrames(4, Step);
        Assert.Equal(new[] { "0@0", "1@2", "end@4" }, first);
        Assert.Equal(new[] { "0@1", "end@3" }, second);
    }

    [Fact]
    public void A_physics_step_wait_resumes_after_each_physics_step()
    {
        var (loop, _, runner) = Build();
        var inStep = new List<bool>();

        // Records whether the loop is inside a physics step at each resume, which tells a resume
        // made by the step from one made by the ordinary frame update.
        IEnumerator PerStep()
        {
            while (true)
            {
                yield return WaitPhysicsStep.Instance;
                inStep.Add(loop.Time.InPhysicsStep);
            }
        }

        runner.StartRoutine(PerStep());
        loop.Tick(0.2f);
        Assert.Equal(new[] { true, true }, inStep);
        // Half a step of time is only accumulated, so nothing resumes; the next 0.05 s completes
        // the step and gives the third entry.
        loop.Tick(0.05f);
        Assert.Equal(2, inStep.Count);
        loop.Tick(0.05f);
        Assert.Equal(3, inStep.Count);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_drops_its_routines_but_disabling_the_component_does_not()
    {
        var (loop, obj, runner) = Build();
        var journal = new List<string>();
        var routine = runner.StartRoutine(Steps(journal, loop, null, 100));
        // Disabling the component leaves the routine going: the tick adds a second entry to the
        // one made by the start call.
        runner.Enabled = false;
        loop.Tick(Step);
        Assert.Equal(2, journal.Count);

        obj.SetActive(false);
        Assert.True(routine.IsDone);
        // Reactivation does not bring dropped routines back, so the journal stays at two entries.
        obj.SetActive(true);
        loop.RunFrames(3, Step);
        Assert.Equal(2, journal.Count);

        var child = new SceneObject(loop, "child");
        // The child is never deactivated itself; its routine must end because its parent is.
        child.Transform.SetParent(obj.Transform);
        var childRoutine = child.AddComponent<RoutineRunner>().StartRoutine(Steps(journal, loop, null, 100));
        obj.SetActive(false);
        Assert.True(childRoutine.IsDone);

        obj.SetActive(true);
        var again = runner.StartRoutine(Steps(journal, loop, null, 100));
        obj.Destroy();
        // The result of Destroy is checked only after a tick, and the count is taken after it as
        // well, so the test does not fix whether the routine takes another step in that frame.
        loop.Tick(Step);
        Assert.True(again.IsDone);
        var count = journal.Count;
        loop.RunFrames(3, Step);
        Assert.Equal(count, journal.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing_and_says_so()
    {
        // The object is named runner by Build, and the warning has to contain that name. The empty
        // journal shows that not even the first step ran, unlike a normal start.
        var (loop, obj, runner) = Build();
        obj.SetActive(false);
        var journal = new List<string>();
        using var log = new LogCapture();
        var routine = runner.StartRoutine(Steps(journal, loop, null, 1));
        Assert.True(routine.IsDone);
        Assert.Empty(journal);
        Assert.Contains(log.Lines, l => l.Contains("runner", StringComparison.Ordinal));
    }

    [Fact]
    public void Stopping_keeps_the_progress_and_starting_the_same_enumerator_continues_it()
    {
        var (loop, _, runner) = Build();
        var journal = new List<string>();
        var enumerator = Steps(journal, loop, null, 5);
        var routine = runner.StartRoutine(enumerator);
        loop.Tick(Step);
        routine.Stop();
        // A second Stop on an ended routine must be harmless.
        routine.Stop();
        loop.RunFrames(2, Step);
        Assert.Equal(new[] { "0@0", "1@1" }, journal);

        // Stopping leaves the enumerator where it was. Steps 0 and 1 ran in frames 0 and 1 and two
        // frames passed while stopped, so the restart runs step 2 at once, in frame 3.
        runner.StartRoutine(enumerator);
        Assert.Equal("2@3", journal[^1]);

        // Stops by enumerator instead of by the returned routine; the last assertion proves it
        // worked, as the journal still ends with 2@3 after another tick.
        runner.StopRoutine(enumerator);
        var other = runner.StartRoutine(Steps(new List<string>(), loop, null, 5));
        var third = runner.StartRoutine(Steps(new List<string>(), loop, null, 5));
        runner.StopAllRoutines();
        Assert.True(other.IsDone && third.IsDone);
        Assert.Equal(0, runner.RunningRoutineCount);
        loop.Tick(Step);
        Assert.Equal("2@3", journal[^1]);
    }

    [Fact]
    public void A_nested_enumerator_runs_inline_and_its_parent_goes_on_in_the_step_it_ends()
    {
        var (loop, _, runner) = Build();
        var journal = new List<string>();

        IEnumerator Parent()
        {
            journal.Add("parent@" + loop.Time.FrameCount);
            // Yielding a bare enumerator runs its first step immediately, hence 0@0 beside
            // parent@0. When it ends in frame 2 the parent continues in that frame, without losing
            // one.
            yield return Steps(journal, loop, null, 2);
            journal.Add("back@" + loop.Time.FrameCount);
        }

        runner.StartRoutine(Parent());
        loop.RunFrames(3, Step);
        Assert.Equal(new[] { "parent@0", "0@0", "1@1", "end@2", "back@2" }, journal);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_in_the_frame_it_ends_even_on_another_runner()
    {
        var (loop, _, runner) = Build();
        var other = new SceneObject(loop, "other").AddComponent<RoutineRunner>();
        var journal = new List<string>();

        IEnumerator Chain()
        {
            // The awaited routine lives on another object's runner, yet end@2 and next@2 share a
            // frame.
            yield return other.StartRoutine(Steps(journal, loop, new WaitSeconds(0.2f), 1));
            journal.Add("next@" + loop.Time.FrameCount);
            // With count 0 this routine is already done when it is yielded. Its end is journalled
            // in frame 2, but waiting on a finished routine still takes until the next frame,
            // hence after-instant@3.
            yield return runner.StartRoutine(Steps(journal, loop, null, 0));
            journal.Add("after-instant@" + loop.Time.FrameCount);
        }

        runner.StartRoutine(Chain());
        loop.RunFrames(4, Step);
        Assert.Equal(new[] { "0@0", "end@2", "next@2", "end@2", "after-instant@3" }, journal);
    }

    [Fact]
    public void A_waiting_parent_goes_on_when_the_awaited_routine_is_stopped()
    {
        var (loop, _, runner) = Build();
        var journal = new List<string>();
        var child = runner.StartRoutine(Steps(new List<string>(), loop, null, 100));

        IEnumerator Parent()
        {
            yield return child;
            journal.Add("resumed@" + loop.Time.FrameCount);
        }

        runner.StartRoutine(Parent());
        loop.Tick(Step);
        // Stopped between frames 1 and 2, so the parent sees it in frame 2. A parent that waited
        // only for a natural end would hang.
        child.Stop();
        loop.Tick(Step);
        Assert.Equal(new[] { "resumed@2" }, journal);
    }

    [Fact]
    public void A_throwing_routine_is_logged_with_its_owner_and_dropped_while_the_others_go_on()
    {
        var (loop, _, runner) = Build();
        var journal = new List<string>();

        IEnumerator Faulty()
        {
            yield return null;
            // Thrown in frame 1, after a normal first yield, so the exception surfaces inside the
            // loop's tick and not in the start call.
            throw new InvalidOperationException("boom");
        }

        using var log = new LogCapture();
        var bad = runner.StartRoutine(Faulty());
        runner.StartRoutine(Steps(journal, loop, null, 3));
        loop.RunFrames(3, Step);
        Assert.True(bad.IsDone);
        // One line after three frames shows that the faulty routine is not resumed and logged
        // again.
        Assert.Single(log.Lines);
        Assert.Contains("runner", log.Lines[0], StringComparison.Ordinal);
        Assert.Equal(new[] { "0@0", "1@1", "2@2", "end@3" }, journal);
    }

    [Fact]
    public void Predicate_waits_are_checked_once_per_frame_from_the_next_frame()
    {
        var (loop, _, runner) = Build();
        var open = true;
        var checks = 0;
        var journal = new List<string>();
        // The predicate counts its own calls: three after three frames means none was made inside
        // the start call.
        runner.StartRoutine(Steps(journal, loop, new WaitWhile(() => { checks++; return open; }), 1));
        loop.RunFrames(3, Step);
        Assert.Equal(3, checks);
        open = false;
        loop.Tick(Step);
        Assert.Equal("end@4", journal[^1]);

        // A condition that already holds does not end the wait at once: the routine started in
        // frame 4 has one entry until frame 5.
        var ready = true;
        var second = new List<string>();
        runner.StartRoutine(Steps(second, loop, new WaitUntil(() => ready), 1));
        Assert.Single(second);
        loop.Tick(Step);
        Assert.Equal("end@5", second[^1]);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_stops_there_and_can_be_continued_later()
    {
        var (loop, obj, runner) = Build();
        var journal = new List<string>();

        IEnumerator SelfDeactivating()
        {
            journal.Add("a");
            yield return null;
            // Deactivation drops the routine but cannot interrupt code already running, so b is
            // still written. Execution halts at the next yield, and restarting the same enumerator
            // goes on from there with c.
            obj.SetActive(false);
            journal.Add("b");
            yield return null;
            journal.Add("c");
        }

        var enumerator = SelfDeactivating();
        var routine = runner.StartRoutine(enumerator);
        loop.RunFrames(3, Step);
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "a", "b" }, journal);

        obj.SetActive(true);
        runner.StartRoutine(enumerator);
        Assert.Equal(new[] { "a", "b", "c" }, journal);
    }
}
