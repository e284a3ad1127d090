/*
 * Fades a graphic in as part of showing an object: playing, stopping and disabling are delegated
 * to AnimationPlayback, and the tween kept from the latest play links them.
 */
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.OnEnableAnimations;

/// <summary>Shows a UI graphic by fading its alpha in.</summary>
public class OnEnableFadeAnimation : OnEnableAnimationBase
{
    /// <summary>
    /// The defaults run from transparent to opaque; authored values can replace both ends.
    /// </summary>
    public FadePreset settings = new() { startAlpha = 0f, targetAlpha = 1f };
    protected Tween animationTween;
    [Authored] internal Graphic? workGraphic;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = AnimationPlayback.PlayFade(this, ref workGraphic, settings, onAnimationEndCallback);

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
