/*
 * Lets a tween take its ease from a ChangableCurve, whichever of the two kinds it holds.
 */
using Engine.Tweening;

namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>Eases a tween by a <see cref="ChangableCurve"/>.</summary>
public static class ChangableCurveExtensions
{
    /// <summary>
    /// The engine's class is named outright because handle.SetEase(ease) would convert the ease to
    /// a ChangableCurve and call this method again without end.
    /// </summary>
    public static T SetEase<T>(this T handle, ChangableCurve curve)
        where T : struct, ITweenHandle =>
        curve.toggle ? TweenSettingExtensions.SetEase(handle, curve.easyValue) : TweenSettingExtensions.SetEase(handle, curve.curveValue);
}
