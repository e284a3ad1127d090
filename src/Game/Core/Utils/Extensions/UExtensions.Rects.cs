using System.Numerics;
using Engine.UI;

namespace OstrumDev.Utils.Extensions;

public static partial class UExtensions
{
    /// <summary>Turns the rect's offsets into anchors relative to its parent's size, zeroes the offsets and centres the pivot.</summary>
    public static void AlignAnchors(this RectTransform rectTransform)
    {
        if (rectTransform.Parent is not RectTransform parent)
        {
            return;
        }

        var parentSize = parent.Size;
        if (parentSize.X == 0f || parentSize.Y == 0f)
        {
            // A parent without area gives no fraction to anchor to.
            return;
        }

        var anchorMin = rectTransform.AnchorMin + RectOffsets.GetMin(rectTransform) / parentSize;
        var anchorMax = rectTransform.AnchorMax + RectOffsets.GetMax(rectTransform) / parentSize;
        rectTransform.SetAnchors(anchorMin, anchorMax);
        RectOffsets.SetMin(rectTransform, Vector2.Zero);
        RectOffsets.SetMax(rectTransform, Vector2.Zero);
        rectTransform.Pivot = new Vector2(0.5f, 0.5f);
    }
}
