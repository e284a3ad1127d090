/*
 * Shakes its own transform when an object is shown: the preset builds the tween, PlayAnimation
 * starts it and keeps it, and the stop and disable hooks hand that kept tween to
 * AnimationPlayback.
 */
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.OnEnableAnimations;

/// <summary>Shows an object with shakes of its scale, rotation or position.</summary>
public class OnEnableShakeAnimation : OnEnableAnimationBase
{
    public ShakePreset settings = new();
    /// <summary>
    /// Holds the default value until the first play.
    /// </summary>
    protected Tween animationTween;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = settings.CreateTween(Transform, onAnimationEndCallback).Play();

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
