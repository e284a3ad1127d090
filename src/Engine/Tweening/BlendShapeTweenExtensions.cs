using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for mesh renderers: <c>renderer.BlendShapeTo(0, 100f, 0.5f).SetEase(Ease.OutQuad)</c>, targeting the renderer.</summary>
public static class BlendShapeTweenExtensions
{
    private static readonly Func<object, int, float> GetWeight = static (r, index) => ((SkinnedMeshRenderer)r).GetBlendShapeWeight(index);
    private static readonly Action<object, int, float> SetWeight = static (r, index, weight) => ((SkinnedMeshRenderer)r).SetBlendShapeWeight(index, weight);

    /// <summary>Tweens the weight of blend shape <paramref name="index"/> from where it is to <paramref name="end"/>.</summary>
    public static Tween BlendShapeTo(this SkinnedMeshRenderer renderer, int index, float end, float duration) =>
        TweenModule.For(renderer, "BlendShapeTo")?.Value<float, TweenMath.Float>("BlendShapeTo", renderer, index, end, duration, null, null, GetWeight, SetWeight) ?? default;

    /// <summary>Kills the tweens that target this renderer; returns how many.</summary>
    public static int KillTweens(this SkinnedMeshRenderer renderer, bool complete = false) =>
        renderer.SceneObject is { IsAlive: true } owner ? owner.Loop.FindModule<TweenModule>()?.Kill(renderer, complete) ?? 0 : 0;
}
