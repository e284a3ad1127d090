using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Time;

namespace OstrumDev.Utils;

public static partial class MathUtils
{
    /// <summary>Gravity for launch velocities when the loop has no physics world yet.</summary>
    private const float DefaultGravityMagnitude = 9.81f;

    /// <summary>The projection of the point onto the infinite line through the segment.</summary>
    public static Vector3 ProjectPointBetween(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd)
    {
        var direction = segmentEnd - segmentStart;
        var lengthSquared = direction.LengthSquared();
        if (lengthSquared < float.Epsilon)
        {
            return segmentStart;
        }

        return segmentStart + direction * (Vector3.Dot(point - segmentStart, direction) / lengthSquared);
    }

    /// <summary>The point when it lies within the segment's length of both ends, else the nearer end.</summary>
    public static Vector3 ClampProjection(Vector3 point, Vector3 start, Vector3 end)
    {
        var toStart = (point - start).LengthSquared();
        var toEnd = (point - end).LengthSquared();
        var length = (start - end).LengthSquared();
        if (toStart <= length && toEnd <= length)
        {
            return point;
        }

        return toStart > toEnd ? end : start;
    }

    /// <summary>The nearest point of the segment.</summary>
    public static Vector3 ClampPointBetween(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd) =>
        ClampProjection(ProjectPointBetween(point, segmentStart, segmentEnd), segmentStart, segmentEnd);

    /// <summary>The length of the polyline.</summary>
    public static float CalculateTotalDistance(IReadOnlyList<Vector3> positions)
    {
        var total = 0f;
        for (var i = 1; i < positions.Count; i++)
        {
            total += Vector3.Distance(positions[i - 1], positions[i]);
        }

        return total;
    }

    /// <summary>The length of the polyline.</summary>
    public static float GetTotalDistance(IReadOnlyList<Vector3> positions) => CalculateTotalDistance(positions);

    /// <summary>The sum of the squared segment lengths.</summary>
    public static float CalculateTotalSqrDistance(IReadOnlyList<Vector3> positions)
    {
        var total = 0f;
        for (var i = 1; i < positions.Count; i++)
        {
            total += Vector3.DistanceSquared(positions[i - 1], positions[i]);
        }

        return total;
    }

    /// <summary>A point along the polyline; every segment takes an equal share of [0, 1] whatever its length.</summary>
    public static Vector3 LerpOverPositions(IReadOnlyList<Vector3> positions, float time)
    {
        var count = positions.Count;
        var t = Mathf.Clamp01(time) * (count - 1);
        for (var i = 1; i < count; i++)
        {
            if (i >= t)
            {
                var local = Mathf.Clamp01(t - (i - 1));
                return positions[i - 1] + (positions[i] - positions[i - 1]) * local;
            }
        }

        return Vector3.Zero;
    }

    /// <summary>A point along the polyline through the objects' world positions.</summary>
    public static Vector3 LerpOverPositions<T>(IReadOnlyList<T> objects, float time)
        where T : Component => LerpOverPositions(GetPositions(objects), time);

    /// <summary>The polyline point at <paramref name="distance"/> over the total length, as an index-based parameter.</summary>
    public static Vector3 LerpOverPositionsByDistance(IReadOnlyList<Vector3> positions, float distance)
    {
        var total = CalculateTotalDistance(positions);
        var t = total == 0f ? 0f : Mathf.Clamp01(distance / total);
        return LerpOverPositions(positions, t);
    }

    /// <summary>(from - to) / spacing rounded half to even; 0 for a spacing of 0.</summary>
    public static int GetPointsCountBetweenAxis(float from, float to, float spacing) =>
        spacing == 0f ? 0 : Mathf.RoundToInt((from - to) / spacing);

    /// <summary>|from - to| / spacing rounded half to even; 0 for a spacing of 0.</summary>
    public static int GetPointsCountBetweenPositions(Vector3 from, Vector3 to, float spacing) =>
        spacing == 0f ? 0 : Mathf.RoundToInt(Vector3.Distance(from, to) / spacing);

    /// <summary>The evenly spaced points after <paramref name="from"/> up to and including <paramref name="to"/>.</summary>
    public static List<Vector3> LerpFromToPositions(Vector3 from, Vector3 to, float spacing)
    {
        var count = GetPointsCountBetweenPositions(from, to, spacing);
        var points = new List<Vector3>(Math.Max(count, 0));
        for (var i = 1; i <= count; i++)
        {
            points.Add(Vector3.Lerp(from, to, (float)i / count));
        }

        return points;
    }

    /// <summary>
    /// Resamples the path at a fixed arc-length step: the first point, points exactly <paramref name="segmentDistance"/>
    /// apart, then the last point. A step of 0 or less cannot resample and gives a copy of the path.
    /// </summary>
    public static List<Vector3> SmoothPath(List<Vector3> pathPoints, float segmentDistance)
    {
        if (pathPoints.Count <= 1)
        {
            return pathPoints;
        }

        if (!(segmentDistance > 0f))
        {
            return new List<Vector3>(pathPoints);
        }

        var result = new List<Vector3> { pathPoints[0] };
        var remaining = segmentDistance;
        for (var i = 0; i < pathPoints.Count - 1; i++)
        {
            var delta = pathPoints[i + 1] - pathPoints[i];
            var length = delta.Length();
            var direction = length > NormaliseThreshold ? delta / length : Vector3.Zero;
            var current = pathPoints[i];
            while (remaining <= length)
            {
                current += direction * remaining;
                result.Add(current);
                length -= remaining;
                remaining = segmentDistance;
            }

            remaining -= length;
        }

        result.Add(pathPoints[^1]);
        return result;
    }

    /// <summary>The unclamped parameter of <paramref name="value"/> along a→b; 0 when a equals b.</summary>
    public static float InverseLerpVector3(Vector3 a, Vector3 b, Vector3 value)
    {
        var ab = b - a;
        var result = Vector3.Dot(value - a, ab) / ab.LengthSquared();
        return float.IsNaN(result) ? 0f : result;
    }

    /// <summary>The unclamped parameter of <paramref name="value"/> along a→b; 0 when a equals b.</summary>
    public static float InverseLerpVector2(Vector2 a, Vector2 b, Vector2 value)
    {
        var ab = b - a;
        var result = Vector2.Dot(value - a, ab) / ab.LengthSquared();
        return float.IsNaN(result) ? 0f : result;
    }

    /// <summary>The straight line from start to end lifted by a parabola of the given height.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, Mathf.Clamp01(t)) + new Vector3(0f, 4f * height * t * (1f - t), 0f);

    /// <summary>The launch velocity that reaches <paramref name="target"/> after <paramref name="time"/> seconds under the physics gravity; zero for no time.</summary>
    public static Vector3 Velocity(Vector3 origin, Vector3 target, float time)
    {
        if (!(time > 0f))
        {
            return Vector3.Zero;
        }

        var horizontal = new Vector3(target.X - origin.X, 0f, target.Z - origin.Z);
        var distance = horizontal.Length();
        var velocity = SafeNormalize(horizontal) * (distance / time);
        var gravity = EngineLoop.Current?.FindModule<PhysicsWorld>()?.Gravity.Y;
        velocity.Y = (target.Y - origin.Y) / time + (gravity is { } g ? MathF.Abs(g) : DefaultGravityMagnitude) * 0.5f * time;
        return velocity;
    }
}
