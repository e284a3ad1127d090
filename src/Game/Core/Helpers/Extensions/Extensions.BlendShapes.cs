using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>Tweens blend shape 0 from its weight to <paramref name="endValue"/>, eased by the curve (linear when none); the tween targets the renderer.</summary>
    public static SkinnedMeshRenderer DoBlendShape(this SkinnedMeshRenderer renderer, float endValue, float duration, AnimationCurve? destroyCurve = null) =>
        renderer.DoBlendShape(0, endValue, duration, destroyCurve);

    /// <summary>Tweens blend shape <paramref name="blendShapeIndex"/> from its weight to <paramref name="endValue"/>, eased by the curve (linear when none).</summary>
    public static SkinnedMeshRenderer DoBlendShape(this SkinnedMeshRenderer renderer, int blendShapeIndex, float endValue, float duration, AnimationCurve? destroyCurve = null)
    {
        renderer.BlendShapeTo(blendShapeIndex, endValue, duration)
            .SetAutoKill(true)
            .SetEase(destroyCurve ?? AnimationCurve.Linear(0f, 0f, 1f, 1f));
        return renderer;
    }

    /// <summary>Tweens blend shape 0 from its weight to <paramref name="endValue"/> with the named ease.</summary>
    public static SkinnedMeshRenderer DoBlendShape(this SkinnedMeshRenderer renderer, float endValue, float duration, Ease destroyCurve) =>
        renderer.DoBlendShape(0, endValue, duration, destroyCurve);

    /// <summary>Tweens blend shape <paramref name="blendShapeIndex"/> from its weight to <paramref name="endValue"/> with the named ease.</summary>
    public static SkinnedMeshRenderer DoBlendShape(this SkinnedMeshRenderer renderer, int blendShapeIndex, float endValue, float duration, Ease destroyCurve)
    {
        renderer.BlendShapeTo(blendShapeIndex, endValue, duration)
            .SetAutoKill(true)
            .SetEase(destroyCurve);
        return renderer;
    }
}
