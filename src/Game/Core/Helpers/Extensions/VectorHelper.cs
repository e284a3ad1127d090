using System.Numerics;
using Engine.Mathematics;

namespace OstrumDev.Helpers;

/// <summary>Distance tests and random points on rings and spheres.</summary>
public static class VectorHelper
{
    private const float NormaliseThreshold = 0.00001f;

    /// <summary>Squared distance strictly below <paramref name="distance"/> squared.</summary>
    public static bool InRange(Vector2 firstVector, Vector2 secondVector, float distance) =>
        SqrDistance(firstVector, secondVector) < distance * distance;

    /// <summary>Squared distance strictly below <paramref name="distance"/> squared.</summary>
    public static bool InRange(Vector3 firstVector, Vector3 secondVector, float distance) =>
        SqrDistance(firstVector, secondVector) < distance * distance;

    public static float SqrDistance(Vector2 firstVector, Vector2 secondVector)
    {
        var dx = firstVector.X - secondVector.X;
        var dy = firstVector.Y - secondVector.Y;
        return dx * dx + dy * dy;
    }

    public static float SqrDistance(Vector3 firstVector, Vector3 secondVector)
    {
        var dx = firstVector.X - secondVector.X;
        var dy = firstVector.Y - secondVector.Y;
        var dz = firstVector.Z - secondVector.Z;
        return dx * dx + dy * dy + dz * dz;
    }

    /// <summary>to - from, not normalised.</summary>
    public static Vector2 Direction(Vector2 from, Vector2 to) => to - from;

    /// <summary>to - from, not normalised.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to) => to - from;

    /// <summary>A point on a circle whose radius is drawn uniformly from [minRadius, maxRadius].</summary>
    public static Vector2 RandomPositionInCircle2D(float maxRadius, float minRadius = 0f)
    {
        var point = GameRandom.InsideUnitCircle;
        var length = point.Length();
        var direction = length > NormaliseThreshold ? point / length : Vector2.Zero;
        var radius = GameRandom.Range(minRadius, maxRadius);
        return direction * radius;
    }

    /// <summary>A ring point laid flat: (x, y, z) = (p.x, y, p.y).</summary>
    public static Vector3 RandomPositionInCircle(float maxRadius, float minRadius = 0f, int y = 0)
    {
        var p = RandomPositionInCircle2D(maxRadius, minRadius);
        return new Vector3(p.X, y, p.Y);
    }

    /// <summary>A flat ring point around <paramref name="center"/>.</summary>
    public static Vector3 RandomPositionInCircle(Vector3 center, float maxRadius, float minRadius = 0f, int y = 0)
    {
        var p = RandomPositionInCircle2D(maxRadius, minRadius);
        return new Vector3(center.X + p.X, center.Y + y, center.Z + p.Y);
    }

    /// <summary>A point on a sphere whose radius is drawn uniformly from [minRadius, maxRadius].</summary>
    public static Vector3 RandomPositionInSphere(float maxRadius, float minRadius = 0f)
    {
        var point = GameRandom.InsideUnitSphere;
        var length = point.Length();
        var direction = length > NormaliseThreshold ? point / length : Vector3.Zero;
        var radius = GameRandom.Range(minRadius, maxRadius);
        return direction * radius;
    }

    /// <summary>A sphere point around <paramref name="center"/>.</summary>
    public static Vector3 RandomPositionInSphere(Vector3 center, float maxRadius, float minRadius = 0f) =>
        center + RandomPositionInSphere(maxRadius, minRadius);
}
