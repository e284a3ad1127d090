using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace OstrumDev.Utils;

/// <summary>Debug shapes drawn with the engine's gizmos; they show only while the host collects gizmos.</summary>
public static class GizmosUtils
{
    private const float HeadShare = 0.2f;
    private const float HeadAngleDegrees = 160f;

    /// <summary>The 12 edges of the box in the given colour: the rectangle at the lowest y, the one at the highest, then the four uprights.</summary>
    public static void DrawBounds(Bounds b, Color color)
    {
        Gizmos.Color = color;
        var min = b.Min;
        var max = b.Max;
        var p0 = new Vector3(min.X, min.Y, min.Z);
        var p1 = new Vector3(max.X, min.Y, min.Z);
        var p2 = new Vector3(max.X, min.Y, max.Z);
        var p3 = new Vector3(min.X, min.Y, max.Z);
        var q0 = p0 with { Y = max.Y };
        var q1 = p1 with { Y = max.Y };
        var q2 = p2 with { Y = max.Y };
        var q3 = p3 with { Y = max.Y };
        Gizmos.DrawLine(p0, p1);
        Gizmos.DrawLine(p1, p2);
        Gizmos.DrawLine(p2, p3);
        Gizmos.DrawLine(p3, p0);
        Gizmos.DrawLine(q0, q1);
        Gizmos.DrawLine(q1, q2);
        Gizmos.DrawLine(q2, q3);
        Gizmos.DrawLine(q3, q0);
        Gizmos.DrawLine(p0, q0);
        Gizmos.DrawLine(p1, q1);
        Gizmos.DrawLine(p2, q2);
        Gizmos.DrawLine(p3, q3);
    }

    /// <summary>An arrow from the position along the direction times <paramref name="size"/>.</summary>
    public static void DrawArrowDirection(Vector3 position, Vector3 direction, float size = 1f)
    {
        var end = position + direction * size;
        Gizmos.DrawLine(position, end);
        DrawHead(end, direction, size);
    }

    /// <summary>An arrow from start to end.</summary>
    public static void DrawArrow(Vector3 start, Vector3 end, float size = 1f)
    {
        Gizmos.DrawLine(start, end);
        var d = end - start;
        var length = d.Length();
        DrawHead(end, length > 1e-5f ? d / length : Vector3.Zero, size);
    }

    /// <summary>The two head lines and the line across them, turned ±160° about the y axis from the direction.</summary>
    private static void DrawHead(Vector3 end, Vector3 d, float size)
    {
        var h = HeadShare * size;
        var angle = HeadAngleDegrees * (MathF.PI / 180f);
        var r1 = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        var r2 = Vector3.Transform(d, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle));
        var p1 = end - d * h + r1 * h;
        var p2 = end - d * h + r2 * h;
        Gizmos.DrawLine(end, p1);
        Gizmos.DrawLine(end, p2);
        Gizmos.DrawLine(p1, p2);
    }
}
