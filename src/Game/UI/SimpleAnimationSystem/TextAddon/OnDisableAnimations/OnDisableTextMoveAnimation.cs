/*
 * Plays a per-character move as a hide animation. PlayAnimation stores the new tween in
 * animationTween, which StopAnimation and OnDisabled later hand to AnimationPlayback.
 */
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.OnDisableAnimations;
using Features.SimpleAnimation.TextAddon.Helpers;
using Features.SimpleAnimation.TextAddon.Presets;

namespace Features.SimpleAnimation.TextAddon.OnDisableAnimations;

/// <summary>Hides a label by moving its characters by an offset, one after another.</summary>
public class OnDisableTextMoveAnimation : OnDisableAnimationBase
{
    public TextMovePreset settings = new();
    protected Tween animationTween;
    [Authored] internal TextAnimatorHolder? textAnimatorHolder;

    /// <summary>
    /// Only the holder is cached. Its animator is asked for each time, because the holder drops it
    /// on disable and makes a new one later.
    /// </summary>
    public LabelTextAnimator? Animator => (textAnimatorHolder ??= GetComponent<TextAnimatorHolder>())?.Animator;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        TextAnimationPlayback.Play(this, Animator, settings, onAnimationEndCallback, ref animationTween);

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
