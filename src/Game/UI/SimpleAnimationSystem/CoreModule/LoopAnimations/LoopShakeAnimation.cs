/*
 * Runs repeated shakes on its own transform: the preset builds the looping tween, PlayAnimation
 * starts it and keeps it, and the stop and disable hooks hand that kept tween to
 * AnimationPlayback.
 */
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.LoopAnimations;

/// <summary>Keeps an object going with repeated shakes of its scale, rotation or position.</summary>
public class LoopShakeAnimation : LoopAnimationBase
{
    public LoopShakePreset settings = new();
    /// <summary>
    /// Holds the default value until the first play.
    /// </summary>
    protected Tween animationTween;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = settings.CreateTween(Transform, onAnimationEndCallback).Play();

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
