/*
 * Covers how the show, hide and loop helpers coordinate a whole run, rather than what one
 * animation does. A run gathers the animations on its object and the helpers nested below it,
 * waits until they have all reported and then calls back, with a hide deactivating the object
 * first. The tests count callbacks while stepping the loop, and cover interrupted and repeated
 * runs, nesting and missing helpers. The last one checks the value types that the settings are
 * made of.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.CoreModule.LoopAnimations;
using Features.SimpleAnimation.CoreModule.OnDisableAnimations;
using Features.SimpleAnimation.CoreModule.OnEnableAnimations;

namespace Game.Tests.UI.SimpleAnimationSystem;

public sealed class SimpleAnimationCoreTests
{
    private const float Step = 0.1f;

    /// <summary>An inactive panel with a show helper fading its group in over <paramref name="showTime"/> and a hide helper fading it out.</summary>
    private static (SceneObject Panel, CanvasGroup Group) Panel(UiTestLoop t, float showTime = 0.3f, float hideTime = 0.3f, Transform? parent = null)
    {
        var panel = t.Object("panel", parent);
        panel.SetActive(false);
        var group = panel.AddComponent<CanvasGroup>();
        panel.AddComponent<SimpleAnimationOnEnableHelper>();
        panel.AddComponent<SimpleAnimationOnDisableHelper>();
        var show = panel.AddComponent<OnEnableCanvasGroupFadeAnimation>();
        show.settings.animationTime = showTime;
        var hide = panel.AddComponent<OnDisableCanvasGroupFadeAnimation>();
        hide.settings.animationTime = hideTime;
        return (panel, group);
    }

    /// <summary>
    /// The fade takes 0.3 seconds and the scale 0.5. After three steps the fade is done but the
    /// callback still waits, and it comes once the longer one ends at the fifth step.
    /// </summary>
    [Fact]
    public void Show_activates_and_calls_back_when_every_show_animation_has_ended()
    {
        var t = new UiTestLoop();
        var (panel, group) = Panel(t);
        var scale = panel.AddComponent<OnEnableScaleAnimation>();
        scale.settings.startScale = Vector3.Zero;
        scale.settings.targetScale = Vector3.One;
        scale.settings.animationTime = 0.5f;
        var calls = 0;

        panel.SetActiveWithAnimation(() => calls++);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        t.Loop.RunFrames(3, Step);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(0, calls);
        t.Loop.RunFrames(2, Step);
        Assert.Equal(1, calls);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    /// <summary>
    /// The fade out starts from its own start alpha of 1, so the 0.4 set here is overwritten at
    /// once. After a third of the time InOutSine gives 0.25, leaving alpha at 0.75.
    /// </summary>
    [Fact]
    public void Hide_fade_with_defaults_jumps_to_one_fades_out_then_deactivates_and_calls_back()
    {
        var t = new UiTestLoop();
        var (panel, group) = Panel(t);
        panel.SetActive(true);
        group.Alpha = 0.4f;
        var order = new List<string>();
        // Recording ActiveSelf inside the callback fixes the order: the object is already inactive
        // when the caller is told.
        panel.SetInactiveWithAnimation(() => order.Add("callback, active " + panel.ActiveSelf));
        Assert.Equal(1f, group.Alpha);
        t.Loop.RunFrames(1, Step);
        var eased = Easing.Evaluate(Ease.InOutSine, 1f / 3f);
        Assert.Equal(1f - eased, group.Alpha, 3);
        t.Loop.RunFrames(2, Step);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new[] { "callback, active False" }, order);
    }

    /// <summary>
    /// A missing helper costs the animation but not the result: the object still switches and the
    /// callback still runs, with an error logged for each direction.
    /// </summary>
    [Fact]
    public void Without_helpers_the_object_switches_at_once_with_the_error_line()
    {
        using var log = new LogCapture();
        var t = new UiTestLoop();
        var plain = t.Object("plain");
        plain.SetActive(false);
        var calls = 0;
        plain.SetActiveWithAnimation(() => calls++);
        Assert.True(plain.ActiveSelf);
        plain.SetInactiveWithAnimation(() => calls++);
        Assert.False(plain.ActiveSelf);
        Assert.Equal(2, calls);
        Assert.Contains((LogLevel.Error, "To use SetActiveWithAnimation(), you need to have OnEnable_Helper on the object being enabled."), log.Lines);
        Assert.Contains((LogLevel.Error, "To use SetInactiveWithAnimation(), you need to have OnDisable_Helper on the object being disabled."), log.Lines);

        // Extension methods can be called on null. Here the call must return quietly, without
        // throwing and without running the callback.
        Component? missing = null;
        missing.SetActiveWithAnimation(() => calls++);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// With nothing to wait for, the callback runs inside the call, so callers cannot count on it
    /// arriving in a later frame.
    /// </summary>
    [Fact]
    public void Empty_helpers_call_back_before_returning()
    {
        var t = new UiTestLoop();
        var obj = t.Object("empty");
        obj.SetActive(false);
        obj.AddComponent<SimpleAnimationOnEnableHelper>();
        var calls = 0;
        obj.SetActiveWithAnimation(() => calls++);
        Assert.Equal(1, calls);

        // This object has not been active since its helper was added. Hiding it must report at
        // once even though it carries a fade.
        var never = t.Object("never-active");
        never.SetActive(false);
        never.AddComponent<SimpleAnimationOnDisableHelper>();
        never.AddComponent<OnDisableFadeAnimation>();
        never.SetInactiveWithAnimation(() => calls++);
        Assert.Equal(2, calls);
        Assert.False(never.ActiveSelf);
    }

    /// <summary>
    /// The second show starts again while the first is a third of the way through. The first
    /// callback is dropped for good, not merely delayed, as the steps beyond the 0.3 seconds show.
    /// </summary>
    [Fact]
    public void A_second_show_supersedes_the_first_run()
    {
        var t = new UiTestLoop();
        var (panel, _) = Panel(t);
        var first = 0;
        var second = 0;
        panel.SetActiveWithAnimation(() => first++);
        t.Loop.RunFrames(1, Step);
        panel.SetActiveWithAnimation(() => second++);
        t.Loop.RunFrames(5, Step);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
    }

    /// <summary>
    /// The root's own fade lasts 0.2 seconds and the child's 0.5, so the root's callback at the end
    /// shows that it waited for the nested helper.
    /// </summary>
    [Fact]
    public void Nested_helpers_count_as_one_member_and_are_activated_by_their_ancestor()
    {
        var t = new UiTestLoop();
        var (panel, _) = Panel(t, showTime: 0.2f);
        var (child, childGroup) = Panel(t, showTime: 0.5f, parent: panel.Transform);
        child.SetActive(true);
        // Switching the panel on and off once makes both helpers active in the hierarchy, after
        // which the child is linked to its ancestor.
        panel.SetActive(true);
        panel.SetActive(false);
        var rootHelper = panel.GetComponent<SimpleAnimationOnEnableHelper>()!;
        Assert.Same(rootHelper, child.GetComponent<SimpleAnimationOnEnableHelper>()!.ParentHelper);
        Assert.Single(rootHelper.ChildHelpers);

        // The child is switched off by itself, so activating the panel alone would not bring it
        // back; the root's run has to do that.
        child.SetActive(false);
        var calls = 0;
        panel.SetActiveWithAnimation(() => calls++);
        Assert.True(child.ActiveSelf);
        t.Loop.RunFrames(3, Step);
        Assert.Equal(0, calls);
        t.Loop.RunFrames(3, Step);
        Assert.Equal(1, calls);
        Assert.Equal(1f, childGroup.Alpha);
    }

    /// <summary>
    /// The empty helper reports while the run is still starting its members. Were the run to
    /// compare finished with started members at that moment, it would end before the slow panel's
    /// 0.3 seconds.
    /// </summary>
    [Fact]
    public void A_run_whose_first_member_reports_at_once_still_waits_for_the_others()
    {
        var t = new UiTestLoop();
        var root = t.Object("root");
        var helper = root.AddComponent<SimpleAnimationOnEnableHelper>();
        var empty = t.Object("empty", root.Transform);
        empty.AddComponent<SimpleAnimationOnEnableHelper>();
        var (slow, _) = Panel(t, showTime: 0.3f, parent: root.Transform);
        slow.SetActive(true);
        Assert.Equal(2, helper.ChildHelpers.Count);

        var calls = 0;
        root.SetActiveWithAnimation(() => calls++);
        Assert.Equal(0, calls);
        t.Loop.RunFrames(4, Step);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Starting a hide silences the running show for good. The hide fades to 0 in two steps, then
    /// deactivation completes the paused show, which writes its end alpha of 1, so a hidden panel
    /// can be left with a visible alpha.
    /// </summary>
    [Fact]
    public void Hiding_during_a_show_pauses_it_for_good_and_leaves_it_at_its_end_once_disabled()
    {
        var t = new UiTestLoop();
        var (panel, group) = Panel(t, showTime: 0.4f, hideTime: 0.2f);
        var shown = 0;
        var hidden = 0;
        panel.SetActiveWithAnimation(() => shown++);
        t.Loop.RunFrames(1, Step);
        panel.SetInactiveWithAnimation(() => hidden++);
        Assert.Equal(1f, group.Alpha);
        t.Loop.RunFrames(3, Step);
        Assert.Equal(1, hidden);
        Assert.Equal(0, shown);
        Assert.False(panel.ActiveSelf);
        // Disabling completed the paused show, which leaves its end value behind; its callback was dropped.
        Assert.Equal(1f, group.Alpha);
        // The extra steps give a leftover tween the chance to report late. None does, and none is
        // still alive.
        t.Loop.RunFrames(5, Step);
        Assert.Equal(0, shown);
        Assert.Equal(0, t.AliveTweens);
    }

    /// <summary>
    /// The loop is not started directly: the show finds its helper on the object and plays it. The
    /// hide freezes it at its current scale, so the value is the same one step later.
    /// </summary>
    [Fact]
    public void A_loop_helper_found_by_the_show_starts_with_it_and_the_hide_stops_it()
    {
        var t = new UiTestLoop();
        var (panel, _) = Panel(t);
        panel.AddComponent<SimpleAnimationLoopHelper>();
        var loop = panel.AddComponent<LoopScaleAnimation>();
        loop.settings.startScale = Vector3.One;
        loop.settings.targetScale = new Vector3(2f);
        loop.settings.animationTime = 0.2f;
        var hidden = 0;

        panel.SetActiveWithAnimation();
        t.Loop.RunFrames(1, Step);
        Assert.True(panel.Transform.LocalScale.X > 1f);
        panel.SetInactiveWithAnimation(() => hidden++);
        var paused = panel.Transform.LocalScale;
        t.Loop.RunFrames(1, Step);
        Assert.Equal(paused, panel.Transform.LocalScale);
        t.Loop.RunFrames(3, Step);
        Assert.Equal(1, hidden);
        // The endless count must still be in the settings after the loop was stopped, so that a
        // later play can loop again.
        Assert.Equal(int.MaxValue, loop.settings.loopCount);
    }

    /// <summary>
    /// A plain SetActive(true) is enough here, since the starter turns it into an animated show:
    /// alpha drops to 0 within the call and reaches 1 after 0.3 seconds.
    /// </summary>
    [Fact]
    public void Auto_starter_shows_its_object_whenever_it_turns_active()
    {
        var t = new UiTestLoop();
        var (panel, group) = Panel(t);
        panel.AddComponent<OnEnableAutoStarter>();
        panel.SetActive(true);
        Assert.Equal(0f, group.Alpha);
        t.Loop.RunFrames(3, Step);
        Assert.Equal(1f, group.Alpha, 3);
    }

    /// <summary>
    /// A single number or a pair of equal ones always reads as that value, while a real range draws
    /// again at each read. Twenty reads must stay within bounds and not all be the same.
    /// </summary>
    [Fact]
    public void Changable_values_read_single_values_and_fresh_draws()
    {
        ChangableFloat single = 0.3f;
        Assert.Equal(0.3f, (float)single);
        ChangableFloat same = new Vector2(2f, 2f);
        Assert.Equal(2f, same.Value);
        ChangableFloat range = new Vector2(0f, 1000f);
        var draws = Enumerable.Range(0, 20).Select(_ => range.Value).ToArray();
        Assert.All(draws, d => Assert.InRange(d, 0f, 1000f));
        Assert.True(draws.Distinct().Count() > 1);

        // Both an ease and an animation curve convert to the same function type: InQuad at 0.5
        // gives 0.5 x 0.5 = 0.25, and the straight curve gives 0.5.
        EaseFunction ease = (ChangableCurve)Ease.InQuad;
        Assert.Equal(0.25f, ease(0.5f), 4);
        EaseFunction curve = (ChangableCurve)Engine.Mathematics.AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, curve(0.5f), 4);

        // A new toggle reads as false and converts to bool directly; its colour is checked only
        // for the enabled state.
        var toggle = new global::Features.SimpleAnimation.CoreModule.Helpers.Toggle();
        Assert.False(toggle);
        toggle.IsEnable = true;
        Assert.Equal(new Engine.Mathematics.Color(0.4198113f, 1f, 0.4198113f, 1f), toggle.GetColor());
    }
}
