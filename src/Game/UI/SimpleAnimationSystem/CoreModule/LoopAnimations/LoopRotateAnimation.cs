using System.Numerics;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.LoopAnimations;

/// <summary>Keeps an object turning by an offset from or to the rotation it had at its first play.</summary>
public class LoopRotateAnimation : LoopAnimationBase
{
    public LoopRotatePreset settings = new();
    protected Tween animationTween;
    protected Vector3 defaultRotation;
    protected bool isDefaultValuesSaved;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = AnimationPlayback.PlayRotate(this, ref defaultRotation, ref isDefaultValuesSaved, settings, onAnimationEndCallback);

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
