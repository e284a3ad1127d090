using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.CoreModule.OnDisableAnimations;
using Features.SimpleAnimation.TextAddon.Helpers;
using Features.SimpleAnimation.TextAddon.Presets;

namespace Features.SimpleAnimation.TextAddon.OnDisableAnimations;

/// <summary>Hides a label by moving its characters by an offset, one after another.</summary>
public class OnDisableTextMoveAnimation : OnDisableAnimationBase
{
    public TextMovePreset settings = new();
    protected Tween animationTween;
    [Authored] internal TextAnimatorHolder? textAnimatorHolder;

    public LabelTextAnimator? Animator => (textAnimatorHolder ??= GetComponent<TextAnimatorHolder>())?.Animator;

    public override void PlayAnimation(Action? onAnimationEndCallback)
    {
        if (Animator is not { } animator)
        {
            // Without an animator there is nothing to animate; report at once so the hide still ends.
            Log.Warning(GetType().Name + " on '" + Name + "' has no text animator (missing holder or inactive label).");
            onAnimationEndCallback?.Invoke();
            return;
        }

        if (settings.setStartValues == SetStartValuesType.OnAnimationStart)
        {
            settings.SetStartValues(animator);
        }

        animationTween = settings.CreateTween(animator, onAnimationEndCallback).Play();
    }

    public override void StopAnimation() => animationTween.Pause();

    public override void OnDisabled()
    {
        if (animationTween.IsAlive)
        {
            animationTween.OnComplete(null);
            animationTween.PlayBackwards();
            animationTween.Complete();
        }
    }
}
