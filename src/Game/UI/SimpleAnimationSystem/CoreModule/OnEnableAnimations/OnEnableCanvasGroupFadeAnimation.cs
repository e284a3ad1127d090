/*
 * Fades a canvas group in as part of showing an object: playing, stopping and disabling are
 * delegated to AnimationPlayback, and the tween kept from the latest play links them.
 */
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Core;
using Features.SimpleAnimation.CoreModule.Presets;

namespace Features.SimpleAnimation.CoreModule.OnEnableAnimations;

/// <summary>Shows a canvas group by fading its alpha in.</summary>
public class OnEnableCanvasGroupFadeAnimation : OnEnableAnimationBase
{
    /// <summary>
    /// A group tween built by this preset also switches on raycast blocking and interaction, not
    /// just alpha.
    /// </summary>
    public FadePreset settings = new() { startAlpha = 0f, targetAlpha = 1f };
    protected Tween animationTween;
    [Authored] internal CanvasGroup? workGroup;

    public override void PlayAnimation(Action? onAnimationEndCallback) =>
        animationTween = AnimationPlayback.PlayFade(this, ref workGroup, settings, onAnimationEndCallback);

    public override void StopAnimation() => AnimationPlayback.Stop(animationTween);

    public override void OnDisabled() => AnimationPlayback.Disabled(animationTween);
}
