using Engine.Tweening;
using Features.SimpleAnimation.CoreModule.Helpers;
using Features.SimpleAnimation.TextAddon.Helpers;

namespace Features.SimpleAnimation.TextAddon.Presets;

/// <summary>A per-character text recipe the show and hide text animations play alike.</summary>
public interface ITextAnimationPreset
{
    /// <summary>When the characters get their start values.</summary>
    SetStartValuesType StartValuesMode { get; }

    void SetStartValues(LabelTextAnimator animator);

    Tween CreateTween(LabelTextAnimator animator, Action? onAnimationEndCallback);
}
