using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Utils;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>The component's transform when it is a UI rect transform, otherwise null (never an error).</summary>
    public static RectTransform? GetRectTransform(this Component component) => component.Transform as RectTransform;

    /// <summary>The lower-left offset becomes (left, its old y).</summary>
    public static RectTransform SetLeft(this RectTransform rectTransform, float left)
    {
        RectOffsets.SetMin(rectTransform, new Vector2(left, RectOffsets.GetMin(rectTransform).Y));
        return rectTransform;
    }

    /// <summary>The upper-right offset becomes (-right, its old y).</summary>
    public static RectTransform SetRight(this RectTransform rectTransform, float right)
    {
        RectOffsets.SetMax(rectTransform, new Vector2(-right, RectOffsets.GetMax(rectTransform).Y));
        return rectTransform;
    }

    /// <summary>The upper-right offset becomes (its old x, -top).</summary>
    public static RectTransform SetTop(this RectTransform rectTransform, float top)
    {
        RectOffsets.SetMax(rectTransform, new Vector2(RectOffsets.GetMax(rectTransform).X, -top));
        return rectTransform;
    }

    /// <summary>The lower-left offset becomes (its old x, bottom).</summary>
    public static RectTransform SetBottom(this RectTransform rectTransform, float bottom)
    {
        RectOffsets.SetMin(rectTransform, new Vector2(RectOffsets.GetMin(rectTransform).X, bottom));
        return rectTransform;
    }
}
