/*
 * Derives new colours and vectors from existing ones by replacing, shifting, rounding or
 * randomising components, and wraps engine values in their serializable counterparts. The vector
 * types are structs and the with expressions work on copies, so the caller's variable keeps its
 * old value until the result is assigned. RandomColor and GetRandom draw from GameRandom; the
 * other methods depend on their arguments alone.
 */
using System.Numerics;
using Engine.Mathematics;

namespace OstrumDev.Helpers;

public static partial class Extensions
{
    /// <summary>The colour with its alpha replaced, unclamped.</summary>
    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>Random red, green and blue (drawn in that order), opaque.</summary>
    public static Color RandomColor()
    {
        // Each call takes three draws from GameRandom, so adding, dropping or reordering a draw
        // changes which channel gets which number.
        var r = GameRandom.Range(0f, 1f);
        var g = GameRandom.Range(0f, 1f);
        var b = GameRandom.Range(0f, 1f);
        return new Color(r, g, b, 1f);
    }

    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>
    /// Shifts one component and copies the rest: (1, 2, 3) with x = 2 gives (3, 2, 3), and a
    /// negative x moves it down.
    /// </summary>
    public static Vector3 AddX(this Vector3 vector, float x) => vector with { X = vector.X + x };

    public static Vector3 AddY(this Vector3 vector, float y) => vector with { Y = vector.Y + y };

    public static Vector3 AddZ(this Vector3 vector, float z) => vector with { Z = vector.Z + z };

    /// <summary>(x, y) becomes (x, 0, y).</summary>
    public static Vector3 YtoZ(this Vector2 vector) => new(vector.X, 0f, vector.Y);

    public static Vector2 Abs(this Vector2 vector) => Vector2.Abs(vector);

    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    /// <summary>
    /// Rounds towards negative infinity, not towards zero: (1.5, -1.5) becomes (1, -2), so cells on
    /// both sides of zero keep the same size.
    /// </summary>
    public static Vector2Int FloorToInt(this Vector2 vector) => new(Mathf.FloorToInt(vector.X), Mathf.FloorToInt(vector.Y));

    public static Vector3Int FloorToInt(this Vector3 vector) =>
        new(Mathf.FloorToInt(vector.X), Mathf.FloorToInt(vector.Y), Mathf.FloorToInt(vector.Z));

    /// <summary>
    /// Rounds towards positive infinity: (1.2, -1.2) becomes (2, -1).
    /// </summary>
    public static Vector2Int CeilToInt(this Vector2 vector) => new(Mathf.CeilToInt(vector.X), Mathf.CeilToInt(vector.Y));

    public static Vector3Int CeilToInt(this Vector3 vector) =>
        new(Mathf.CeilToInt(vector.X), Mathf.CeilToInt(vector.Y), Mathf.CeilToInt(vector.Z));

    /// <summary>Component-wise rounding, halves to the even neighbour.</summary>
    public static Vector2Int RoundToInt(this Vector2 vector) => new(Mathf.RoundToInt(vector.X), Mathf.RoundToInt(vector.Y));

    /// <summary>Component-wise rounding, halves to the even neighbour.</summary>
    public static Vector3Int RoundToInt(this Vector3 vector) =>
        new(Mathf.RoundToInt(vector.X), Mathf.RoundToInt(vector.Y), Mathf.RoundToInt(vector.Z));

    /// <summary>A random float in [x, y], both ends included.</summary>
    public static float GetRandom(this Vector2 range) => GameRandom.Range(range.X, range.Y);

    public static ColorSerializable ToColorSerializable(this Color color) => new(color);

    /// <summary>
    /// Copies the four components as they are, without normalising; ToQuaternion hands the same
    /// four back.
    /// </summary>
    public static QuaternionSerializable ToQuaternionSerializable(this Quaternion quaternion) => new(quaternion);

    public static Vector3Serializable ToVector3Serializable(this Vector3 vector) => new(vector);

    /// <summary>
    /// The way back is ToVector3 on the result, which returns a Vector2 despite its name.
    /// </summary>
    public static Vector2Serializable ToVector2Serializable(this Vector2 vector) => new(vector);
}
