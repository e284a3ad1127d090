using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.OnEnableAnimations;

/// <summary>Shows an object by moving it by an offset from or to the place it had at its first play.</summary>
public class OnEnableMoveAnimation : OnEnableAnimationBase
{
    public MovePreset settings = new();
    protected Tween animationTween;
    [Authored] internal RectTransform? myRectTransform;
    protected Vector3 defaultPosition;
    protected bool isDefaultValuesSaved;

    public override void PlayAnimation(Action? onAnimationEndCallback)
    {
        // The move is kept alive after it ends; a finished one is dropped here so that plays do not pile up
        // finished tweens. One still running is left to run, as any earlier play is.
        if (animationTween.IsComplete)
        {
            animationTween.Kill();
        }

        animationTween = AnimationPlayback.PlayMove(this, ref myRectTransform, ref defaultPosition, ref isDefaultValuesSaved, settings, onAnimationEndCallback)
            .SetAutoKill(false)
            .SetLink(SceneObject)
            .Play();
    }

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
