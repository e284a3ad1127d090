/*
 * Holds either a named ease or an authored curve, and converts from both and to an ease function,
 * so presets can treat them alike.
 */
using Engine.Mathematics;
using Engine.Tweening;

namespace Features.SimpleAnimation.CoreModule.Helpers;

/// <summary>An ease: one of the tween engine's, or an authored curve over 0..1.</summary>
[Serializable]
public class ChangableCurve
{
    /// <summary>
    /// True selects easyValue, false selects curveValue; the curve constructor clears it.
    /// </summary>
    public bool toggle = true;
    public Ease easyValue = Ease.InOutSine;
    public AnimationCurve curveValue = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public ChangableCurve()
    {
    }

    public ChangableCurve(Ease ease) => easyValue = ease;

    public ChangableCurve(AnimationCurve curve)
    {
        toggle = false;
        curveValue = curve;
    }

    public static implicit operator ChangableCurve(Ease ease) => new(ease);

    public static implicit operator ChangableCurve(AnimationCurve curve) => new(curve);

    /// <summary>
    /// The returned function is bound to the choice made now; changing toggle or assigning another
    /// curve later does not affect it.
    /// </summary>
    public static implicit operator EaseFunction(ChangableCurve curve) =>
        curve.toggle ? Easing.Function(curve.easyValue) : curve.curveValue.Evaluate;
}
