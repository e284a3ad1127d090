using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>Conversions between the engine's vectors and the physics library's, and 2D angle helpers.</summary>
internal static class PhysicsMath
{
    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    /// <summary>The rotation about z, in radians, of a world rotation (the angle of its turned x axis).</summary>
    public static float ZAngle(Quaternion rotation)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X);
    }

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((cos * v.X) - (sin * v.Y), (sin * v.X) + (cos * v.Y));
    }

    public static string SizeProblem(Vector2 size) => "its size " + size + " is not positive";

    public static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    /// <summary>The world scale of a transform in x and y.</summary>
    public static Vector2 Scale2(Engine.Scenes.Transform transform)
    {
        var scale = transform.LossyScale;
        return new Vector2(scale.X, scale.Y);
    }
}
