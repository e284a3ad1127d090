using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for sprite renderers; each targets its renderer, so killing the renderer's tweens stops them.</summary>
public static class RendererTweenExtensions
{
    private static readonly Func<object, int, Vector2> GetSize = static (t, _) => ((SpriteRenderer)t).Size;
    private static readonly Action<object, int, Vector2> SetSize = static (t, _, v) => ((SpriteRenderer)t).Size = v;

    /// <summary>Sizes the sprite to <paramref name="end"/> world units over <paramref name="duration"/> seconds.</summary>
    public static Tween SizeTo(this SpriteRenderer renderer, Vector2 end, float duration) =>
        TweenModule.For(renderer, "SizeTo")?.Value<Vector2, TweenMath.Vector2Ops>("SizeTo", renderer, 0, end, duration, null, null, GetSize, SetSize) ?? default;
}
