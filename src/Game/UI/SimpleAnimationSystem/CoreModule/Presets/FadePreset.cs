using Engine.Tweening;
using Engine.UI;
using Features.SimpleAnimation.CoreModule.Helpers;

namespace Features.SimpleAnimation.CoreModule.Presets;

/// <summary>Recipe of an alpha fade of a UI graphic or a canvas group.</summary>
[Serializable]
public class FadePreset
{
    public float startAlpha;
    public float targetAlpha;
    public ChangableFloat delayTime = 0f;
    public ChangableFloat animationTime = 0.3f;
    public ChangableCurve animationCurve = Ease.InOutSine;
    public bool IsUpdate;

    /// <summary>A paused fade of the graphic's alpha to <see cref="targetAlpha"/>.</summary>
    public virtual Tween CreateTween(Graphic graphic, Action? onAnimationEndCallback) =>
        graphic.FadeTo(targetAlpha, animationTime)
            .SetEase(animationCurve)
            .SetDelay(delayTime)
            .SetUnscaledTime(IsUpdate)
            .OnComplete(onAnimationEndCallback)
            .Pause();

    /// <summary>A paused fade of the group's alpha; it blocks raycasts from its start and turns interactable at its end.</summary>
    public virtual Tween CreateTween(CanvasGroup canvasGroup, Action? onAnimationEndCallback) =>
        canvasGroup.FadeTo(targetAlpha, animationTime)
            .OnStart(() => canvasGroup.BlocksRaycasts = true)
            .SetEase(animationCurve)
            .SetDelay(delayTime)
            .SetUnscaledTime(IsUpdate)
            .OnComplete(() =>
            {
                canvasGroup.Interactable = true;
                onAnimationEndCallback?.Invoke();
            })
            .Pause();
}
