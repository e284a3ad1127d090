/*
 * Fades a graphic out as part of hiding an object: playing, stopping and disabling are delegated
 * to AnimationPlayback, and the tween kept from the latest play links them.
 */
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.OnDisableAnimations;

/// <summary>Hides a UI graphic by fading its alpha out.</summary>
public class OnDisableFadeAnimation : OnDisableAnimationBase
{
    /// <summary>
    /// The defaults run from opaque to transparent, the reverse of the show fades.
    /// </summary>
    public FadePreset settings = new() { startAlpha = 1f, targetAlpha = 0f };
    protected Tween animationTween;
    [Authored] internal Graphic? workGraphic;

    /// <summary>
    /// The graphic goes by ref, so the callee can fill the field.
    /// </summary>
    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = AnimationPlayback.PlayFade(this, ref workGraphic, settings, onAnimationEndCallback);

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
