/*
 * Covers the ways a tween ends early or meets bad input: a destroyed object, an unusable duration,
 * a throwing setter or callback. The tests start tweens through a fixture, break something between
 * stepped frames, then check the handles and the captured warnings. What separates the cases is
 * whether a log line is expected and whether the tween survives.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenLifetimeTests
{
    [Fact]
    public async Task A_linked_tween_dies_with_its_object_without_completing()
    {
        using var f = new TweenFixture();
        var box = f.Object();
        var completed = false;
        var killed = false;
        // The link makes destruction an ordinary end: the kill callback runs, the completion does
        // not, and no warning is logged.
        var move = box.Transform.MoveTo(Vector3.One, 1f).SetLink(box).OnComplete(() => completed = true).OnKill(() => killed = true);
        var seq = f.Tweens.Sequence().Append(box.Transform.ScaleTo(2f, 1f)).SetLink(box);
        var awaited = move.AsTask();
        f.Frames(2);
        box.Destroy();
        f.Frames(1);
        Assert.False(move.IsAlive);
        Assert.False(seq.IsAlive);
        Assert.True(killed);
        Assert.False(completed);
        // The task still resolves after a kill; false tells the awaiter that the tween did not
        // complete.
        Assert.False(await awaited);
        Assert.Empty(f.Lines);
    }

    [Fact]
    public void Bad_durations_and_loop_counts_are_logged_and_the_tween_ends_cleanly()
    {
        using var f = new TweenFixture();
        var box = f.Object("crate");
        // The warning comes at creation or configuration, before a frame has run. The NaN tween
        // still lands on its end value, so X is 4 afterwards.
        var nan = box.Transform.LocalMoveXTo(4f, float.NaN);
        var infinite = f.Tweens.To(() => 0f, _ => { }, 1f, float.PositiveInfinity);
        var negativeLoops = f.FloatTo(2f, 0.25f).SetLoops(-5);
        var badDelay = f.FloatTo(2f, 0.25f).SetDelay(float.NaN);
        Assert.Equal(4, f.Lines.Count);
        Assert.Contains("LocalMoveXTo on 'crate'", f.Lines[0]);
        Assert.Contains("NaN", f.Lines[0]);
        f.Frames(3);
        Assert.Equal(4f, box.Transform.LocalPosition.X);
        Assert.False(nan.IsAlive);
        Assert.False(infinite.IsAlive);
        Assert.False(negativeLoops.IsAlive);
        Assert.False(badDelay.IsAlive);
        Assert.Equal(2f, f.Value);
    }

    [Fact]
    public void A_destroyed_target_or_a_throwing_setter_ends_that_tween_with_a_log_line_and_others_go_on()
    {
        using var f = new TweenFixture();
        var gone = f.Object("gone");
        gone.DestroyImmediate();
        // The target is already gone, so the handle comes back dead with a warning, and the
        // throwing completion must not run.
        var dead = gone.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => throw new InvalidOperationException("never"));
        Assert.False(dead.IsAlive);
        Assert.Contains("MoveTo on 'gone'", f.Lines[0]);

        var later = f.Object("later");
        // Without SetLink, losing the target is reported as a fault, unlike in the linked case.
        var unlinked = later.Transform.LocalMoveTo(Vector3.One, 1f);
        var throwing = f.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f).SetId("fragile");
        var healthy = f.FloatTo(1f, 1f);
        f.Frames(1);
        later.DestroyImmediate();
        f.Frames(2);
        Assert.False(unlinked.IsAlive);
        Assert.False(throwing.IsAlive);
        Assert.Contains(f.Lines, l => l.Contains("LocalMoveTo on 'later'") && l.Contains("destroyed"));
        Assert.Contains(f.Lines, l => l.Contains("To [id fragile] failed"));
        // Three frames of 0.125 give 0.375, so the two failures cost the healthy tween no time.
        Assert.Equal(0.375f, f.Value, 4);
        Assert.True(healthy.IsAlive);
    }

    [Fact]
    public void A_sequence_whose_step_lost_its_target_stops_and_names_the_step()
    {
        using var f = new TweenFixture();
        var box = f.Object("crate");
        var s = f.Tweens.Sequence().Append(f.FloatTo(1f, 0.25f)).Append(box.Transform.ScaleTo(2f, 1f)).SetId("pop");
        f.Frames(1);
        box.DestroyImmediate();
        // This frame brings the sequence to 0.25 s, where the first step ends and the ScaleTo step
        // begins on a destroyed target.
        f.Frames(1);
        Assert.False(s.IsAlive);
        Assert.Equal("Tween Sequence [id pop] stopped: the target of its step ScaleTo on 'crate' (Transform) was destroyed.", Assert.Single(f.Lines));
    }

    [Fact]
    public void Callback_faults_are_logged_and_the_tween_goes_on()
    {
        using var f = new TweenFixture();
        var completed = false;
        f.FloatTo(1f, 0.25f).OnUpdate(() => throw new InvalidOperationException("update broke")).OnComplete(() => completed = true);
        f.Frames(2);
        Assert.True(completed);
        // A 0.25 s tween takes two frames, so the update callback throws twice and logs twice.
        Assert.Equal(2, f.Lines.Count);
    }
}
