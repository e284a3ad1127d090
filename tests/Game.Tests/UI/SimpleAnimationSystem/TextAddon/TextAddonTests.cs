/*
 * Checks per-character text animations by driving a test loop in fixed time steps and reading back
 * each character's alpha, offset, scale and rotation from the label. Title builds an inactive
 * object with a label, an animator holder and the show and hide helpers; a test then adds its
 * animation component if it needs one, changes the settings and activates the object. Activation
 * starts the animation, so the settings have to be in place before it. The expected values follow
 * from counting frames of Step seconds.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.CoreModule.OnDisableAnimations;
using Features.SimpleAnimation.CoreModule.OnEnableAnimations;
using Features.SimpleAnimation.TextAddon.Helpers;
using Features.SimpleAnimation.TextAddon.OnDisableAnimations;
using Features.SimpleAnimation.TextAddon.OnEnableAnimations;
using Features.SimpleAnimation.TextAddon.Presets;
using TextExtensions = Features.SimpleAnimation.TextAddon.Helpers.SimpleAnimationExtensions;

namespace Game.Tests.UI.SimpleAnimationSystem.TextAddon;

public sealed class TextAddonTests
{
    /// <summary>
    /// Frame length in seconds. The fade expectations rest on it: neighbouring characters start one
    /// frame apart and one character's fade takes four frames, so linear alphas move in quarters.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>
    /// The object is switched off before components are added, so the text and the test's own
    /// animation are in place before the first activation. It is returned inactive, and the caller
    /// has to activate it.
    /// </summary>
    private static (SceneObject Obj, Label Label) Title(UiTestLoop t, string text)
    {
        var obj = t.Object("title");
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        var label = obj.AddComponent<Label>();
        label.Text = text;
        obj.AddComponent<TextAnimatorHolder>();
        obj.AddComponent<SimpleAnimationOnEnableHelper>();
        obj.AddComponent<SimpleAnimationOnDisableHelper>();
        return (obj, label);
    }

    private static float[] Alphas(Label label) => Enumerable.Range(0, label.CharacterCount).Select(label.GetCharAlpha).ToArray();

    [Fact]
    public void Show_fade_starts_every_character_hidden_and_fades_them_in_one_after_another()
    {
        var t = new UiTestLoop();
        var (obj, label) = Title(t, "abc");
        var fade = obj.AddComponent<OnEnableTextFadeAnimation>();
        fade.settings.animationCurve = Ease.Linear;
        var calls = 0;
        obj.SetActiveWithAnimation(() => calls++);
        Assert.Equal(new[] { 0f, 0f, 0f }, Alphas(label));

        // With a linear curve, character i has alpha (frames - i) / 4, clamped to 0..1. Frame 1
        // gives 0.25, 0, 0 and frame 4 gives 1, 0.75, 0.5.
        t.Loop.RunFrames(1, Step);
        Assert.Equal(new[] { 0.25f, 0f, 0f }, Alphas(label).Select(a => MathF.Round(a, 3)));
        t.Loop.RunFrames(3, Step);
        Assert.Equal(new[] { 1f, 0.75f, 0.5f }, Alphas(label).Select(a => MathF.Round(a, 3)));
        Assert.Equal(0, calls);
        // The last character starts after two frames and needs four more, so it is full at frame
        // 6. By frame 7 the completion callback must have run, and just once.
        t.Loop.RunFrames(3, Step);
        Assert.Equal(new[] { 1f, 1f, 1f }, Alphas(label).Select(a => MathF.Round(a, 3)));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Reverse_order_starts_the_last_character_one_step_in_and_the_first_last()
    {
        var t = new UiTestLoop();
        var (obj, label) = Title(t, "abc");
        var fade = obj.AddComponent<OnEnableTextFadeAnimation>();
        fade.settings.reverseCharOrder = true;
        fade.settings.animationCurve = Ease.Linear;
        obj.SetActiveWithAnimation();
        // The last letter waits one frame, the middle one two and the first three. At frame 2 the
        // last has (2 - 1) / 4 = 0.25; at frame 4 the first has (4 - 3) / 4 = 0.25.
        t.Loop.RunFrames(2, Step);
        Assert.Equal(new[] { 0f, 0f, 0.25f }, Alphas(label).Select(a => MathF.Round(a, 3)));
        t.Loop.RunFrames(2, Step);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f }, Alphas(label).Select(a => MathF.Round(a, 3)));
    }

    [Theory]
    [InlineData(AnimateType.FromValue, 20f, 0f)]
    [InlineData(AnimateType.ToValue, 0f, 20f)]
    public void Moves_go_from_or_to_the_offset(AnimateType type, float startY, float endY)
    {
        var t = new UiTestLoop();
        var (obj, label) = Title(t, "ab");
        var move = obj.AddComponent<OnEnableTextMoveAnimation>();
        move.settings.offset = new Vector3(0f, 20f, 0f);
        move.settings.animateType = type;
        // Start values are applied on activation, which lets the start offset be checked before a
        // frame has run.
        move.settings.setStartValues = SetStartValuesType.OnAnimationStart;
        obj.SetActiveWithAnimation();
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(startY, label.GetCharOffset(i).Y));
        t.Loop.RunFrames(20, Step);
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(endY, label.GetCharOffset(i).Y, 3));
    }

    [Fact]
    public void Delay_end_start_values_land_once_the_delay_has_passed()
    {
        var t = new UiTestLoop();
        var (obj, label) = Title(t, "ab");
        var fade = obj.AddComponent<OnEnableTextFadeAnimation>();
        fade.settings.setStartValues = SetStartValuesType.OnDelayEnd;
        fade.settings.delayTime = 0.5f;
        obj.SetActiveWithAnimation();
        // The 0.5 s delay is 25 frames of 0.02 s. After 24 frames (0.48 s) the label is still
        // fully visible; the 25th ends the delay and applies the hidden start value.
        t.Loop.RunFrames(24, Step);
        Assert.Equal(new[] { 1f, 1f }, Alphas(label));
        t.Loop.RunFrames(1, Step);
        // The second character is checked because it starts later than the first, so it is still
        // at or near its start value.
        Assert.True(label.GetCharAlpha(1) < 0.01f);
    }

    [Fact]
    public void Hiding_fades_out_then_disabling_drops_the_animator_and_the_next_show_builds_a_fresh_one()
    {
        var t = new UiTestLoop();
        var (obj, label) = Title(t, "ab");
        obj.AddComponent<OnEnableTextFadeAnimation>();
        var hide = obj.AddComponent<OnDisableTextFadeAnimation>();
        var holder = obj.GetComponent<TextAnimatorHolder>()!;
        obj.SetActive(true);
        var first = holder.Animator;
        Assert.NotNull(first);
        var calls = 0;
        obj.SetInactiveWithAnimation(() => calls++);
        t.Loop.RunFrames(20, Step);
        Assert.Equal(1, calls);
        Assert.False(obj.ActiveSelf);
        Assert.True(first!.IsDisposed);
        Assert.Null(holder.Animator);

        // The text changes while the object is inactive, so the new animator has to count four
        // characters, not the two of the disposed one.
        label.Text = "abcd";
        obj.SetActiveWithAnimation();
        var second = holder.Animator;
        Assert.NotSame(first, second);
        Assert.Equal(4, second!.CharacterCount);
        Assert.Equal(4, TextExtensions.GetCharData(second).Count());
        Assert.NotNull(hide.Animator);
    }

    [Fact]
    public void An_empty_text_completes_with_only_its_start_step()
    {
        var t = new UiTestLoop();
        var (obj, _) = Title(t, string.Empty);
        obj.AddComponent<OnEnableTextMoveAnimation>();
        var calls = 0;
        obj.SetActiveWithAnimation(() => calls++);
        // Without characters there is nothing to move, so the animation ends within the first
        // frame and the callback still has to run.
        t.Loop.RunFrames(1, Step);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Character_handles_forward_to_their_character()
    {
        var t = new UiTestLoop();
        var (obj, label) = Title(t, "xy");
        obj.SetActive(true);
        var animator = obj.GetComponent<TextAnimatorHolder>()!.Animator!;
        var second = TextExtensions.GetCharData(animator).ElementAt(1);
        second.SetCharColor(new Color32(255, 0, 0, 128));
        Assert.Equal(new Color32(255, 0, 0, 128), second.GetCharColor());
        second.DOScaleChar(2f, 0.1f);
        second.DORotateChar(new Vector3(0f, 0f, 350f), 0.1f);
        // Five frames are 0.1 s, the full length of both tweens. The 350 degree target is read
        // back as -10, the equivalent angle a short turn away from 0.
        t.Loop.RunFrames(5, Step);
        Assert.Equal(new Vector3(2f), label.GetCharScale(1));
        Assert.Equal(-10f, label.GetCharRotation(1).Z, 3);
        Assert.Equal(Vector3.One, label.GetCharScale(0));
        second.DOPunchCharOffset(new Vector3(0f, 5f, 0f), 0.1f);
        // Sampled after one of the punch's five frames, while the character is still displaced.
        t.Loop.RunFrames(1, Step);
        Assert.NotEqual(Vector3.Zero, label.GetCharOffset(1));
        Assert.Equal(Vector3.Zero, label.GetCharOffset(0));
    }
}
