using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>The outline points of the built-in sprite shapes, for a width and height, centred on the origin, counter-clockwise.</summary>
internal static class ShapeOutline
{
    public const int MaxPoints = 72;

    /// <summary>A rounded box's corner radius as a share of its shorter half side.</summary>
    public const float RoundedBoxCorner = 0.35f;

    /// <summary>Circle points at full detail.</summary>
    public const int DefaultCircleSegments = 40;

    /// <summary>
    /// Writes the outline of <paramref name="shape"/> into <paramref name="points"/> and returns the point count;
    /// <paramref name="circleSegments"/> (8 to 64) sets the points of a circle, and a quarter of them each rounded corner.
    /// </summary>
    public static int Fill(SpriteShape shape, float width, float height, Span<Vector2> points, int circleSegments = DefaultCircleSegments)
    {
        var segments = Math.Clamp(circleSegments, 8, 64);
        var arcSegments = Math.Max(2, segments / 4);
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        switch (shape)
        {
            case SpriteShape.Circle:
                for (var i = 0; i < segments; i++)
                {
                    var a = i * MathF.Tau / segments;
                    points[i] = new Vector2(MathF.Cos(a) * hw, MathF.Sin(a) * hh);
                }

                return segments;
            case SpriteShape.Triangle:
                points[0] = new Vector2(-hw, -hh);
                points[1] = new Vector2(hw, -hh);
                points[2] = new Vector2(0f, hh);
                return 3;
            case SpriteShape.Diamond:
                points[0] = new Vector2(0f, -hh);
                points[1] = new Vector2(hw, 0f);
                points[2] = new Vector2(0f, hh);
                points[3] = new Vector2(-hw, 0f);
                return 4;
            case SpriteShape.RoundedBox:
                return Rounded(hw, hh, MathF.Min(hw, hh) * RoundedBoxCorner, arcSegments, points);
            case SpriteShape.Capsule:
                return Rounded(hw, hh, MathF.Min(hw, hh), arcSegments, points);
            default:
                points[0] = new Vector2(-hw, -hh);
                points[1] = new Vector2(hw, -hh);
                points[2] = new Vector2(hw, hh);
                points[3] = new Vector2(-hw, hh);
                return 4;
        }
    }

    private static int Rounded(float hw, float hh, float radius, int arcSegments, Span<Vector2> points)
    {
        var count = 0;
        // Corner centres, counter-clockwise from the bottom-right, each sweeping a quarter turn.
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(hw - radius, -hh + radius);
        centres[1] = new Vector2(hw - radius, hh - radius);
        centres[2] = new Vector2(-hw + radius, hh - radius);
        centres[3] = new Vector2(-hw + radius, -hh + radius);
        for (var corner = 0; corner < 4; corner++)
        {
            var start = (corner - 1) * MathF.PI * 0.5f;
            for (var i = 0; i <= arcSegments; i++)
            {
                var a = start + i * (MathF.PI * 0.5f) / arcSegments;
                points[count++] = centres[corner] + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            }
        }

        return count;
    }
}
