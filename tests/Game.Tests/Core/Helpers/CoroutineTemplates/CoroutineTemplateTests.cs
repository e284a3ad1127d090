/*
 * Checks the coroutine helpers for waiting, interpolating, repeating, chaining and moving
 * transforms, by the frame and time at which their callbacks run. The constructor gives the tests
 * a loop and a runner component, and the tests start routines on that runner and advance the loop
 * in fixed frames. Several helpers act once inside the starting call and then once per frame, so
 * expected lists often begin with an entry from before the first frame.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using OstrumDev.Helpers;

namespace Game.Tests.Core.Helpers.CoroutineTemplates;

public sealed class CoroutineTemplateTests
{
    /// <summary>
    /// A quarter second is exact in binary floating point, so summed frame times can be compared
    /// without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly EngineLoop _loop;
    private readonly RoutineRunner _runner;

    public CoroutineTemplateTests()
    {
        _loop = new EngineLoop();
        _loop.Time.MaximumDeltaTime = 1f;
        _runner = new SceneObject(_loop, "runner").AddComponent<RoutineRunner>();
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0.3f, 0.5f)]
    // No time still waits for a later frame, never firing inside the call.
    [InlineData(0f, 0.25f)]
    [InlineData(-1f, 0.25f)]
    public void WaitAndDo_fires_after_the_scaled_time(float time, float firedAt)
    {
        var fired = new List<float>();

        CoroutineTemplate.WaitAndDoCoroutine(_runner, time, () => fired.Add(_loop.Time.Time));
        Assert.Empty(fired);
        // A wait ends on the first frame at or past its time: 0.3 s is not over at 0.25, so the
        // call comes at 0.5. The remaining frames would expose a second call.
        _loop.RunFrames(12, Frame);

        Assert.Equal([firedAt], fired);
    }

    [Theory]
    [InlineData(2f, 2f)]
    // A requested real-time wait of 0 or less lasts 0.001 s, so the next frame.
    [InlineData(0f, 0.25f)]
    [InlineData(-3f, 0.25f)]
    public void Paused_time_stops_the_scaled_wait_but_not_the_unscaled_one(float time, float firedAt)
    {
        _loop.Time.TimeScale = 0f;
        var scaled = 0;
        var unscaled = new List<float>();

        CoroutineTemplate.WaitAndDoCoroutine(_runner, time, () => scaled++);
        CoroutineTemplate.WaitAndDoCoroutineUnscaled(_runner, time, () => unscaled.Add(_loop.Time.UnscaledTime));
        _loop.RunFrames(12, Frame);

        // With time paused a positive scaled wait never runs out, while a wait of 0 or less needs
        // no time to pass and still fires.
        Assert.Equal(time > 0f ? 0 : 1, scaled);
        Assert.Equal([firedAt], unscaled);
    }

    [Fact]
    public void Stop_before_the_time_prevents_the_call_and_after_the_end_does_nothing()
    {
        var fired = 0;
        var early = CoroutineTemplate.WaitAndDoCoroutine(_runner, 1f, () => fired++);
        var late = CoroutineTemplate.WaitAndDoCoroutine(_runner, 0.5f, () => fired++);
        _loop.RunFrames(2, Frame);
        // Half a second has passed, so the 1 s wait is still pending, while the 0.5 s one has
        // already made the single expected call.
        early.Stop();
        _loop.RunFrames(4, Frame);
        late.Stop();

        Assert.Equal(1, fired);
        Assert.False(late.Coroutine!.IsRunning);
    }

    public static TheoryData<bool, bool, float[], int> LerpCases => new()
    {
        { false, false, [0f, 2.5f, 5f, 7.5f, 10f], 1 },
        { true, false, [0f, 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f], 1 },
        // Each pass ends with its end call and the 0.5 s interval, then starts over.
        { false, true, [0f, 2.5f, 5f, 7.5f, 10f, 0f, 2.5f, 5f, 7.5f, 10f, 0f, 2.5f], 2 },
    };

    [Theory]
    [MemberData(nameof(LerpCases))]
    public void LerpCoroutine_reports_once_per_frame_and_the_end_value_last(bool pingPong, bool repeat, float[] expected, int ends)
    {
        var reports = new List<float>();
        var endCalls = 0;
        var settings = new CoroutineTemplate.Settings(pingPong: pingPong, repeat: repeat, interval: 0.5f);

        CoroutineTemplate.LerpCoroutine(_runner, 1f, 0f, 10f, reports.Add, () => endCalls++, settings);
        Assert.Equal([0f], reports);
        // The first report comes inside the call, so n reports need n - 1 frames, and the extra
        // frame would reveal a surplus one. When repeating, each 0.5 s interval adds a frame
        // without a report, at frames 5 and 11, so the twelfth report falls in frame 13.
        _loop.RunFrames(expected.Length + (repeat ? 1 : 0), Frame);

        Assert.Equal(expected, reports.Take(expected.Length));
        Assert.Equal(ends, endCalls);
        if (!repeat)
        {
            Assert.Equal(expected.Length, reports.Count);
        }
    }

    [Fact]
    public void A_delay_with_a_report_before_it_reports_at_once_and_then_after_the_delay()
    {
        var times = new List<(float Time, float Value)>();
        var settings = new CoroutineTemplate.Settings(invokeOnceBeforeDelay: true, delay: 0.5f);

        CoroutineTemplate.LerpCoroutine(_runner, 1f, p => times.Add((_loop.Time.Time, p)), null, settings);
        _loop.RunFrames(3, Frame);

        // The value 0 is reported twice: once at the call, and again when the delay ends and the
        // interpolation really begins. Progress then reaches 0.25 one frame later.
        Assert.Equal([(0f, 0f), (0.5f, 0f), (0.75f, 0.25f)], times);
    }

    [Fact]
    public void A_chain_runs_its_steps_one_after_another_in_the_frames_their_predecessors_end()
    {
        var events = new List<string>();
        void Log(string what) => events.Add(what + "@" + _loop.Time.FrameCount);

        var head = CoroutineTemplate.LerpCoroutine(_runner, true, 0.5f, p => Log("head" + p), null, null);
        var a = CoroutineTemplate.DoAfterNextFrameCoroutine(_runner, () => Log("a"));
        // A start-now step has made its first report already and goes on from there when its turn comes.
        var b = CoroutineTemplate.LerpCoroutine(_runner, 0.25f, p => Log("b" + p));
        // Then takes over steps that are already running. Left alone, the 0.25 s step b would make
        // its last report in frame 1, but in the chain it is held until a ends in frame 3.
        head.Then(a).Then(b);
        _loop.RunFrames(7, Frame);

        // head: 0 now, 0.5 at frame 1, 1 at frame 2; its 0 s interval ends in frame 3, where a (already past its
        // frame wait) calls at once and ends, and b goes on to its last report.
        Assert.Equal(["head0@0", "b0@0", "head0.5@1", "head1@2", "a@3", "b1@3"], events);
    }

    [Fact]
    public void Unstarted_chain_steps_begin_in_the_frame_their_predecessor_ends()
    {
        var events = new List<string>();
        void Log(string what) => events.Add(what + "@" + _loop.Time.FrameCount);

        // The last argument decides whether the routine starts now. The later steps are created
        // unstarted, so their time counts from the end of the step before them.
        var head = CoroutineTemplate.WaitAndDoCoroutine(_runner, 0.5f, () => Log("head"), true);
        head.Then(CoroutineTemplate.WaitAndDoCoroutine(_runner, 0.5f, () => Log("a"), false))
            .Then(CoroutineTemplate.LerpCoroutine(_runner, false, 0f, p => Log("b" + p), null, null));
        _loop.RunFrames(6, Frame);

        // The second wait runs from frame 2 to frame 4. The zero-length interpolation then begins
        // and ends in frame 4, with a single report of 1.
        Assert.Equal(["head@2", "a@4", "b1@4"], events);
    }

    [Fact]
    public void Stopping_a_chain_step_keeps_the_next_steps_from_starting()
    {
        var calls = 0;
        var head = CoroutineTemplate.WaitAndDoCoroutine(_runner, 0.25f, () => calls++, true);
        head.Then(CoroutineTemplate.WaitAndDoCoroutine(_runner, 0.25f, () => calls += 10, false));

        head.Stop();
        _loop.RunFrames(4, Frame);

        // The amounts 1 and 10 tell the callbacks apart. A total of 1 means the head's own call
        // still came after Stop, while the next step, which would have made it 11, did not start.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Counted_repeats_wait_before_each_call_with_a_fixed_interval_and_after_each_with_a_random_one()
    {
        var fixedCalls = new List<string>();
        var randomCalls = new List<string>();

        CoroutineTemplate.RepeatCoroutine(_runner, 3, 1f, i => fixedCalls.Add(i + "@" + _loop.Time.Time), () => fixedCalls.Add("end@" + _loop.Time.Time));
        // Equal bounds make the random interval a fixed 0.5 s, so the times can be predicted.
        CoroutineTemplate.RepeatCoroutine(_runner, 3, new Vector2(0.5f, 0.5f), i => randomCalls.Add(i + "@" + _loop.Time.Time), () => randomCalls.Add("end@" + _loop.Time.Time));
        CoroutineTemplate.RepeatCoroutine(_runner, 0, 1f, _ => fixedCalls.Add("never"), () => fixedCalls.Add("none@" + _loop.Time.Time));
        _loop.RunFrames(16, Frame);

        // A count of 0 calls the end action inside the starting call, which puts "none@0" first.
        // With a fixed interval the end follows the last call in the same frame, whereas the
        // random form waits once more, ending at 1.5 after its last call at 1.
        Assert.Equal(["none@0", "0@1", "1@2", "2@3", "end@3"], fixedCalls);
        Assert.Equal(["0@0", "1@0.5", "2@1", "end@1.5"], randomCalls);
    }

    [Fact]
    public void An_endless_repeat_counts_until_its_runner_goes_inactive()
    {
        var calls = new List<int>();

        CoroutineTemplate.RepeatCoroutine(_runner, 0.5f, calls.Add);
        Assert.Equal([0], calls);
        _loop.RunFrames(8, Frame);
        // Deactivating the runner ends the routine for good. The 0.5 s interval gives calls 1 to 4
        // in the first eight frames, and the eight after reactivation add none.
        _runner.SceneObject.SetActive(false);
        _runner.SceneObject.SetActive(true);
        _loop.RunFrames(8, Frame);

        Assert.Equal([0, 1, 2, 3, 4], calls);
    }

    [Fact]
    public void Axis_masks_leave_the_other_components_as_they_are_now()
    {
        var mover = new SceneObject(_loop, "mover").Transform;
        mover.LocalScale = new Vector3(2, 2, 2);

        CoroutineTemplate.ScaleTo(_runner, mover, new Vector3(5, 6, 7), 1f, CoroutineTemplate.Axis.Y);
        CoroutineTemplate.MoveTo(_runner, mover, new Vector3(4, 100, 8), 1f, CoroutineTemplate.Axis.XZ);
        _loop.RunFrames(2, Frame);
        // Changed halfway through the move on purpose. The XZ mask has to keep the Y of the
        // moment, so the result holds -3 and neither the starting 0 nor the target's 100.
        mover.Position = mover.Position with { Y = -3 };
        _loop.RunFrames(4, Frame);

        Assert.Equal(new Vector3(2, 6, 2), mover.LocalScale);
        Assert.Equal(new Vector3(4, -3, 8), mover.Position);
    }

    [Fact]
    public void A_relative_move_starts_from_where_the_transform_stood_at_the_call()
    {
        var mover = new SceneObject(_loop, "mover").Transform;
        mover.Position = new Vector3(1, 2, 3);

        // The three numbers are an offset and not a target, so (1, 2, 3) plus (0, 1, 0) ends at
        // (1, 3, 3).
        CoroutineTemplate.MoveTo(_runner, 0.5f, mover, 0f, 1f, 0f);
        _loop.RunFrames(4, Frame);

        Assert.Equal(new Vector3(1, 3, 3), mover.Position);
    }

    [Fact]
    public void Rotations_write_the_selected_angles_over_the_start_angles()
    {
        var spinner = new SceneObject(_loop, "spinner").Transform;
        spinner.EulerAngles = new Vector3(0, 30, 0);

        // The target's Y of 0 lies outside the mask, so the starting 30 degrees must survive the
        // turn.
        CoroutineTemplate.RotateTo(_runner, 0.5f, spinner, new Vector3(0, 0, 90), CoroutineTemplate.Axis.Z);
        _loop.RunFrames(4, Frame);

        var angles = spinner.EulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(30f, angles.Y, 3);
        Assert.Equal(90f, angles.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_ease_curve_is_smoothstep_holding_its_ends(float t, float expected)
    {
        // Smoothstep is 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. Inputs outside 0 to 1
        // take the value of the nearer end.
        Assert.Equal(expected, CoroutineTemplate.EaseInOutCurve.Evaluate(t), 5);
        Assert.Equal(Mathf.Clamp01(t), CoroutineTemplate.LinearCurve.Evaluate(t), 5);
        // Two reads give two objects, so code that changes a curve it has read does not alter the
        // one another caller reads.
        Assert.NotSame(CoroutineTemplate.LinearCurve, CoroutineTemplate.LinearCurve);
    }
}
