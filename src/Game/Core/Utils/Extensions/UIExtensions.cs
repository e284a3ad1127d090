using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Utils.Extensions;

/// <summary>Rect and scroll-view helpers.</summary>
public static class UIExtensions
{
    /// <summary>Scrolls vertically to the row of <paramref name="to"/> in a grid with a fixed column count; nothing when it is missing.</summary>
    public static void SetVerticalViewToGridLayoutElement(this ScrollView scroll, GridLayoutGroup layout, Transform? to)
    {
        if (to is null)
        {
            return;
        }

        var columns = layout.ConstraintCount;
        var rows = columns == 0 ? 0 : layout.Transform.ChildCount / columns;
        var row = columns == 0 ? 0 : to.GetSiblingIndex() / columns;
        scroll.VerticalNormalizedPosition = rows == 0 ? 1f : 1f - Mathf.Clamp01((float)row / rows);
    }

    /// <summary>Scrolls vertically so that <paramref name="target"/>'s local height shows; the top when nothing can scroll.</summary>
    public static void ScrollTo(this ScrollView scrollRect, Transform target)
    {
        var content = scrollRect.Content;
        if (content is null)
        {
            return;
        }

        var scrollable = content.Size.Y - scrollRect.ViewRect.Size.Y;
        // Content that fits the view has no scroll range to divide by.
        scrollRect.VerticalNormalizedPosition = scrollable == 0f ? 1f : Mathf.Clamp01(1f - target.LocalPosition.Y / scrollable);
    }

    /// <summary>The content position that brings <paramref name="target"/> (plus the offsets) to the view's origin; 0 on axes that do not scroll.</summary>
    public static Vector2 CalculateSnapPoint(this ScrollView scrollRect, RectTransform target, float offsetX, float offsetY)
    {
        var content = scrollRect.Content;
        if (content is null)
        {
            return Vector2.Zero;
        }

        var contentPosition = scrollRect.Transform.InverseTransformPoint(content.Position);
        var targetPosition = scrollRect.Transform.InverseTransformPoint(target.Position);
        return new Vector2(
            scrollRect.Horizontal ? contentPosition.X - (targetPosition.X + offsetX) : 0f,
            scrollRect.Vertical ? contentPosition.Y - (targetPosition.Y + offsetY) : 0f);
    }

    /// <summary>Moves the content to <see cref="CalculateSnapPoint"/>.</summary>
    public static void SnapTo(this ScrollView scrollRect, RectTransform target, float offsetX, float offsetY)
    {
        if (scrollRect.Content is { } content)
        {
            content.AnchoredPosition = scrollRect.CalculateSnapPoint(target, offsetX, offsetY);
        }
    }

    /// <summary>Both offsets to (0, 0).</summary>
    public static void ResetOffset(this RectTransform rectTransform)
    {
        RectOffsets.SetMin(rectTransform, Vector2.Zero);
        RectOffsets.SetMax(rectTransform, Vector2.Zero);
    }
}
