/*
 * Fades a canvas group in an endless or counted loop: PlayAnimation finds the group, has the
 * preset build the paused tween and starts it, and the stop and disable hooks act on the tween
 * kept from the latest play.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.LoopAnimations;

/// <summary>Keeps a canvas group fading there and back.</summary>
public class LoopCanvasGroupFadeAnimation : LoopAnimationBase
{
    public LoopFadePreset settings = new();
    protected Tween animationTween;
    [Authored] internal CanvasGroup? workGroup;

    public override void PlayAnimation(Action? onAnimationEndCallback)
    {
        // An assigned group wins; a found one is kept for later plays.
        workGroup ??= GetComponent<CanvasGroup>();
        if (workGroup is null)
        {
            Log.Warning(GetType().Name + " on '" + Name + "' has no canvas group to fade.");
            // Nothing is started here, so the end callback does not run.
            return;
        }

        animationTween = settings.CreateTween(workGroup, onAnimationEndCallback).Play();
    }

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
