/*
 * Fades a label's characters from a start alpha to a target alpha, one after another.
 * TextAnimationPlayback applies the start alpha before building the tween in OnAnimationStart
 * mode; in OnDelayEnd mode the sequence does so itself through its first step. TextStagger works
 * out the timing, and this class supplies only that step and the tween for one character.
 */
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.TextAddon.Helpers;

namespace Features.SimpleAnimation.TextAddon.Presets;

/// <summary>Recipe of a staggered per-character fade.</summary>
[Serializable]
public class TextFadePreset : ITextAnimationPreset
{
    public float startAlpha;
    public float targetAlpha;
    public SetStartValuesType setStartValues = SetStartValuesType.OnAnimationStart;
    public bool reverseCharOrder;
    public ChangableFloat delayTime = 0f;
    public ChangableFloat animationTime = 0.3f;
    /// <summary>
    /// A percentage, not a fraction: TextStagger divides it by 100.
    /// </summary>
    public float animationTimeMovePercent = 80f;
    public ChangableCurve animationCurve = Ease.InOutSine;

    SetStartValuesType ITextAnimationPreset.StartValuesMode => setStartValues;

    /// <summary>Gives every character the start alpha, keeping its colour.</summary>
    public void SetStartValues(LabelTextAnimator animator)
    {
        var count = animator.CharacterCount;
        for (var i = 0; i < count; i++)
        {
            animator.SetCharColor(i, animator.GetCharColor(i) with { A = startAlpha });
        }
    }

    /// <summary>A paused sequence fading the characters one after another.</summary>
    public Tween CreateTween(LabelTextAnimator animator, Action? onAnimationEndCallback) =>
        TextStagger.Build(
            animator,
            animationTime,
            animationTimeMovePercent,
            reverseCharOrder,
            delayTime,
            () =>
            {
                // Evaluated when the sequence reaches this step, not when it is built, so it sees
                // the settings as they are then.
                if (setStartValues == SetStartValuesType.OnDelayEnd)
                {
                    SetStartValues(animator);
                }
            },
            (index, duration) => animator.DOFadeChar(index, targetAlpha, duration).SetEase(animationCurve),
            onAnimationEndCallback);
}
