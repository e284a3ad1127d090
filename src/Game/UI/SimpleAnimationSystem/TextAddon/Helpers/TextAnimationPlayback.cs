using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.TextAddon.Presets;

namespace Features.SimpleAnimation.TextAddon.Helpers;

/// <summary>The play step the show and hide text animations share.</summary>
internal static class TextAnimationPlayback
{
    /// <summary>
    /// Applies the start values when asked for and plays the recipe into <paramref name="animationTween"/>. Without an
    /// animator there is nothing to animate: it reports at once so the show or hide still ends, and leaves the tween.
    /// </summary>
    public static void Play(Component owner, LabelTextAnimator? animator, ITextAnimationPreset settings, Action? onAnimationEndCallback, ref Tween animationTween)
    {
        if (animator is null)
        {
            Log.Warning(owner.GetType().Name + " on '" + owner.Name + "' has no text animator (missing holder or inactive label).");
            onAnimationEndCallback?.Invoke();
            return;
        }

        if (settings.StartValuesMode == SetStartValuesType.OnAnimationStart)
        {
            settings.SetStartValues(animator);
        }

        animationTween = settings.CreateTween(animator, onAnimationEndCallback).Play();
    }
}
