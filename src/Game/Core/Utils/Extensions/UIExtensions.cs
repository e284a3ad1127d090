using System.Numerics;
using Engine.UI;

namespace OstrumDev.Utils.Extensions;

/// <summary>Rect and scroll-view helpers.</summary>
public static partial class UIExtensions
{
    /// <summary>Both offsets to (0, 0).</summary>
    public static void ResetOffset(this RectTransform rectTransform)
    {
        RectOffsets.SetMin(rectTransform, Vector2.Zero);
        RectOffsets.SetMax(rectTransform, Vector2.Zero);
    }
}
