/*
 * Checks small motion and animation helpers: bouncing, moving in local space, scale shaking,
 * colour flicks and animator state switching. Each test builds the component on a bare object,
 * runs frames of a chosen length and compares the resulting transform, colour or flag. The loop's
 * count of live tweens shows whether an effect was started, replaced or really stopped, which a
 * value alone could not prove. Frame lengths are often equal to one half of an effect, so a single
 * frame lands on its peak.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using OstrumDev.Features;
using OstrumDev.Features.Anim;
using OstrumDev.Features.Flickers;
using OstrumDev.Features.Shakers;

namespace Game.Tests.UI.Features;

public sealed class MotionEffectTests
{
    /// <summary>
    /// Linear easing in both directions makes the scale between start and peak predictable for a
    /// given frame length.
    /// </summary>
    private static Bouncer NewBouncer(UiTestLoop t)
    {
        var bouncer = t.Object("button").AddComponent<Bouncer>();
        bouncer._bounceInEase = Engine.Tweening.Ease.Linear;
        bouncer._bounceOutEase = Engine.Tweening.Ease.Linear;
        bouncer.Initialize();
        return bouncer;
    }

    [Fact]
    public void Bounce_goes_up_and_back_on_real_time_then_calls_back()
    {
        var t = new UiTestLoop();
        var bouncer = NewBouncer(t);
        var calls = 0;
        // With game time stopped, any change in scale has to come from real time.
        t.Loop.Time.TimeScale = 0f;
        bouncer.Bounce(() => calls++);
        Assert.True(bouncer.IsBouncing);
        // One frame of 0.1 seconds covers the way up to 1.1, and the next one the way back to 1,
        // where the callback runs.
        t.Loop.RunFrames(1, 0.1f);
        Assert.Equal(1.1f, bouncer.Transform.LocalScale.X, 4);
        t.Loop.RunFrames(1, 0.1f);
        Assert.Equal(Vector3.One, bouncer.Transform.LocalScale);
        Assert.False(bouncer.IsBouncing);
        Assert.Equal(1, calls);

        // BounceIn goes the other way, to 1 / 1.1, or about 0.909 of the original size.
        bouncer.BounceIn(() => calls++);
        t.Loop.RunFrames(1, 0.1f);
        Assert.Equal(1f / 1.1f, bouncer.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Stop_keeps_the_current_scale_and_drops_the_callback()
    {
        var t = new UiTestLoop();
        var bouncer = NewBouncer(t);
        var calls = 0;
        bouncer.Bounce(() => calls++);
        // Half of the way up, so Stop catches the scale between its start and its peak.
        t.Loop.RunFrames(1, 0.05f);
        bouncer.Stop();
        var scale = bouncer.Transform.LocalScale;
        // These ten frames add half a second, more than a whole bounce needs, so a surviving tween
        // would have moved the scale or run the callback.
        t.Loop.RunFrames(10, 0.05f);
        Assert.Equal(scale, bouncer.Transform.LocalScale);
        Assert.False(bouncer.IsBouncing);
        Assert.Equal(0, calls);
        Assert.Equal(0, t.AliveTweens);
    }

    [Fact]
    public void A_second_bounce_loop_replaces_the_first_and_Stop_ends_it()
    {
        var t = new UiTestLoop();
        var bouncer = NewBouncer(t);
        bouncer.BounceLoop();
        // The first loop is still alive at this point. Without replacement two tweens would work
        // on the same scale.
        bouncer.BounceLoop();
        t.Loop.RunFrames(5, 0.1f);
        Assert.Equal(1, t.AliveTweens);
        bouncer.Stop();
        Assert.Equal(0, t.AliveTweens);
    }

    [Fact]
    public void Smooth_mover_moves_in_its_parents_space_and_the_jump_is_immediate()
    {
        var t = new UiTestLoop();
        var parent = t.Object("tower");
        // The offset parent makes world and local positions differ: world (10, 5, 0) becomes local
        // (0, 5, 0), and world (12, 1, 0) becomes (2, 1, 0).
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var visual = t.Object("visual", parent.Transform);
        var mover = visual.AddComponent<SmoothLocalMover>();
        mover._moveDuration = 0.25f;
        mover.SetWorldPositionImmediate(new Vector3(10f, 5f, 0f));
        Assert.Equal(new Vector3(0f, 5f, 0f), visual.Transform.LocalPosition);
        mover.MoveLocalFromWorld(new Vector3(12f, 1f, 0f));
        t.Seconds(0.25f);
        Assert.Equal(new Vector3(2f, 1f, 0f), visual.Transform.LocalPosition);
    }

    [Fact]
    public void Looping_scale_shake_runs_while_active_and_stops_when_deactivated()
    {
        var t = new UiTestLoop();
        var obj = t.Object("coin");
        // The object is off while the component is added and set up, so the automatic start sees
        // the final field values when it is switched on.
        obj.SetActive(false);
        var shaker = obj.AddComponent<ScaleShaker>();
        shaker._autoStart = true;
        shaker._loop = true;
        shaker._delay = 0.25f;
        obj.SetActive(true);
        // One second is well past the 0.25 second delay, so the tween found alive belongs to the
        // running loop.
        t.Seconds(1f);
        Assert.Equal(1, t.AliveTweens);
        obj.SetActive(false);
        Assert.Equal(0, t.AliveTweens);
    }

    [Fact]
    public void Flick_without_the_colour_property_does_nothing()
    {
        var t = new UiTestLoop();
        var renderer = t.Object("block").AddComponent<SpriteRenderer>();
        var flicker = renderer.SceneObject.AddComponent<EmissionFlicker>();
        flicker._renderer = renderer;
        // The renderer does not offer a colour under this name, so Flick has nothing to animate
        // and must not start a tween.
        flicker._emissionProperty = "_GlowColor";
        flicker._flickColor = Color.Red;
        flicker._flickDuration = 0.1f;
        flicker.Initialize();
        flicker.Flick();
        Assert.Equal(0, t.AliveTweens);
    }

    [Fact]
    public void Flick_lights_the_renderer_up_in_its_flick_colour_and_back()
    {
        var t = new UiTestLoop();
        var renderer = t.Object("block").AddComponent<SpriteRenderer>();
        renderer.Tint = new Color(0.2f, 0.3f, 0.4f);
        var flicker = renderer.SceneObject.AddComponent<EmissionFlicker>();
        flicker._renderer = renderer;
        // The flick colour is added to the tint: red goes from 0.2 to 0.7, while green and blue
        // get 0 and stay at 0.3 and 0.4.
        flicker._flickColor = new Color(0.5f, 0f, 0f);
        flicker._flickDuration = 0.1f;
        flicker.Initialize();
        Assert.Equal(renderer.Tint, renderer.DrawColor);

        flicker.Flick();
        t.Loop.RunFrames(1, 0.1f);
        Assert.Equal(0.7f, renderer.DrawColor.R, 4);
        Assert.Equal((0.3f, 0.4f, 1f), (renderer.DrawColor.G, renderer.DrawColor.B, renderer.DrawColor.A));
        // The flick duration covers one direction, so a second frame of the same length brings the
        // colour back to the tint.
        t.Loop.RunFrames(1, 0.1f);
        Assert.Equal(renderer.Tint, renderer.DrawColor);
    }

    [Fact]
    public void SetBoolState_keeps_exactly_one_bool_on_by_parameter_id()
    {
        var t = new UiTestLoop();
        var animator = t.Object("fighter").AddComponent<Animator>();
        animator.Controller = new AnimatorController().AddBool("Idle").AddBool("Run");
        var controller = animator.SceneObject.AddComponent<BaseAnimatorController>();
        controller.Initialize();
        var idle = Animator.StringToHash("Idle");
        var run = Animator.StringToHash("Run");
        // If both names gave the same id, the checks below could not tell the two states apart.
        Assert.NotEqual(idle, run);

        controller.SetBoolState(idle);
        // Setting the current state again must leave it on and not switch it off as the previous
        // one.
        controller.SetBoolState(idle);
        Assert.True(animator.GetBool(idle));

        controller.SetBoolState(run);
        // The values are read by name although they were set by id, so both ways must reach the
        // same parameters.
        Assert.Equal((false, true), (animator.GetBool("Idle"), animator.GetBool("Run")));
    }
}
