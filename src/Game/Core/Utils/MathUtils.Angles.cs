using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;

namespace OstrumDev.Utils;

public static partial class MathUtils
{
    /// <summary>The angle clamped into [min, max] shifted by whole turns to the turn nearest the angle; not normalised.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        var turn = NearestTurn(angle, min, max);
        return Mathf.Clamp(angle, turn + min, turn + max);
    }

    /// <summary>Whether the angle lies outside [min, max] shifted to its nearest turn.</summary>
    public static bool IsAngleOutOfRange(float angle, float min, float max)
    {
        var turn = NearestTurn(angle, min, max);
        return angle > turn + max || angle < turn + min;
    }

    /// <summary>The world-up look rotation whose forward axis points along from - to.</summary>
    public static Quaternion LookRotation(Vector3 from, Vector3 to) => BuildLookRotation(from - to, Vector3.UnitY);

    /// <summary>Damps each Euler angle of the rotation separately, the shortest way round, on the frame's scaled delta.</summary>
    public static Quaternion SmoothDampQuaternion(Quaternion current, Quaternion target, ref Vector3 velocity, float smoothTime)
    {
        var deltaTime = EngineLoop.Current?.Time.DeltaTime ?? 0f;
        var from = Transform.QuaternionToEuler(current);
        var to = Transform.QuaternionToEuler(target);
        var vx = velocity.X;
        var vy = velocity.Y;
        var vz = velocity.Z;
        var x = SmoothDampAngle(from.X, to.X, ref vx, smoothTime, deltaTime);
        var y = SmoothDampAngle(from.Y, to.Y, ref vy, smoothTime, deltaTime);
        var z = SmoothDampAngle(from.Z, to.Z, ref vz, smoothTime, deltaTime);
        velocity = new Vector3(vx, vy, vz);
        return Transform.EulerToQuaternion(new Vector3(x, y, z));
    }

    private static float NearestTurn(float angle, float min, float max) =>
        (int)MathF.Floor((angle - ((min + max) / 2f - 180f)) / 360f) * 360f;

    private static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        target = current + Mathf.DeltaAngle(current, target);
        return Mathf.SmoothDamp(current, target, ref velocity, smoothTime, deltaTime);
    }

    private static Quaternion BuildLookRotation(Vector3 forward, Vector3 up)
    {
        var length = forward.Length();
        if (length <= NormaliseThreshold)
        {
            return Quaternion.Identity;
        }

        forward /= length;
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() <= NormaliseThreshold * NormaliseThreshold)
        {
            // Looking straight up or down: any right axis at a right angle to forward will do.
            right = Vector3.Cross(Vector3.UnitZ, forward);
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
