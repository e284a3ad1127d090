using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.LoopAnimations;

/// <summary>Keeps an object moving by an offset from or to the place it had at its first play.</summary>
public class LoopMoveAnimation : LoopAnimationBase
{
    public LoopMovePreset settings = new();
    protected Tween animationTween;
    [Authored] internal RectTransform? myRectTransform;
    protected Vector3 defaultPosition;
    protected bool isDefaultValuesSaved;

    /// <summary>Starts the loop; it takes no end callback.</summary>
    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = AnimationPlayback.PlayMove(this, ref myRectTransform, ref defaultPosition, ref isDefaultValuesSaved, settings, null).Play();

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
