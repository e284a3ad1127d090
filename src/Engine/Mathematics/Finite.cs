using System.Numerics;

namespace Engine.Mathematics;

/// <summary>The checks every module makes on values from outside before it lets them into its state.</summary>
internal static class Finite
{
    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Above zero and finite (NaN fails): a length, a size, a duration.</summary>
    public static bool IsPositive(float value) => value > 0f && float.IsFinite(value);

    /// <summary>Both sides above zero and finite.</summary>
    public static bool IsPositive(Vector2 size) => IsPositive(size.X) && IsPositive(size.Y);
}
