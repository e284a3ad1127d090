/*
 * Runs a repeated scale on its own transform: the preset builds the tween, PlayAnimation starts
 * and keeps it, and the stop and disable hooks act on that kept tween.
 */
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.LoopAnimations;

/// <summary>Keeps an object scaling from a start scale to a target scale.</summary>
public class LoopScaleAnimation : LoopAnimationBase
{
    public LoopScalePreset settings = new();
    protected Tween animationTween;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = settings.CreateTween(Transform, onAnimationEndCallback).Play();

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);

    /// <summary>
    /// Puts the object at the start scale without creating or touching a tween.
    /// </summary>
    public override void SetStartValue() => Transform.LocalScale = settings.startScale;
}
