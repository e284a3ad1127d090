/*
 * Moves a label's characters between an offset and their resting place, with the timing left to
 * TextStagger. The start offset is applied either by TextAnimationPlayback before the tween is
 * built or by the sequence's own first step, depending on setStartValues.
 */
using System.Numerics;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.TextAddon.Helpers;

namespace Features.SimpleAnimation.TextAddon.Presets;

/// <summary>Recipe of a staggered per-character move by an offset.</summary>
[Serializable]
public class TextMovePreset : ITextAnimationPreset
{
    public Vector3 offset;
    public SetStartValuesType setStartValues = SetStartValuesType.OnAnimationStart;
    public AnimateType animateType = AnimateType.FromValue;
    public bool reverseCharOrder;
    public ChangableFloat delayTime = 0f;
    public ChangableFloat animationTime = 0.3f;
    public float animationTimeMovePercent = 80f;
    public ChangableCurve animationCurve = Ease.InOutSine;

    SetStartValuesType ITextAnimationPreset.StartValuesMode => setStartValues;

    /// <summary>
    /// The counterpart of the start chosen in SetStartValues. With an offset of (0, -20, 0),
    /// FromValue runs from there to zero and ToValue from zero to there; change both together.
    /// </summary>
    public Vector3 GetTargetOffset() => animateType == AnimateType.FromValue ? Vector3.Zero : offset;

    /// <summary>Puts every character at its start offset.</summary>
    public void SetStartValues(LabelTextAnimator animator)
    {
        var start = animateType == AnimateType.ToValue ? Vector3.Zero : offset;
        var count = animator.CharacterCount;
        for (var i = 0; i < count; i++)
        {
            animator.SetCharOffset(i, start);
        }
    }

    /// <summary>A paused sequence moving the characters one after another.</summary>
    public Tween CreateTween(LabelTextAnimator animator, Action? onAnimationEndCallback)
    {
        // Fixed at build time, whereas the OnDelayEnd step reads offset and animateType when it
        // runs. Leave both alone between building and playing, or start and target may no longer
        // match.
        var target = GetTargetOffset();
        return TextStagger.Build(
            animator,
            animationTime,
            animationTimeMovePercent,
            reverseCharOrder,
            delayTime,
            () =>
            {
                if (setStartValues == SetStartValuesType.OnDelayEnd)
                {
                    SetStartValues(animator);
                }
            },
            (index, duration) => animator.DOOffsetChar(index, target, duration).SetEase(animationCurve),
            onAnimationEndCallback);
    }
}
