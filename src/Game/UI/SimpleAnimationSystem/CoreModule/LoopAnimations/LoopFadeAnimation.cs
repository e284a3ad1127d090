/*
 * Fades a UI graphic in an endless or counted loop: PlayAnimation finds the graphic, has the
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

/// <summary>Keeps a UI graphic fading there and back.</summary>
public class LoopFadeAnimation : LoopAnimationBase
{
    public LoopFadePreset settings = new();
    protected Tween animationTween;
    [Authored] internal Graphic? workGraphic;

    public override void PlayAnimation(Action? onAnimationEndCallback)
    {
        // The component is looked up only while none is assigned.
        workGraphic ??= GetComponent<Graphic>();
        if (workGraphic is null)
        {
            Log.Warning(GetType().Name + " on '" + Name + "' has no graphic to fade.");
            // Returning here leaves the tween field unchanged and the callback uncalled.
            return;
        }

        animationTween = settings.CreateTween(workGraphic, onAnimationEndCallback).Play();
    }

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
