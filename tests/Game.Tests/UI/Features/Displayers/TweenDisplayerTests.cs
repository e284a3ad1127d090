/*
 * Checks displayers that animate scale, alpha, position or rotation, through their events, the
 * state of their content and the number of tweens left alive. The tests start a show or hide,
 * advance the loop by part or all of the duration, and compare what is true in between with what
 * is true at the end. The rule behind most of them is that IsHidden changes when the animation
 * starts, while completion and deactivation wait for its end. Other tests cover interrupted
 * tweens, immediate calls, stopped game time and content that is destroyed or missing.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using OstrumDev.Features.Displayers;

namespace Game.Tests.UI.Features.Displayers;

public sealed class TweenDisplayerTests
{
    /// <summary>
    /// Returns a half-second displayer that is not yet initialized, so a test can attach a recorder
    /// first and also catch the events of the hide on Initialize.
    /// </summary>
    private static (ScaleDisplayer Displayer, Transform Content) Scale(UiTestLoop t, bool hideOnInit = true, Vector3? scale = null)
    {
        var root = t.Object("panel");
        var content = t.Object("content", root.Transform).Transform;
        content.LocalScale = scale ?? Vector3.One;
        var displayer = root.AddComponent<ScaleDisplayer>();
        displayer._content = content;
        displayer._displayDuration = 0.5f;
        displayer._hideOnInit = hideOnInit;
        return (displayer, content);
    }

    [Fact]
    public void Animated_show_and_hide_flip_IsHidden_at_the_start_and_complete_after_the_tween()
    {
        var t = new UiTestLoop();
        var (displayer, content) = Scale(t);
        var events = new DisplayerRecorder(displayer).Events;
        displayer.Initialize();
        // The hide on Initialize is immediate: both events, the zero scale and the inactive
        // content are there before any frame has run.
        Assert.Equal(new[] { "hide-started True", "hide-completed True" }, events);
        Assert.False(content.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, content.LocalScale);

        events.Clear();
        displayer.Show();
        Assert.Equal(new[] { "show-started False" }, events);
        Assert.True(content.SceneObject.ActiveSelf);
        // This is half of the duration, so the start is still the one event recorded.
        t.Seconds(0.25f);
        Assert.Single(events);
        t.Seconds(0.25f);
        Assert.Equal(new[] { "show-started False", "show-completed False" }, events);
        Assert.Equal(Vector3.One, content.LocalScale);

        events.Clear();
        displayer.Hide();
        Assert.True(displayer.IsHidden);
        // The content has to stay active while it shrinks, or the animation would not be seen; it
        // is switched off at the end.
        Assert.True(content.SceneObject.ActiveSelf);
        t.Seconds(0.5f);
        Assert.Equal(new[] { "hide-started True", "hide-completed True" }, events);
        Assert.False(content.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Initialize_twice_hides_once_and_hooks_once()
    {
        var t = new UiTestLoop();
        var (displayer, content) = Scale(t);
        var events = new DisplayerRecorder(displayer).Events;
        displayer.Initialize();
        displayer.Initialize();
        // One hide gives two events, started and completed. A second hide would make it four.
        Assert.Equal(2, events.Count);

        displayer.ShowImmediate();
        Assert.True(content.SceneObject.ActiveSelf);
        // The immediate show adds its own two events to the earlier two; a doubled hook would push
        // the count higher.
        Assert.Equal(4, events.Count);
    }

    [Fact]
    public void Show_during_a_hide_replaces_its_tween_without_completing_it()
    {
        var t = new UiTestLoop();
        var (displayer, content) = Scale(t, hideOnInit: false);
        displayer.Initialize();
        var events = new DisplayerRecorder(displayer).Events;
        displayer.Hide();
        t.Seconds(0.25f);
        // A quarter second into a half-second hide puts the scale near 0.5, and the range leaves
        // some room around that.
        var halfway = content.LocalScale.X;
        Assert.InRange(halfway, 0.4f, 0.6f);

        displayer.Show();
        // One second is long enough for the replaced hide to have ended as well, so the missing
        // "hide-completed" shows that its tween is gone.
        t.Seconds(1f);
        Assert.Equal(new[] { "hide-started True", "show-started False", "show-completed False" }, events);
        Assert.True(content.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, content.LocalScale);
        Assert.Equal(0, t.AliveTweens);
    }

    [Fact]
    public void Animated_show_is_uniform_by_x_while_the_immediate_show_restores_the_whole_scale()
    {
        var t = new UiTestLoop();
        // An uneven scale separates the two paths: the tween applies x = 1 to every axis and ends
        // at (1, 1, 1), while the immediate show brings back (1, 2, 1).
        var (displayer, content) = Scale(t, scale: new Vector3(1f, 2f, 1f));
        displayer.Initialize();
        displayer.Show();
        t.Seconds(0.5f);
        Assert.Equal(Vector3.One, content.LocalScale);

        displayer.HideImmediate();
        displayer.ShowImmediate();
        Assert.Equal(new Vector3(1f, 2f, 1f), content.LocalScale);
    }

    [Fact]
    public void Canvas_group_hide_ends_at_zero_while_the_immediate_hide_uses_the_hide_alpha()
    {
        var t = new UiTestLoop();
        var root = t.Object("panel");
        var content = t.Rect("content", root.Transform);
        var group = content.SceneObject.AddComponent<CanvasGroup>();
        var displayer = root.AddComponent<CanvasGroupDisplayer>();
        displayer._canvasGroup = group;
        displayer._content = content;
        displayer._displayDuration = 0.25f;
        // A value other than zero makes the two hides differ: the animated one ends at 0 and the
        // immediate one at 0.3.
        displayer._hideAlpha = 0.3f;
        displayer.Initialize();
        var events = new DisplayerRecorder(displayer).Events;
        var activeAtCompletion = new List<bool>();
        // Records whether the content is still on when completion is raised. The expected true
        // means listeners run before the content is switched off.
        displayer.OnHideCompleted += () => activeAtCompletion.Add(content.SceneObject.ActiveSelf);

        displayer.Hide();
        t.Seconds(0.25f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(content.SceneObject.ActiveSelf);
        Assert.Equal(new[] { true }, activeAtCompletion);

        displayer.Show();
        Assert.True(content.SceneObject.ActiveSelf);
        t.Seconds(0.25f);
        Assert.Equal(1f, group.Alpha);

        displayer.HideImmediate();
        Assert.Equal(0.3f, group.Alpha);
        Assert.False(content.SceneObject.ActiveSelf);
        Assert.Equal(
            new[] { "hide-started True", "hide-completed True", "show-started False", "show-completed False", "hide-started True", "hide-completed True" },
            events);
    }

    [Fact]
    public void At_time_scale_zero_real_time_displayers_animate_and_popups_wait()
    {
        var t = new UiTestLoop();
        var (scale, scaled) = Scale(t);
        scale.Initialize();

        var root = t.Object("popup");
        var popupContent = t.Object("popup-content", root.Transform).Transform;
        var popup = root.AddComponent<PopupDisplayer>();
        popup._content = popupContent;
        popup._displayDuration = 0.5f;
        // With the content starting at zero, a finished hide puts it at y = 10, so any early
        // movement is easy to spot.
        popup._hideDirection = new Vector3(0f, 10f, 0f);
        popup.Initialize();

        var rotationRoot = t.Object("rotation");
        var rotated = t.Object("rotated", rotationRoot.Transform).Transform;
        var rotation = rotationRoot.AddComponent<RotationDisplayer>();
        rotation._content = rotated;
        rotation._duration = 0.5f;
        rotation._hideLocalRotation = new Vector3(0f, 0f, 90f);
        rotation.Initialize();

        // Game time stops here while the loop still runs frames, which separates displayers on
        // real time from those on scaled time.
        t.Loop.Time.TimeScale = 0f;
        scale.Show();
        popup.Hide();
        rotation.Hide();
        t.Seconds(0.5f);
        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(90f, rotated.LocalEulerAngles.Z, 3);
        Assert.False(rotated.SceneObject.ActiveSelf);
        // The popup's hide has been started but has not moved the content, because its clock
        // stands still.
        Assert.Equal(Vector3.Zero, popupContent.Position);

        // Hide is not called again: the waiting tween picks up once time runs and completes in its
        // own half second.
        t.Loop.Time.TimeScale = 1f;
        t.Seconds(0.5f);
        Assert.Equal(10f, popupContent.Position.Y, 4);
        Assert.False(popupContent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Popup_started_from_hidden_treats_the_authored_place_as_hidden()
    {
        var t = new UiTestLoop();
        var root = t.Object("popup");
        var content = t.Object("content", root.Transform).Transform;
        content.Position = new Vector3(0f, 5f, 0f);
        var popup = root.AddComponent<PopupDisplayer>();
        popup._content = content;
        popup._displayDuration = 0.25f;
        // With this flag the place set above, y = 5, counts as the hidden position, so the hide on
        // Initialize leaves the content there.
        popup._startFromHidden = true;
        popup._hideOnInit = true;
        popup.Initialize();
        Assert.Equal(new Vector3(0f, 5f, 0f), content.Position);

        popup.Show();
        t.Seconds(0.25f);
        // The test sets no direction, so the step from 5 to 6 comes from the displayer's default.
        Assert.Equal(new Vector3(0f, 6f, 0f), content.Position);
    }

    [Fact]
    public void Ui_popup_moves_the_anchored_position_by_the_direction()
    {
        var t = new UiTestLoop();
        var root = t.Object("popup");
        var content = t.Rect("content", root.Transform, new Vector2(20f, 30f));
        var popup = root.AddComponent<PopupUIDisplayer>();
        popup._content = content;
        popup._displayDuration = 0.25f;
        // The hidden place is the authored one plus this direction: 30 - 200 = -170 for y, while x
        // stays at 20.
        popup._hideDirection = new Vector3(0f, -200f, 0f);
        // Keeps the content active after the hide, which is checked once the move has finished.
        popup._dontDisableOnHide = true;
        popup.Initialize();
        popup.Hide();
        t.Seconds(0.25f);
        Assert.Equal(new Vector2(20f, -170f), content.AnchoredPosition);
        Assert.True(content.SceneObject.ActiveSelf);
        popup.ShowImmediate();
        Assert.Equal(new Vector2(20f, 30f), content.AnchoredPosition);
    }

    [Fact]
    public void Destroying_the_content_kills_the_tween_without_completion()
    {
        var t = new UiTestLoop();
        var (displayer, content) = Scale(t);
        displayer.Initialize();
        var events = new DisplayerRecorder(displayer).Events;
        displayer.Show();
        // One frame gets the tween going, so the content is destroyed in the middle of the
        // animation.
        t.Frames(1);
        content.SceneObject.Destroy();
        t.Seconds(1f);
        // A killed tween must not report completion, even after twice the duration has passed.
        Assert.Equal(new[] { "show-started False" }, events);
        Assert.Equal(0, t.AliveTweens);
    }

    [Fact]
    public void A_missing_content_is_logged_once_and_the_displayer_still_completes()
    {
        // The capture has to exist before the displayer is used, as the error may be logged by any
        // of the calls below.
        using var log = new LogCapture();
        var t = new UiTestLoop();
        var displayer = t.Object("panel").AddComponent<ScaleDisplayer>();
        var events = new DisplayerRecorder(displayer).Events;
        displayer.Initialize();
        displayer.Show();
        displayer.Hide();
        // With no content there is nothing to animate, so both events arrive inside each call and
        // code waiting on the displayer is not left hanging.
        Assert.Equal(new[] { "show-started False", "show-completed False", "hide-started True", "hide-completed True" }, events);
        // Three calls run without a content, but just one error may be logged.
        Assert.Equal(1, log.Count(Engine.Logging.LogLevel.Error));
    }
}
