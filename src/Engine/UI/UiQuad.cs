using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A quad in screen pixels (y up) with its corners bottom-left, top-left, top-right, bottom-right, the part of the
/// sprite it shows (texture coordinates, 0..1, y up) and a corner radius in pixels for rounded boxes.
/// </summary>
public readonly record struct UiQuad(
    Vector2 BottomLeft,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomRight,
    Vector2 UvMin,
    Vector2 UvMax,
    float CornerRadius)
{
    /// <summary>True when the quad is neither rotated nor skewed.</summary>
    public bool IsAxisAligned =>
        MathF.Abs(BottomLeft.X - TopLeft.X) < 0.01f && MathF.Abs(BottomLeft.Y - BottomRight.Y) < 0.01f;

    /// <summary>Axis-aligned bounds: minimum corner and size.</summary>
    public (Vector2 Min, Vector2 Size) Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return (min, max - min);
        }
    }

    /// <summary>Rotation of the bottom edge, in degrees counter-clockwise.</summary>
    public float RotationDegrees
    {
        get
        {
            var edge = BottomRight - BottomLeft;
            return MathF.Atan2(edge.Y, edge.X) * (180f / MathF.PI);
        }
    }
}
