/*
 * Scales its own transform once when an object is shown: the preset builds the tween,
 * PlayAnimation starts and keeps it, and the stop and disable hooks act on that kept tween.
 */
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.OnEnableAnimations;

/// <summary>Shows an object by scaling it from a start scale to a target scale.</summary>
public class OnEnableScaleAnimation : OnEnableAnimationBase
{
    public ScalePreset settings = new();
    protected Tween animationTween;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = settings.CreateTween(Transform, onAnimationEndCallback).Play();

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);

    /// <summary>
    /// Applies the start scale at once, without creating or starting a tween.
    /// </summary>
    public override void SetStartValue() => Transform.LocalScale = settings.startScale;
}
