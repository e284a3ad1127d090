/*
 * Turns a time, a percentage and a per-character tween factory into one paused, staggered
 * sequence.
 */
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.TextAddon.Helpers;

namespace Features.SimpleAnimation.TextAddon.Presets;

/// <summary>Lays per-character tweens out one after another on a sequence.</summary>
internal static class TextStagger
{
    public static Tween Build(
        LabelTextAnimator animator,
        ChangableFloat animationTime,
        float movePercent,
        bool reverse,
        ChangableFloat delayTime,
        Action startValuesStep,
        Func<int, float, Tween> charTween,
        Action? onAnimationEndCallback)
    {
        var count = animator.CharacterCount;
        var durations = animationTime.Value;
        var steps = animationTime.Value;
        var sequence = Tween.Sequence().InsertCallback(0f, startValuesStep);
        if (count > 0)
        {
            // With a fixed time of 1 second, 80 percent and 4 characters, each tween lasts 0.2 and
            // the step is 0.05, so in forward order they start at 0, 0.05, 0.1 and 0.15.
            var duration = durations * (movePercent / 100f) / count;
            var step = steps * ((100f - movePercent) / 100f) / count;
            for (var i = 0; i < count; i++)
            {
                var k = reverse ? count - i : i;
                sequence.Insert(step * k, charTween(i, duration));
            }
        }

        // Linear keeps the spacing even; easing belongs to the character tweens.
        return sequence.SetDelay(delayTime)
            .OnComplete(onAnimationEndCallback)
            .SetEase(Ease.Linear)
            .Pause();
    }
}
