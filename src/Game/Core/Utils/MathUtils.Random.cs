using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using OstrumDev.Features;
using AxisKind = OstrumDev.Utils.Axis;

namespace OstrumDev.Utils;

public static partial class MathUtils
{
    /// <summary>A draw in [min, max) that differs from the previous one, stored back into it.</summary>
    public static int Random(int min, int max, ref int prevValue)
    {
        if (min == max)
        {
            throw new InvalidOperationException("Min value must be less than max");
        }

        // A range of one value (or an inverted one, where the source always gives min) has nothing else to offer.
        if ((long)max - min <= 1)
        {
            prevValue = min;
            return min;
        }

        int value;
        do
        {
            value = GameRandom.Range(min, max);
        }
        while (value == prevValue);

        prevValue = value;
        return value;
    }

    /// <summary>A draw in [min, max] that differs from the previous one, stored back into it.</summary>
    public static float Random(float min, float max, ref float prevValue)
    {
        if (min == max)
        {
            throw new InvalidOperationException("Min value must be less than max");
        }

        float value;
        do
        {
            value = GameRandom.Range(min, max);
        }
        while (value == prevValue);

        prevValue = value;
        return value;
    }

    public static bool RandomBool() => GameRandom.Range(0, 2) == 0;

    public static float Random01() => GameRandom.Value;

    /// <summary>-1 or 1.</summary>
    public static int RandomInverse() => GameRandom.Range(0, 2) * 2 - 1;

    /// <summary>A percentage in [0, 100].</summary>
    public static float RandomPercent() => GameRandom.Value * 100f;

    public static Vector3 RandomVector3(Vector3 min, Vector3 max)
    {
        var x = GameRandom.Range(min.X, max.X);
        var y = GameRandom.Range(min.Y, max.Y);
        var z = GameRandom.Range(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>One of the six axis vectors, each equally likely.</summary>
    public static Vector3 RandomAxis() => AxisVectors[GameRandom.Range(0, AxisVectors.Length)];

    /// <summary>The axis vector of a random entry of <paramref name="include"/>.</summary>
    public static Vector3 RandomIncludeAxis(IEnumerable<AxisKind> include) => Axis[RandomElement(include)];

    /// <summary>A random axis vector whose axis is not in <paramref name="nonInclude"/>; at least one axis must be left.</summary>
    public static Vector3 RandomAxis(IEnumerable<AxisKind> nonInclude)
    {
        // Drawing until an allowed axis comes up would never end with all six excluded.
        var allowed = false;
        for (var i = 0; i < AxisKeys.Length && !allowed; i++)
        {
            allowed = !nonInclude.Contains(AxisKeys[i]);
        }

        if (!allowed)
        {
            throw new ArgumentException("Every axis is excluded", nameof(nonInclude));
        }

        while (true)
        {
            var index = GameRandom.Range(0, AxisKeys.Length);
            if (!nonInclude.Contains(AxisKeys[index]))
            {
                return AxisVectors[index];
            }
        }
    }

    /// <summary>A random axis in the transform's local frame.</summary>
    public static Vector3 RandomTransformAxis(Transform transform) => transform.InverseTransformDirection(RandomAxis());

    /// <summary>A random allowed axis in the transform's local frame.</summary>
    public static Vector3 RandomTransformAxis(Transform transform, IEnumerable<AxisKind> nonInclude) =>
        transform.InverseTransformDirection(RandomAxis(nonInclude));

    /// <summary>The component signs (-1, 0 or 1) of a random point in the unit sphere.</summary>
    public static Vector3 RandomDirection()
    {
        var p = GameRandom.InsideUnitSphere;
        return new Vector3(MathF.Sign(p.X), MathF.Sign(p.Y), MathF.Sign(p.Z));
    }

    /// <summary>A random direction masked component-wise by <paramref name="inculdeAxis"/>.</summary>
    public static Vector3 RandomDirection(Vector3 inculdeAxis) => RandomDirection() * inculdeAxis;

    /// <summary>The vector of a random one of the given axes.</summary>
    public static Vector3 RandomDirection(AxisKind[] inculdeAxis)
    {
        var vectors = new List<Vector3>(AxisKeys.Length);
        for (var i = 0; i < AxisKeys.Length; i++)
        {
            if (Array.IndexOf(inculdeAxis, AxisKeys[i]) >= 0)
            {
                vectors.Add(AxisVectors[i]);
            }
        }

        return RandomElement(vectors);
    }

    public static Vector3 RandomTransformDirection(Transform transform) => transform.InverseTransformDirection(RandomDirection());

    public static Vector3 RandomTransformDirection(Transform transform, Vector3 includeAxis) =>
        transform.InverseTransformDirection(RandomDirection(includeAxis));

    public static Vector3 RandomTransformDirection(Transform transform, AxisKind[] includeAxis) =>
        transform.InverseTransformDirection(RandomDirection(includeAxis));

    /// <summary>A point behind <paramref name="direction"/>, spread over <paramref name="dropAngle"/> degrees, at a random distance.</summary>
    public static Vector3 GetRandomPointInSphere(Vector3 worldPosition, Vector3 direction, float dropAngle, RangeValue<float> distanceRange, float yOffset = 0f)
    {
        var angle = GameRandom.Range(-dropAngle / 2f, dropAngle / 2f);
        var turned = Vector3.Transform(-direction, Transform.EulerToQuaternion(new Vector3(0f, angle, 0f)));
        var distance = GameRandom.Range(distanceRange.Min, distanceRange.Max);
        var result = worldPosition + SafeNormalize(turned) * distance;
        result.Y = worldPosition.Y + yOffset;
        return result;
    }

    /// <summary>A point on a sphere of random radius around <paramref name="worldPosition"/>.</summary>
    public static Vector3 GetRandomPointInSphere(Vector3 worldPosition, RangeValue<float> distanceRange)
    {
        var distance = GameRandom.Range(distanceRange.Min, distanceRange.Max);
        return worldPosition + GameRandom.OnUnitSphere * distance;
    }
}
