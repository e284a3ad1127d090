/*
 * Checks how sequences place steps, nest, loop, complete and refuse steps on a shared timeline.
 * TweenFixture supplies the loop, the tween module, a float to animate and the captured log lines.
 * The expected numbers rest on f.Frames advancing 0.125 s per frame with linear easing, so 8
 * frames are one second. Tests build a sequence, advance some frames and compare values or the
 * order of callbacks.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests
{
    [Fact]
    public void Append_join_and_insert_place_steps_on_one_timeline()
    {
        using var f = new TweenFixture();
        float a = 0f, b = 0f, c = 0f, d = 0f;
        // The timeline in seconds: a runs 0 to 1, b 0 to 0.5 beside it, c 0.25 to 0.75, then a gap
        // until 1.5. The delay of d belongs to its step, so d moves from 1.75 to 2.75.
        var s = f.Tweens.Sequence()
            .Append(f.Tweens.To(() => a, v => a = v, 1f, 1f))
            .Join(f.Tweens.To(() => b, v => b = v, 1f, 0.5f))
            .Insert(0.25f, f.Tweens.To(() => c, v => c = v, 1f, 0.5f))
            .AppendInterval(0.5f)
            .Append(f.Tweens.To(() => d, v => d = v, 1f, 1f).SetDelay(0.25f));

        f.Frames(2);
        Assert.Equal((0.25f, 0.5f, 0.0f), (a, b, c));
        f.Frames(2);
        Assert.Equal((0.5f, 1f, 0.5f), (a, b, c));
        // 14 frames are 1.75 s, the exact end of d's delay, so d is still 0.
        f.Frames(8 + 2);
        Assert.Equal(1f, c);
        Assert.Equal(0f, d);
        f.Frames(2);
        Assert.Equal(0.25f, d, 4);
        Assert.True(s.IsAlive);
        // 22 frames are 2.75 s, where the last step and the sequence end together.
        f.Frames(6);
        Assert.Equal(1f, d);
        Assert.False(s.IsAlive);
    }

    [Fact]
    public void Steps_read_their_start_values_when_the_playhead_reaches_them()
    {
        using var f = new TweenFixture();
        var box = f.Object();
        var ends = new List<string>();
        f.Tweens.Sequence()
            .Append(box.Transform.ScaleTo(2f, 0.5f).OnComplete(() => ends.Add("up")))
            .Append(box.Transform.ScaleTo(1f, 0.5f).OnComplete(() => ends.Add("down")))
            .OnComplete(() => ends.Add("all"));
        // At 0.75 s the second step is halfway from 2 to 1, hence 1.5. Had it read its start value
        // when created, at scale 1, it would stay at 1.
        f.Frames(6);
        Assert.Equal(1.5f, box.Transform.LocalScale.X, 4);
        f.Frames(2);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        Assert.Equal(new[] { "up", "down", "all" }, ends);
    }

    [Fact]
    public void Callbacks_fire_as_the_playhead_passes_and_an_empty_sequence_completes_on_its_first_update()
    {
        using var f = new TweenFixture();
        var log = new List<string>();
        f.Tweens.Sequence()
            .InsertCallback(0f, () => log.Add("start"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("middle"))
            .Append(f.FloatTo(1f, 0.5f))
            .OnComplete(() => log.Add("done"));
        var empty = f.Tweens.Sequence().OnComplete(() => log.Add("empty"));
        f.Frames(1);
        Assert.Equal(new[] { "start", "empty" }, log);
        Assert.False(empty.IsAlive);
        // Frame 4 brings the playhead to 0.5 s, the end of the interval, and fires the middle
        // callback exactly there.
        f.Frames(3);
        Assert.Equal(new[] { "start", "empty", "middle" }, log);
        f.Frames(4);
        Assert.Equal("done", log[^1]);
    }

    [Fact]
    public void A_sequence_has_its_own_delay_loops_ease_and_time_kind_and_nests()
    {
        using var f = new TweenFixture();
        var inner = f.Tweens.Sequence().Append(f.FloatTo(1f, 0.5f)).Append(f.FloatTo(0f, 0.5f));
        var cycles = 0;
        var outer = f.Tweens.Sequence()
            .Append(inner)
            .SetDelay(0.25f)
            .SetLoops(3, LoopType.Restart)
            .SetUnscaledTime()
            .OnStepComplete(() => cycles++);
        // With the loop's scale at 0, movement proves that the outer sequence runs on unscaled
        // time and carries the inner one along, though only the outer was told to.
        f.Loop.Time.TimeScale = 0f;
        f.Frames(2);
        Assert.Equal(0f, f.Value);
        f.Frames(2);
        Assert.Equal(0.5f, f.Value, 4);
        // 12 frames are 1.5 s; less the 0.25 s delay that is one cycle of 1 s plus 0.25 s, so the
        // value is 0.5 again. The delay is served once, not per loop.
        f.Frames(8);
        Assert.Equal(1, cycles);
        Assert.Equal(0.5f, f.Value, 4);
        // Three cycles end at 3.25 s, before the 3.5 s reached here.
        f.Frames(16);
        Assert.Equal(3, cycles);
        Assert.False(outer.IsAlive);
        Assert.False(inner.IsAlive);
    }

    [Fact]
    public void Completing_a_sequence_puts_every_step_at_its_end_without_the_steps_callbacks()
    {
        using var f = new TweenFixture();
        var box = f.Object();
        var log = new List<string>();
        var s = f.Tweens.Sequence()
            .Append(box.Transform.LocalMoveTo(new Vector3(3f, 0f, 0f), 1f).OnComplete(() => log.Add("step")))
            .AppendCallback(() => log.Add("callback"))
            .Append(box.Transform.ScaleTo(4f, 1f))
            .SetLoops(int.MaxValue)
            .OnComplete(() => log.Add("sequence"));
        f.Frames(1);
        s.Complete();
        // Only the sequence's own completion callback fires; step completions and appended
        // callbacks are left out.
        Assert.Equal(new[] { "sequence" }, log);
        Assert.Equal(new Vector3(3f, 0f, 0f), box.Transform.LocalPosition);
        Assert.Equal(new Vector3(4f), box.Transform.LocalScale);
        Assert.False(s.IsAlive);
    }

    [Fact]
    public void A_callback_that_completes_or_restarts_its_own_sequence_wins_over_the_rest_of_the_update()
    {
        using var f = new TweenFixture();
        float a = 0f, b = 0f;
        // Declared before it is built because the callback captures the variable and reads it when
        // it fires.
        Sequence s = default;
        s = f.Tweens.Sequence()
            .Append(f.Tweens.To(() => a, v => a = v, 1f, 0.25f))
            .AppendCallback(() => s.Complete())
            .Append(f.Tweens.To(() => b, v => b = v, 1f, 1f));
        // The callback fires at 0.25 s, in frame 2, and puts b at its end at once. The rest of
        // that update and frame 3 must not write b's ordinary progress over it.
        f.Frames(3);
        Assert.Equal((1f, 1f), (a, b));
        Assert.False(s.IsAlive);

        var plays = 0;
        Tween t = default;
        t = f.FloatTo(1f, 0.25f).OnComplete(() =>
        {
            if (++plays < 3)
            {
                t.Restart();
            }
        });
        // Two frames finish the first play, and the restart in the completion callback puts the
        // value back to 0 and keeps the tween alive.
        f.Frames(2);
        Assert.True(t.IsAlive);
        Assert.Equal(0f, f.Value);
        f.Frames(1);
        Assert.Equal(0.5f, f.Value, 4);
        // Plays end in frames 2, 4 and 6; the third does not restart, so the tween stays finished
        // at 1.
        f.Frames(3);
        Assert.Equal(3, plays);
        Assert.False(t.IsAlive);
        Assert.Equal(1f, f.Value);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_back()
    {
        using var f = new TweenFixture();
        // Forward the value goes 0, 1, 3 in one second. Coming back, 0.25 s in gives 2, halfway
        // from 3 to 1, and 0.75 s in gives 0.5.
        f.Tweens.Sequence().Append(f.FloatTo(1f, 0.5f)).Append(f.FloatTo(3f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        f.Frames(8);
        Assert.Equal(3f, f.Value);
        f.Frames(2);
        Assert.Equal(2f, f.Value, 4);
        f.Frames(4);
        Assert.Equal(0.5f, f.Value, 4);
        f.Frames(2);
        Assert.Equal(0f, f.Value, 4);
    }

    [Fact]
    public void Steps_that_cannot_be_placed_are_refused_with_a_log_line()
    {
        using var f = new TweenFixture();
        var running = f.FloatTo(1f, 1f);
        f.Frames(1);
        // Two refusals: a tween that has already been updated on its own, and one with endless
        // loops, after which no later step could be placed.
        var s = f.Tweens.Sequence().Append(running).Append(f.FloatTo(2f, 1f).SetLoops(-1));
        f.Frames(1);
        // The sequence has had an update by now, so adding to it is the third refusal.
        s.Append(f.FloatTo(3f, 1f));
        Assert.Equal(3, f.Lines.Count);
        Assert.Contains(f.Lines, l => l.Contains("endless step To"));
        // Refused steps must not keep the sequence alive.
        f.Frames(20);
        Assert.False(s.IsAlive);
    }
}
