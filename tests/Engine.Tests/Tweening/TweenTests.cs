/*
 * Pins down the timing and control rules of tweens: delays, loops, pausing, reversing, completing,
 * killing, pooling and awaiting. The tests start tweens through a fixture that advances time in
 * steps of 0.125 s, so a one-second tween takes eight frames. Expected values follow from counting
 * those frames under linear ease. Handles are checked beside the values, because a finished tween
 * normally dies while one with auto-kill off stays usable.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Fact]
    public void A_tween_reaches_its_end_completes_once_and_its_handle_dies()
    {
        using var f = new TweenFixture();
        var completed = 0;
        var killed = 0;
        var tween = f.FloatTo(8f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        f.Frames(4);
        Assert.Equal(4f, f.Value, 4);
        Assert.True(tween.IsAlive);
        // Ten more frames run well past the end, which shows that the value does not overshoot and
        // both callbacks fire just once.
        f.Frames(10);
        Assert.Equal(8f, f.Value);
        Assert.Equal((1, 1), (completed, killed));
        Assert.False(tween.IsAlive);
        Assert.Equal(0, f.Tweens.AliveCount);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_ends()
    {
        using var f = new TweenFixture();
        var started = 0;
        f.FloatTo(10f, 1f).SetDelay(0.5f).OnStart(() => started++);
        f.Frames(2);
        // Changed halfway through the 0.5 s delay, this becomes the start value. Four frames after
        // the delay the tween is halfway from 6 to 10, which is 8.
        f.Value = 6f;
        Assert.Equal(0, started);
        f.Frames(2);
        Assert.Equal(1, started);
        Assert.Equal(6f, f.Value);
        f.Frames(4);
        Assert.Equal(8f, f.Value, 4);
    }

    [Fact]
    public void Yoyo_and_incremental_loops_stay_exact_after_many_cycles()
    {
        using var f = new TweenFixture();
        float yoyo = 0f, incremental = 0f;
        var y = f.Tweens.To(() => yoyo, v => yoyo = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        var steps = 0;
        f.Tweens.To(() => incremental, v => incremental = v, 1f, 0.5f).SetLoops(1000, LoopType.Incremental).OnStepComplete(() => steps++);

        // A 0.5 s cycle takes four frames, so this stops halfway through cycle 1000. Cycle index
        // 999 is odd, so the yoyo is on its way back at 0.5, while the incremental value is 999 +
        // 0.5.
        f.Frames((4 * 999) + 2);
        Assert.Equal(999, y.CompletedLoops);
        Assert.Equal(0.5f, yoyo, 4);
        Assert.Equal(999.5f, incremental, 3);

        f.Frames(2);
        Assert.Equal(0f, yoyo, 4);
        Assert.Equal(1000f, incremental, 3);
        Assert.Equal(1000, steps);

        // One enormous frame skips whole cycles arithmetically and lands at the right phase.
        f.Loop.Time.MaximumDeltaTime = float.MaxValue;
        // The raised maximum keeps this delta from being cut. It spans 12345.125 / 0.5 = 24690.25
        // cycles; 24690 is even, so the yoyo is a quarter of the way through a forward cycle.
        f.Loop.Tick(12345.125f);
        Assert.Equal(0.25f, yoyo, 3);
    }

    [Fact]
    public void A_new_tween_replacing_a_running_one_kills_it_without_its_completion()
    {
        using var f = new TweenFixture();
        var log = new List<string>();
        f.Value = 1f;
        var fade = f.FloatTo(0f, 1f).OnComplete(() => log.Add("hide done"));
        f.Frames(4);
        Assert.Equal(0.5f, f.Value, 4);

        // The displayer pattern: kill the running tween, start the new one from the current value.
        fade.Kill();
        fade = f.FloatTo(1f, 1f).OnComplete(() => log.Add("show done"));
        f.Frames(1);
        // The new tween starts from 0.5 and covers an eighth of the remaining 0.5, giving 0.5 +
        // 0.0625.
        Assert.Equal(0.5625f, f.Value, 4);
        f.Frames(20);
        Assert.Equal(new[] { "show done" }, log);
        Assert.Equal(1f, f.Value);
    }

    [Fact]
    public void Complete_jumps_to_the_end_of_the_last_loop_and_an_endless_loop_ends_at_once()
    {
        using var f = new TweenFixture();
        var done = 0;
        var endless = f.FloatTo(4f, 1f).SetLoops(-1).OnComplete(() => done++);
        f.Frames(2);
        endless.Complete();
        Assert.Equal(4f, f.Value);
        Assert.Equal(1, done);
        Assert.False(endless.IsAlive);

        var huge = 0f;
        // Each incremental loop adds 1, so the end value is the loop count itself. Complete has to
        // work that out directly, as stepping through two billion loops would hang the test.
        var counted = f.Tweens.To(() => huge, v => huge = v, 1f, 1f).SetLoops(int.MaxValue, LoopType.Incremental);
        f.Frames(1);
        counted.Complete();
        Assert.Equal((float)int.MaxValue, huge, 0);

        var yoyo = 0f;
        // Two yoyo loops go to 1 and back, so the end is 0. Reversing the direction first does not
        // change where Complete lands.
        var backAndForth = f.Tweens.To(() => yoyo, v => yoyo = v, 1f, 1f).SetLoops(2, LoopType.Yoyo);
        f.Frames(1);
        backAndForth.PlayBackwards();
        backAndForth.Complete();
        Assert.Equal(0f, yoyo);
    }

    [Fact]
    public void Unscaled_tweens_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        using var f = new TweenFixture();
        float scaled = 0f, unscaled = 0f;
        f.Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        f.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUnscaledTime();
        f.Loop.Time.TimeScale = 0f;
        f.Frames(4);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
        // Two frames at double scale give the scaled tween 0.5 s. The unscaled one gains only 0.25
        // s and moves from 0.5 to 0.75.
        f.Loop.Time.TimeScale = 2f;
        f.Frames(2);
        Assert.Equal(0.5f, scaled, 4);
        Assert.Equal(0.75f, unscaled, 4);
    }

    [Fact]
    public void Pause_play_backwards_keep_alive_and_restart()
    {
        using var f = new TweenFixture();
        var completed = 0;
        // With auto-kill off the handle outlives completion, which the later reversals and
        // restarts rely on.
        var tween = f.FloatTo(1f, 1f).SetAutoKill(false).OnComplete(() => completed++);
        f.Frames(2);
        tween.Pause();
        f.Frames(4);
        Assert.Equal(0.25f, f.Value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        f.Frames(10);
        Assert.True(tween.IsAlive);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completed);

        tween.PlayBackwards();
        f.Frames(2);
        Assert.Equal(0.75f, f.Value, 4);
        // Running backwards stops at the start value without killing the tween, and it does not
        // count as a completion: the counter next rises through the restart.
        f.Frames(10);
        Assert.Equal(0f, f.Value);
        Assert.True(tween.IsAlive);
        Assert.False(tween.IsPlaying);

        // Turning a finished tween around and completing it leaves it at its end.
        tween.Restart();
        f.Frames(10);
        // Clearing the callback keeps the counter at 2 even though Complete is called here.
        tween.OnComplete(null).PlayBackwards();
        tween.Complete();
        f.Frames(2);
        Assert.Equal(1f, f.Value);
        Assert.Equal(2, completed);

        tween.OnComplete(() => completed++).Restart();
        f.Frames(4);
        Assert.Equal(0.5f, f.Value, 4);
        // Killing with complete set first jumps to the end and runs the completion, so the count
        // reaches 3 before the handle dies.
        tween.Kill(complete: true);
        Assert.Equal(1f, f.Value);
        Assert.Equal(3, completed);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void A_dead_handle_is_safe_after_its_state_is_pooled_and_reused()
    {
        using var f = new TweenFixture();
        // A zero duration ends within one frame, leaving a dead handle whose state the next tween
        // may take over.
        var old = f.FloatTo(1f, 0f);
        f.Frames(1);
        Assert.False(old.IsAlive);

        var other = 0f;
        var fresh = f.Tweens.To(() => other, v => other = v, 1f, 1f);
        // Calls through the dead handle must do nothing. If they reached reused state, they would
        // stop or alter the fresh tween.
        old.Kill();
        old.Pause();
        old.Complete();
        old.SetLoops(3).OnComplete(() => throw new InvalidOperationException("never"));
        default(Tween).Kill();
        // A default sequence must not take ownership of the tween passed to it; fresh still runs
        // by itself to 0.5 after four frames.
        default(Sequence).Append(fresh).Complete();
        f.Frames(4);
        Assert.True(fresh.IsAlive);
        Assert.Equal(0.5f, other, 4);
    }

    [Fact]
    public void Speed_based_tweens_take_distance_over_speed()
    {
        using var f = new TweenFixture();
        var box = f.Object();
        // With SetSpeedBased the 5 is units per second, so a distance of 10 takes 2 s, or sixteen
        // frames.
        var move = box.Transform.MoveTo(new Vector3(10f, 0f, 0f), 5f).SetSpeedBased().SetEase(Ease.Linear);
        f.Frames(8);
        Assert.Equal(5f, box.Transform.Position.X, 3);
        f.Frames(8);
        Assert.Equal(10f, box.Transform.Position.X, 3);
        Assert.False(move.IsAlive);
    }

    [Fact]
    public async Task The_awaitable_resolves_on_completion_and_on_kill()
    {
        using var f = new TweenFixture();
        var completes = f.FloatTo(1f, 0.25f).AsTask();
        var killedTween = f.FloatTo(1f, 5f);
        var killed = killedTween.AsTask();
        f.Frames(2);
        Assert.True(completes.IsCompletedSuccessfully);
        Assert.True(await completes);
        Assert.False(killed.IsCompleted);
        killedTween.Kill();
        // The task is already finished when Kill returns; no further frame is needed.
        Assert.True(killed.IsCompletedSuccessfully);
        Assert.False(await killed);
        Assert.False(await default(Tween));
    }

    [Fact]
    public void Kill_by_target_and_by_id_stops_only_the_matching_tweens()
    {
        using var f = new TweenFixture();
        var a = f.Object("a");
        var b = f.Object("b");
        var ta = a.Transform.LocalMoveXTo(5f, 1f);
        var tb = b.Transform.ScaleTo(2f, 1f);
        var tagged = f.FloatTo(1f, 1f).SetId("fade");
        Assert.Equal(1, a.Transform.KillTweens());
        Assert.Equal(1, f.Tweens.KillById("fade", complete: true));
        Assert.False(ta.IsAlive);
        Assert.False(tagged.IsAlive);
        Assert.Equal(1f, f.Value);
        Assert.True(tb.IsAlive);

        // The static facade works on the current loop.
        var viaFacade = Tween.To(() => 0f, _ => { }, 1f, 1f).SetTarget(b);
        Assert.Equal(1, Tween.KillTarget(b.Transform));
        Assert.Equal(1, Tween.KillTarget(b));
        Assert.False(tb.IsAlive);
        Assert.False(viaFacade.IsAlive);
    }
}
