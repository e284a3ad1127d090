/*
 * Runs ObservableTimer against an engine loop ticked by hand and checks when it starts, counts,
 * completes, stops and restarts. Timers take no loop argument, so the tests create the loop first
 * and then let its ticks drive them. Several tests go through Record, which turns the events of
 * each frame into one line of text, so that a single string comparison covers both order and
 * frame. The others read the timer's count directly, for paused time, fixed steps, disposal and
 * timers that restart one another.
 */
using System.Globalization;
using Engine.Time;
using OstrumDev.Features.Timers;

namespace Game.Tests.Core.Features.Timers;

public sealed class ObservableTimerTests
{
    [Theory]
    // Completion shows on the step after the count reaches the target, with the count exactly on the target.
    [InlineData(2f, 0f, 6, "S | U0.5 | U1 | U1.5 | U2 | C2 | -")]
    [InlineData(3f, 5f, 2, "S | C3 | -")]
    [InlineData(-1f, -1f, 2, "S | C0 | -")]
    [InlineData(1f, 0.25f, 4, "S | U0.75 | U1.25 | C1 | -")]
    public void Counts_in_half_second_frames(float time, float startFrom, int frames, string expected)
    {
        var loop = NewLoop();
        var timer = new ObservableTimer();
        // For a target of 1 from 0.25 the count goes to 0.75 and then 1.25, past the target. The
        // next step pulls it back to 1 and completes, and the frame after that is empty. A start
        // at or beyond the target completes on its first step with no update, and a negative
        // target completes at 0.
        var log = Record(loop, timer, frames, () => timer.Start(time, startFrom));

        Assert.Equal(expected, log);
        Assert.False(timer.IsRunning);
    }

    [Fact]
    public void A_restart_from_the_completion_handler_counts_from_the_next_frame()
    {
        var loop = NewLoop();
        var timer = new ObservableTimer();
        var cycles = 0;

        var log = Record(loop, timer, 7, () =>
        {
            // Added after the recorder's handlers, so the completion is logged before the restart.
            timer.OnComplete += () =>
            {
                // Limits the test to one restart. Without the counter the handler would start a
                // new cycle at each completion.
                if (++cycles < 2)
                {
                    timer.Start(1f, 0f);
                }
            };
            timer.Start(1f);
        });

        // "C1 S" shares one frame because Start runs inside the completion handler, and the new
        // cycle's first "U0.5" belongs to the frame after.
        Assert.Equal("S | U0.5 | U1 | C1 S | U0.5 | U1 | C1 | -", log);
    }

    [Fact]
    public void Start_while_running_abandons_the_cycle_without_completing_it()
    {
        var loop = NewLoop();
        var timer = new ObservableTimer();
        var log = Record(loop, timer, 3, () => timer.Start(1f), (frame, t) =>
        {
            if (frame == 1)
            {
                t.Start(5f, 0f);
            }
        });

        // The restart comes after the first tick, so its "S" joins that frame's text behind
        // "U0.5". The count begins again from 0, and no "C" is logged for the abandoned target of
        // 1.
        Assert.Equal("S | U0.5 S | U0.5 | U1", log);
        Assert.True(timer.IsRunning);
        Assert.Equal(5f, timer.TargetSeconds);
    }

    [Fact]
    public void Stop_keeps_the_count_and_a_start_from_it_continues()
    {
        var loop = NewLoop();
        var timer = new ObservableTimer();
        var log = Record(loop, timer, 6, () => timer.Start(2f), (frame, t) =>
        {
            if (frame == 2)
            {
                t.Stop();
            }

            if (frame == 4)
            {
                // Passing the kept count of 1 as the starting point is what makes this a resume.
                // The call comes after the fourth tick, so the count moves to 1.5 in frame 5.
                t.Start(2f, t.CurrentSeconds);
            }
        });

        Assert.Equal("S | U0.5 | U1 | - | S | U1.5 | U2", log);
    }

    [Fact]
    public void Scaled_time_stops_at_time_scale_zero_and_real_time_does_not()
    {
        var loop = NewLoop();
        loop.Time.TimeScale = 0f;
        var scaled = new ObservableTimer();
        var unscaled = new ObservableTimer(TimerUpdateMode.Update, unscaledTime: true);
        scaled.Start(1f);
        unscaled.Start(1f);

        // The real-time timer reaches 1 in two frames and completes in the third, so four frames
        // are enough. The scaled one gets a delta of 0 in each frame and stays running at 0.
        loop.RunFrames(4, 0.5f);

        Assert.Equal(0f, scaled.CurrentSeconds);
        Assert.True(scaled.IsRunning);
        Assert.Equal(1f, unscaled.CurrentSeconds);
        Assert.False(unscaled.IsRunning);
    }

    [Fact]
    public void Physics_step_timers_count_fixed_steps()
    {
        var loop = NewLoop();
        var timer = new ObservableTimer(TimerUpdateMode.FixedUpdate, unscaledTime: false);
        var steps = 0;
        timer.OnUpdate += () => steps++;
        timer.Start(0.09f);

        // Three frames of 0.04 s yield six steps of 0.02 s. The count passes the target at 0.10
        // and is set back to 0.09 on completion.
        loop.RunFrames(3, 0.04f);

        // Five counting steps pass 0.09; the sixth of the three frames' six steps completes.
        Assert.Equal(5, steps);
        Assert.False(timer.IsRunning);
        Assert.Equal(0.09f, timer.CurrentSeconds);
    }

    [Fact]
    public void Dispose_stops_counting_and_negative_counts_become_zero()
    {
        var loop = NewLoop();
        var timer = new ObservableTimer(TimerUpdateMode.LateUpdate, unscaledTime: false);
        timer.Start(10f);
        loop.Tick(0.5f);
        timer.Dispose();
        loop.Tick(0.5f);

        Assert.False(timer.IsRunning);
        Assert.Equal(0.5f, timer.CurrentSeconds);
        // Setting the count still works after Dispose, and -3 is raised to 0.
        timer.SetCurrentSeconds(-3f);
        Assert.Equal(0f, timer.CurrentSeconds);
    }

    [Fact]
    public void A_restart_by_another_timer_in_the_same_frame_counts_from_the_next_frame_and_reuses_its_place()
    {
        var loop = NewLoop();
        var first = new ObservableTimer();
        var second = new ObservableTimer();
        // The first timer was started earlier and so steps first, which lets this handler restart
        // the second before its own step in the same frame.
        first.OnComplete += () => second.Start(10f);
        first.Start(1f);
        second.Start(10f);
        loop.Tick(0.5f);
        loop.Tick(0.5f);
        Assert.Equal(1f, second.CurrentSeconds);

        // The first completes in this frame's run, before the second's step: the restarted second waits a frame.
        loop.Tick(0.5f);
        Assert.Equal(0f, second.CurrentSeconds);
        loop.Tick(0.5f);
        Assert.Equal(0.5f, second.CurrentSeconds);

        second.Stop();
        second.Start(10f, 2f);
        loop.Tick(0.5f);
        Assert.Equal(2.5f, second.CurrentSeconds);
        // The second timer was started three times and the first has completed, yet one entry
        // remains in the frame provider. A restart therefore must not add another entry.
        Assert.Equal(1, loop.GetModule<Engine.Reactive.ReactiveModule>().FrameProvider.Count);
    }

    private static EngineLoop NewLoop()
    {
        // The frame delta limit is set to 1 s so that the 0.5 s ticks reach the timers uncut.
        var loop = new EngineLoop();
        loop.Time.MaximumDeltaTime = 1f;
        return loop;
    }

    /// <summary>Events as text, frames separated by " | "; "-" for a frame without events.</summary>
    private static string Record(EngineLoop loop, ITimer timer, int frames, Action start, Action<int, ITimer>? afterFrame = null)
    {
        // One list serves the whole run and is cleared per frame, because the handlers hold on to
        // it.
        var current = new List<string>();
        timer.OnStart += () => current.Add("S");
        timer.OnUpdate += () => current.Add("U" + timer.CurrentSeconds.ToString(CultureInfo.InvariantCulture));
        timer.OnComplete += () => current.Add("C" + timer.CurrentSeconds.ToString(CultureInfo.InvariantCulture));
        var frameTexts = new List<string>();
        // Runs after the handlers are attached, so the "S" of the start call is caught and forms
        // the first segment, ahead of any tick.
        start();
        frameTexts.Add(string.Join(" ", current));
        for (var frame = 1; frame <= frames; frame++)
        {
            current.Clear();
            loop.Tick(0.5f);
            // Called after the tick but before the frame's text is built, so whatever it triggers
            // is listed in the same frame.
            afterFrame?.Invoke(frame, timer);
            frameTexts.Add(current.Count == 0 ? "-" : string.Join(" ", current));
        }

        return string.Join(" | ", frameTexts);
    }
}
