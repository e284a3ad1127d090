using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using OstrumDev.Features;
using AxisKind = OstrumDev.Utils.Axis;

namespace OstrumDev.Utils;

/// <summary>Small numeric and geometric helpers: ranges, random picks, rounding, bounds, paths and angles.</summary>
public static partial class MathUtils
{
    /// <summary>2π as a 32-bit float.</summary>
    public const float CIRCLE_RADIANS = 6.2831855f;

    private const float NormaliseThreshold = 0.00001f;

    // Indexed copies of the axis table, in its insertion order, so random picks need no enumeration.
    private static readonly AxisKind[] AxisKeys = [AxisKind.Up, AxisKind.Down, AxisKind.Forward, AxisKind.Back, AxisKind.Left, AxisKind.Right];

    private static readonly Vector3[] AxisVectors =
    [
        new(0f, 1f, 0f), new(0f, -1f, 0f), new(0f, 0f, 1f), new(0f, 0f, -1f), new(-1f, 0f, 0f), new(1f, 0f, 0f),
    ];

    /// <summary>Unit vector of each axis, enumerated Up, Down, Forward, Back, Left, Right.</summary>
    public static readonly IReadOnlyDictionary<AxisKind, Vector3> Axis = BuildAxisTable();

    /// <summary>Squared distance of the two world positions strictly below <paramref name="distance"/> squared.</summary>
    public static bool InRange(Transform from, Transform to, float distance) => InRange(from.Position, to.Position, distance);

    /// <summary>Squared distance strictly below <paramref name="distance"/> squared.</summary>
    public static bool InRange(Vector3 from, Vector3 to, float distance)
    {
        var d = from - to;
        return d.X * d.X + d.Y * d.Y + d.Z * d.Z < distance * distance;
    }

    /// <summary>|to - from| strictly below <paramref name="distance"/>.</summary>
    public static bool InRange(float from, float to, float distance) => MathF.Abs(to - from) < distance;

    /// <summary>The element at a random position in [minIndex, count); the sequence must hold more than minIndex elements.</summary>
    public static T RandomElement<T>(IEnumerable<T> collection, int minIndex = 0)
    {
        if (collection is IReadOnlyList<T> list)
        {
            return list[GameRandom.Range(minIndex, list.Count)];
        }

        if (collection is IList<T> mutable)
        {
            return mutable[GameRandom.Range(minIndex, mutable.Count)];
        }

        return collection.ElementAt(GameRandom.Range(minIndex, collection.Count()));
    }

    /// <summary>A rotation about z that turns the x axis towards <paramref name="direction"/> (its z ignored).</summary>
    public static Quaternion LookRotation2D(Vector3 direction)
    {
        var angle = MathF.Atan2(direction.Y, direction.X) * Mathf.Rad2Deg;
        return Transform.EulerToQuaternion(new Vector3(0f, 0f, angle));
    }

    /// <summary>The 2D look rotation from one point towards another.</summary>
    public static Quaternion LookRotation2D(Vector3 from, Vector3 to) => LookRotation2D(to - from);

    public static bool IsEven(int value) => (value & 1) == 0;

    /// <summary>|value| or -|value| by <paramref name="isPositive"/>, which then flips.</summary>
    public static float SetOpposite(float value, ref bool isPositive)
    {
        var result = isPositive ? MathF.Abs(value) : -MathF.Abs(value);
        isPositive = !isPositive;
        return result;
    }

    /// <summary>The nearest multiple of <paramref name="divisor"/> (halves to even); a zero divisor leaves the value as it is.</summary>
    public static float ToDivisibleBy(float value, float divisor) =>
        divisor == 0f ? value : MathF.Round(value / divisor, MidpointRounding.ToEven) * divisor;

    /// <summary>Each component to its nearest multiple of <paramref name="divisor"/>.</summary>
    public static Vector3 ToDivisibleBy(Vector3 value, float divisor) =>
        new(ToDivisibleBy(value.X, divisor), ToDivisibleBy(value.Y, divisor), ToDivisibleBy(value.Z, divisor));

    public static float AddPercent(float value, float percent) => value * percent / 100f + value;

    public static float SubtractPercent(float value, float percent) => value - value * percent / 100f;

    /// <summary>part / whole × 100; 0 when whole is 0.</summary>
    public static float GetPercentage(float part, float whole) => whole == 0f ? 0f : part / whole * 100f;

    /// <summary>(b - a) / a × 100; 0 when a is 0.</summary>
    public static float GetPercentageIncrease(float a, float b) => a == 0f ? 0f : (b - a) / a * 100f;

    /// <summary>The count of decimal digits (1 for 0).</summary>
    public static int NumberLength(int number) =>
        number == 0 ? 1 : (int)Math.Log10(Math.Abs((double)number)) + 1;

    /// <summary>Whether <paramref name="dividable"/> is a whole multiple of <paramref name="divider"/>; 0 divides only 0.</summary>
    public static bool Dividible(int dividable, int divider)
    {
        if (divider == 0)
        {
            return dividable == 0;
        }

        // -1 divides everything; the remainder would overflow for the lowest int.
        return divider == -1 || dividable % divider == 0;
    }

    /// <summary>The smallest element of a non-empty array.</summary>
    public static int Lowest(int[] array)
    {
        var lowest = array[0];
        for (var i = 1; i < array.Length; i++)
        {
            if (array[i] < lowest)
            {
                lowest = array[i];
            }
        }

        return lowest;
    }

    /// <summary>The mean of the elements; 0 for an empty array.</summary>
    public static float Average(float[] array)
    {
        if (array.Length == 0)
        {
            return 0f;
        }

        var sum = 0f;
        for (var i = 0; i < array.Length; i++)
        {
            sum += array[i];
        }

        return sum / array.Length;
    }

    public static float Clamp1(float value) => Mathf.Clamp(value, -1f, 1f);

    /// <summary>Min ≤ value ≤ Max.</summary>
    public static bool IsInsideBounds(RangeValue<float> bounds, float value) => bounds.Min <= value && value <= bounds.Max;

    /// <summary>The value wrapped into [0, max], truncated.</summary>
    public static int Repeat(float value, float max) => (int)Mathf.Repeat(value, max);

    public static Vector3 Divide(Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    public static float SqrDistance(Vector3 from, Vector3 to) => (from - to).LengthSquared();

    /// <summary>The per-level progression sum.</summary>
    public static float GetValueProgress(int targetLevel, float cap, float step, float divisor, bool startFromZero) =>
        ProgressionData.GetValueByLevel(targetLevel, cap, step, divisor, startFromZero);

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormaliseThreshold ? v / length : Vector3.Zero;
    }

    private static IReadOnlyDictionary<AxisKind, Vector3> BuildAxisTable()
    {
        var table = new Dictionary<AxisKind, Vector3>();
        for (var i = 0; i < AxisKeys.Length; i++)
        {
            table.Add(AxisKeys[i], AxisVectors[i]);
        }

        return table;
    }
}
