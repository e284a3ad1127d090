using System.Numerics;
using Engine.UI;

namespace OstrumDev.Utils;

/// <summary>The corner offsets of a rect from its anchors: lower-left (min) and upper-right (max).</summary>
internal static class RectOffsets
{
    public static Vector2 GetMin(RectTransform rect) => rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;

    public static Vector2 GetMax(RectTransform rect) => rect.AnchoredPosition + rect.SizeDelta * (Vector2.One - rect.Pivot);

    /// <summary>Moves the lower-left corner, keeping the upper-right one.</summary>
    public static void SetMin(RectTransform rect, Vector2 offsetMin)
    {
        var change = offsetMin - GetMin(rect);
        var pivot = rect.Pivot;
        rect.SizeDelta -= change;
        rect.AnchoredPosition += change * (Vector2.One - pivot);
    }

    /// <summary>Moves the upper-right corner, keeping the lower-left one.</summary>
    public static void SetMax(RectTransform rect, Vector2 offsetMax)
    {
        var change = offsetMax - GetMax(rect);
        var pivot = rect.Pivot;
        rect.SizeDelta += change;
        rect.AnchoredPosition += change * pivot;
    }
}
