using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace OstrumDev.Utils;

public static partial class MathUtils
{
    /// <summary>The axis-aligned box around the points; at least one point is required.</summary>
    public static Bounds CalculateBoundingBox(Vector3[] points)
    {
        var bounds = new Bounds(points[0], Vector3.Zero);
        for (var i = 1; i < points.Length; i++)
        {
            bounds = bounds.Encapsulate(points[i]);
        }

        return bounds;
    }

    /// <summary>The box around the items' world positions.</summary>
    public static Bounds CalculateBoundingBox<T>(T[] items)
        where T : Component
    {
        var bounds = new Bounds(items[0].Transform.Position, Vector3.Zero);
        for (var i = 1; i < items.Length; i++)
        {
            bounds = bounds.Encapsulate(items[i].Transform.Position);
        }

        return bounds;
    }

    /// <summary>The centre of the points' box; zero for none, the point itself for one.</summary>
    public static Vector3 GetCenterPoint(Vector3[] points) => points.Length switch
    {
        0 => Vector3.Zero,
        1 => points[0],
        _ => CalculateBoundingBox(points).Center,
    };

    /// <summary>The centre of the items' world positions.</summary>
    public static Vector3 GetCenterPoint<T>(T[] items)
        where T : Component => items.Length switch
    {
        0 => Vector3.Zero,
        1 => items[0].Transform.Position,
        _ => CalculateBoundingBox(items).Center,
    };

    /// <summary>The centre of the items' world positions.</summary>
    public static Vector3 GetCenterPoint<T>(IEnumerable<T> items)
        where T : Component
    {
        var list = items as IReadOnlyList<T> ?? items.ToList();
        if (list.Count == 0)
        {
            return Vector3.Zero;
        }

        var bounds = new Bounds(list[0].Transform.Position, Vector3.Zero);
        for (var i = 1; i < list.Count; i++)
        {
            bounds = bounds.Encapsulate(list[i].Transform.Position);
        }

        return list.Count == 1 ? list[0].Transform.Position : bounds.Center;
    }

    /// <summary>Each component clamped into the box; a box of zero size leaves the position as it is.</summary>
    public static Vector3 ClampWithBounds(Vector3 position, Bounds bounds)
    {
        if (bounds.Size.LengthSquared() < 1e-10f)
        {
            return position;
        }

        return Vector3.Clamp(position, bounds.Min, bounds.Max);
    }

    /// <summary>The items' world positions in sequence order.</summary>
    public static List<Vector3> GetPositions<T>(IEnumerable<T> collection)
        where T : Component
    {
        var positions = new List<Vector3>();
        foreach (var item in collection)
        {
            positions.Add(item.Transform.Position);
        }

        return positions;
    }

    /// <summary>The target nearest <paramref name="from"/>; ties keep the earlier one.</summary>
    public static Vector3 GetClosest(Vector3 from, IReadOnlyList<Vector3> targets) => targets[GetClosestIndex(from, targets)];

    /// <summary>The index of the target nearest <paramref name="from"/>; ties keep the earlier one.</summary>
    public static int GetClosestIndex(Vector3 from, IReadOnlyList<Vector3> targets)
    {
        var best = 0;
        var bestDistance = (targets[0] - from).LengthSquared();
        for (var i = 1; i < targets.Count; i++)
        {
            var distance = (targets[i] - from).LengthSquared();
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The component nearest <paramref name="from"/>; ties keep the earlier one.</summary>
    public static T GetClosest<T>(Transform from, IEnumerable<T> targets)
        where T : Component
    {
        var origin = from.Position;
        T? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var target in targets)
        {
            var distance = (target.Transform.Position - origin).LengthSquared();
            if (best is null || distance < bestDistance)
            {
                best = target;
                bestDistance = distance;
            }
        }

        return best ?? throw new ArgumentException("At least one target is required", nameof(targets));
    }

    public static bool IsFurther(Vector3 direction, Vector3 pointA, Vector3 pointB) =>
        Vector3.Dot(direction, pointA) > Vector3.Dot(direction, pointB);

    public static bool IsCloser(Vector3 direction, Vector3 pointA, Vector3 pointB) =>
        Vector3.Dot(direction, pointA) < Vector3.Dot(direction, pointB);

    public static bool IsFurther(Vector3 direction, Vector3 origin, Vector3 pointA, Vector3 pointB) =>
        IsFurther(direction, pointA - origin, pointB - origin);

    public static bool IsCloser(Vector3 direction, Vector3 origin, Vector3 pointA, Vector3 pointB) =>
        IsCloser(direction, pointA - origin, pointB - origin);

    /// <summary>The one further along <paramref name="direction"/>; null when both are as far.</summary>
    public static T? GetFurther<T>(Vector3 direction, T a, T b)
        where T : Component => GetFurther(direction, Vector3.Zero, a, b);

    /// <summary>The one further along <paramref name="direction"/> from <paramref name="origin"/>; null when both are as far.</summary>
    public static T? GetFurther<T>(Vector3 direction, Vector3 origin, T a, T b)
        where T : Component
    {
        var da = Vector3.Dot(direction, a.Transform.Position - origin);
        var db = Vector3.Dot(direction, b.Transform.Position - origin);
        return da > db ? a : db > da ? b : null;
    }

    /// <summary>The object furthest along <paramref name="direction"/>; ties keep the earlier one; null for none.</summary>
    public static T? GetFurther<T>(Vector3 direction, T[] objects)
        where T : Component
    {
        T? best = null;
        var bestDot = float.NegativeInfinity;
        for (var i = 0; i < objects.Length; i++)
        {
            var dot = Vector3.Dot(direction, objects[i].Transform.Position);
            if (best is null || dot > bestDot)
            {
                best = objects[i];
                bestDot = dot;
            }
        }

        return best;
    }

    /// <summary>True for points inside or on the edges of the triangle; false for a degenerate one.</summary>
    public static bool IsPointInsideTriangle(Vector3 point, Triangle triangle)
    {
        var ab = triangle.PointB - triangle.PointA;
        var ac = triangle.PointC - triangle.PointA;
        var ap = point - triangle.PointA;
        var abab = Vector3.Dot(ab, ab);
        var acac = Vector3.Dot(ac, ac);
        var abac = Vector3.Dot(ab, ac);
        var abap = Vector3.Dot(ab, ap);
        var apac = Vector3.Dot(ap, ac);
        var denominator = abab * acac - abac * abac;
        if (denominator == 0f)
        {
            return false;
        }

        var d = 1f / denominator;
        var u = (abap * acac - abac * apac) * d;
        var v = (abab * apac - abap * abac) * d;
        return u >= 0f && v >= 0f && u + v <= 1f;
    }
}
