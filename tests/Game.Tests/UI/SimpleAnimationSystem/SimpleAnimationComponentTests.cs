/*
 * Exercises the single animation components through the helpers that run them. A test adds a
 * helper and an animation to an object, edits the animation's settings, then calls
 * SetActiveWithAnimation, SetInactiveWithAnimation or PlayAnimation and steps the loop by hand.
 * Start values are read directly after the call, intermediate values after a known share of the
 * duration, and end values and callbacks after it. Linear easing is chosen where an intermediate
 * value has to be worked out.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.CoreModule.LoopAnimations;
using Features.SimpleAnimation.CoreModule.OnDisableAnimations;
using Features.SimpleAnimation.CoreModule.OnEnableAnimations;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Game.Tests.UI.SimpleAnimationSystem;

public sealed class SimpleAnimationComponentTests
{
    /// <summary>
    /// Settings left at their default time run for 0.3 seconds, so three of these steps finish them
    /// and one step is a third of the way.
    /// </summary>
    private const float Step = 0.1f;

    /// <summary>
    /// Makes an active object carrying the helper. The RectTransform goes on first because it
    /// becomes the object's Transform, which the anchored tests cast.
    /// </summary>
    private static SceneObject Shown<THelper>(UiTestLoop t, string name = "item", bool rect = false)
        where THelper : Component, new()
    {
        var obj = t.Object(name);
        if (rect)
        {
            obj.AddComponent<RectTransform>();
        }

        obj.AddComponent<THelper>();
        return obj;
    }

    /// <summary>
    /// The offset is added to the saved place to get the start: 100 - 200 = -100. After one of
    /// three linear steps the move stands at -100 + 200 / 3 = -33.33, and it ends on the saved 100.
    /// </summary>
    [Fact]
    public void Anchored_show_move_from_an_offset_returns_to_its_saved_place_with_fresh_values_each_play()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnEnableHelper>(t, rect: true);
        var rect = (RectTransform)obj.Transform;
        rect.AnchoredPosition = new Vector2(50f, 100f);
        var move = obj.AddComponent<OnEnableMoveAnimation>();
        move.settings.moveType = MovePreset.MoveType.Anchored;
        move.settings.offset = new Vector3(0f, -200f, 0f);
        move.settings.animationCurve = Ease.Linear;
        var calls = 0;

        obj.SetActiveWithAnimation(() => calls++);
        Assert.Equal(new Vector2(50f, -100f), rect.AnchoredPosition);
        t.Loop.RunFrames(1, Step);
        Assert.Equal(-100f + 200f / 3f, rect.AnchoredPosition.Y, 2);
        t.Loop.RunFrames(2, Step);
        Assert.Equal(1, calls);
        Assert.Equal(new Vector2(50f, 100f), rect.AnchoredPosition);

        // Later plays read the recipe again but keep the place saved at the first play.
        rect.AnchoredPosition = new Vector2(0f, 0f);
        move.settings.offset = new Vector3(30f, 0f, 0f);
        move.settings.animationTime = 0.2f;
        obj.SetActiveWithAnimation(() => calls++);
        Assert.Equal(new Vector2(80f, 100f), rect.AnchoredPosition);
        t.Loop.RunFrames(2, Step);
        Assert.Equal(2, calls);
        Assert.Equal(new Vector2(50f, 100f), rect.AnchoredPosition);

        // Finished show moves are kept alive only until the next play, and die with their object.
        obj.SetActiveWithAnimation();
        t.Loop.RunFrames(3, Step);
        Assert.Equal(1, t.AliveTweens);
        obj.Destroy();
        t.Loop.RunFrames(1, Step);
        Assert.Equal(0, t.AliveTweens);
    }

    /// <summary>
    /// ToValue reverses the direction: the object starts at its own place and travels out by the
    /// offset. The parent sits at x = 5, so local and world positions differ and mixing them up
    /// would show in the result.
    /// </summary>
    [Theory]
    [InlineData(MovePreset.MoveType.Local)]
    [InlineData(MovePreset.MoveType.World)]
    public void Transform_moves_go_out_by_the_offset_and_reset_to_the_default(MovePreset.MoveType type)
    {
        var t = new UiTestLoop();
        var parent = t.Object("parent");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var obj = t.Object("item", parent.Transform);
        obj.AddComponent<SimpleAnimationOnEnableHelper>();
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var move = obj.AddComponent<OnEnableMoveAnimation>();
        move.settings.moveType = type;
        move.settings.moveTargetType = AnimateType.ToValue;
        move.settings.offset = new Vector3(0f, 100f, 0f);
        var top = 0f;
        // The callback samples the height while the object is still out at 2 + 100 = 102. The
        // return to the default comes after it, as the last check shows.
        obj.SetActiveWithAnimation(() => top = obj.Transform.LocalPosition.Y);
        Assert.Equal(new Vector3(1f, 2f, 0f), obj.Transform.LocalPosition);
        t.Loop.RunFrames(4, Step);
        Assert.Equal(102f, top, 3);
        Assert.Equal(new Vector3(1f, 2f, 0f), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// With linear easing the angle goes from 90 to 60 after a third of the time and then to 0, the
    /// rotation the object had before the play.
    /// </summary>
    [Fact]
    public void World_rotation_from_an_offset_turns_back_to_the_saved_rotation()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnEnableHelper>(t);
        var rotate = obj.AddComponent<OnEnableRotateAnimation>();
        rotate.settings.offset = new Vector3(0f, 0f, 90f);
        rotate.settings.animationCurve = Ease.Linear;
        obj.SetActiveWithAnimation();
        Assert.Equal(90f, obj.Transform.EulerAngles.Z, 2);
        t.Loop.RunFrames(1, Step);
        Assert.Equal(60f, obj.Transform.EulerAngles.Z, 1);
        t.Loop.RunFrames(2, Step);
        Assert.Equal(0f, obj.Transform.EulerAngles.Z, 2);
    }

    /// <summary>
    /// The object has to stay active until the rotation ends, or the hide would cut its own
    /// animation short. Two steps leave it active, and the third deactivates it and calls back
    /// once.
    /// </summary>
    [Fact]
    public void Hide_rotation_reaches_the_helper_which_then_deactivates()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnDisableHelper>(t);
        var rotate = obj.AddComponent<OnDisableRotateAnimation>();
        rotate.settings.animateType = AnimateType.ToValue;
        rotate.settings.offset = new Vector3(0f, 0f, 45f);
        var calls = 0;
        obj.SetInactiveWithAnimation(() => calls++);
        t.Loop.RunFrames(2, Step);
        Assert.True(obj.ActiveSelf);
        t.Loop.RunFrames(1, Step);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// With OnDelayEnd the object stays where it was during the delay: nine steps, 0.9 seconds,
    /// still show zero. The tenth puts it at the offset of 50, and the eleventh is a third of the
    /// way back, 50 - 50 / 3 = 33.33.
    /// </summary>
    [Fact]
    public void Delay_end_start_values_land_when_the_delay_has_passed()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnEnableHelper>(t, rect: true);
        var rect = (RectTransform)obj.Transform;
        var move = obj.AddComponent<OnEnableMoveAnimation>();
        move.settings.moveType = MovePreset.MoveType.Anchored;
        move.settings.setStartValues = SetStartValuesType.OnDelayEnd;
        move.settings.offset = new Vector3(0f, 50f, 0f);
        move.settings.delayTime = 1f;
        move.settings.animationCurve = Ease.Linear;
        obj.SetActiveWithAnimation();
        t.Loop.RunFrames(9, Step);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        t.Loop.RunFrames(1, Step);
        Assert.Equal(50f, rect.AnchoredPosition.Y, 2);
        t.Loop.RunFrames(1, Step);
        Assert.Equal(50f - 50f / 3f, rect.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Unlike a start set at the delay's end, the start scale here lands during the call, although
    /// a one second delay is still to run.
    /// </summary>
    [Fact]
    public void Scale_recipe_starts_from_its_start_scale_when_built()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnEnableHelper>(t);
        obj.Transform.LocalScale = new Vector3(3f);
        var scale = obj.AddComponent<OnEnableScaleAnimation>();
        scale.settings.startScale = new Vector3(0.5f);
        scale.settings.targetScale = Vector3.One;
        scale.settings.delayTime = 1f;
        obj.SetActiveWithAnimation();
        Assert.Equal(new Vector3(0.5f), obj.Transform.LocalScale);
        obj.Transform.LocalScale = new Vector3(3f);
        // SetStartValue can also be called by itself, and puts the start scale back after
        // something else has changed it.
        scale.SetStartValue();
        Assert.Equal(new Vector3(0.5f), obj.Transform.LocalScale);
    }

    /// <summary>
    /// Settings are read again at each play, so a changed target scale and a newly drawn duration
    /// both take effect without rebuilding the component.
    /// </summary>
    [Fact]
    public void Every_play_builds_a_fresh_tween_from_the_recipe_as_it_then_stands()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnEnableHelper>(t);
        var scale = obj.AddComponent<OnEnableScaleAnimation>();
        scale.settings.targetScale = new Vector3(2f);
        // A pair of values is a range: each play draws its time between 0.1 and 0.5 seconds.
        scale.settings.animationTime = new Vector2(0.1f, 0.5f);
        var durations = new List<int>();
        for (var play = 0; play < 6; play++)
        {
            scale.settings.targetScale = new Vector3(play + 1f);
            var ended = false;
            obj.SetActiveWithAnimation(() => ended = true);
            var frames = 0;
            // The cap of 100 frames ends the loop if the callback never comes, so a broken
            // animation fails the test instead of hanging it.
            while (!ended && frames < 100)
            {
                t.Loop.RunFrames(1, 0.01f);
                frames++;
            }

            Assert.Equal(new Vector3(play + 1f), obj.Transform.LocalScale);
            durations.Add(frames);
        }

        // Steps of 0.01 turn the range into 10 to 50 frames, with one more allowed for rounding.
        // Six plays must not all take equally long, which would mean the duration was drawn only
        // once.
        Assert.All(durations, d => Assert.InRange(d, 10, 51));
        Assert.True(durations.Distinct().Count() > 1);
    }

    /// <summary>
    /// The first play lets the helper be cached, and the frame after DestroyComponent lets the
    /// removal take effect. The next show must then behave as if there had never been a helper:
    /// switch at once, call back and log one error.
    /// </summary>
    [Fact]
    public void A_helper_removed_after_it_was_cached_is_forgotten()
    {
        using var log = new LogCapture();
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnEnableHelper>(t);
        obj.SetActiveWithAnimation();
        obj.GetComponent<SimpleAnimationOnEnableHelper>()!.DestroyComponent();
        t.Loop.RunFrames(1, Step);
        obj.SetActive(false);
        var calls = 0;
        obj.SetActiveWithAnimation(() => calls++);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(1, calls);
        Assert.Equal(1, log.Count(Engine.Logging.LogLevel.Error));
    }

    /// <summary>
    /// Both flags start false and end true, so the fade writes them itself with its default
    /// settings and does not keep what the group had before.
    /// </summary>
    [Fact]
    public void Canvas_group_fade_out_ends_interactable_and_blocking()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnDisableHelper>(t);
        var group = obj.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksRaycasts = false;
        obj.AddComponent<OnDisableCanvasGroupFadeAnimation>();
        obj.SetInactiveWithAnimation();
        t.Loop.RunFrames(4, Step);
        Assert.Equal(0f, group.Alpha);
        Assert.True(group.Interactable);
        Assert.True(group.BlocksRaycasts);
    }

    /// <summary>
    /// No channel is switched on, so there is nothing to move, yet the tween still has to finish or
    /// the show would never report. It does so on the first frame and not within the call.
    /// </summary>
    [Fact]
    public void Punch_with_no_channel_completes_on_its_first_update()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnEnableHelper>(t);
        obj.AddComponent<OnEnablePunchAnimation>();
        var calls = 0;
        obj.SetActiveWithAnimation(() => calls++);
        Assert.Equal(0, calls);
        t.Loop.RunFrames(1, Step);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Only scale is enabled, with a delay of 0.2, but the disabled position channel's 0.5 counts
    /// as well. At 0.4 seconds nothing has moved; at 0.6 the punch is under way.
    /// </summary>
    [Fact]
    public void Looping_punch_waits_for_the_longest_channel_delay_and_keeps_the_delays()
    {
        var t = new UiTestLoop();
        var obj = t.Object("coin");
        var preset = new LoopPunchPreset { isPunchScaleEnabled = true };
        preset.punchScaleSettings.delay = 0.2f;
        preset.punchPositionSettings.delay = 0.5f;
        preset.punchScaleSettings.strength = new Vector3(1f);
        preset.punchScaleSettings.duration = 0.3f;
        var loop = preset.CreateTween(obj.Transform, null).Play();
        t.Loop.RunFrames(4, Step);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        t.Loop.RunFrames(2, Step);
        Assert.NotEqual(Vector3.One, obj.Transform.LocalScale);
        // Building the tween works out a shared delay but must leave the preset as it was, or a
        // second build would start from altered numbers.
        Assert.Equal(0.5f, preset.punchPositionSettings.delay.Value);
        Assert.Equal(int.MaxValue, preset.loopCount);
        // The loop count is int.MaxValue, so the tween would not end within the test and is killed
        // by hand.
        loop.Kill();
    }

    /// <summary>
    /// One cycle is out and back, 2 x 0.2 = 0.4 seconds, so four steps give one callback. Three
    /// cycles end at 1.2 seconds, and the steps beyond that add no callback and leave alpha at its
    /// start of 1.
    /// </summary>
    [Fact]
    public void Loop_fade_calls_back_at_the_end_of_every_cycle()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationLoopHelper>(t);
        obj.AddComponent<RectTransform>();
        var image = obj.AddComponent<Image>();
        var fade = obj.AddComponent<LoopFadeAnimation>();
        fade.settings.startAlpha = 1f;
        fade.settings.targetAlpha = 0f;
        fade.settings.animationTime = 0.2f;
        fade.settings.loopCount = 3;
        var cycles = 0;
        obj.GetComponent<SimpleAnimationLoopHelper>()!.PlayAnimation(() => cycles++);
        t.Loop.RunFrames(2, Step);
        Assert.Equal(0f, image.Color.A, 3);
        t.Loop.RunFrames(2, Step);
        Assert.Equal(1, cycles);
        t.Loop.RunFrames(10, Step);
        Assert.Equal(3, cycles);
        Assert.Equal(1f, image.Color.A, 3);
    }

    /// <summary>
    /// Deactivating the object ends the loop within the same call: the scale jumps to its target of
    /// 2, no tween stays alive and the callback is dropped.
    /// </summary>
    [Fact]
    public void Disabling_the_root_while_a_loop_runs_completes_it_without_its_callback()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationLoopHelper>(t);
        var loop = obj.AddComponent<LoopScaleAnimation>();
        loop.settings.startScale = Vector3.One;
        loop.settings.targetScale = new Vector3(2f);
        var calls = 0;
        obj.GetComponent<SimpleAnimationLoopHelper>()!.PlayAnimation(() => calls++);
        t.Loop.RunFrames(1, Step);
        obj.SetActive(false);
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
        Assert.Equal(0, calls);
        Assert.Equal(0, t.AliveTweens);
    }

    /// <summary>
    /// The object has nothing to fade, so the animation must report straight away. If it stayed
    /// silent, the hide would wait for it and the object would remain active.
    /// </summary>
    [Fact]
    public void A_fade_with_no_graphic_reports_at_once_so_the_hide_still_ends()
    {
        var t = new UiTestLoop();
        var obj = Shown<SimpleAnimationOnDisableHelper>(t);
        obj.AddComponent<OnDisableFadeAnimation>();
        var calls = 0;
        obj.SetInactiveWithAnimation(() => calls++);
        Assert.Equal(1, calls);
        Assert.False(obj.ActiveSelf);
    }
}
