using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using OstrumDev.Features;
using OstrumDev.Features.Timers;

namespace OstrumDev.Utils.Extensions;

/// <summary>Engine extension methods: timers, values, vectors, quaternions and scene helpers.</summary>
public static partial class UExtensions
{
    /// <summary>True once the count has reached the target.</summary>
    public static bool IsCompleted(this ITimer timer) => timer.CurrentSeconds >= timer.TargetSeconds;

    /// <summary>Target minus current; negative once the count has passed the target.</summary>
    public static float GetSecondsLeft(this ITimer timer) => timer.TargetSeconds - timer.CurrentSeconds;

    /// <summary>Starts again towards the same target, counting from 0.</summary>
    public static void Restart(this ITimer timer) => timer.Start(timer.TargetSeconds, 0f);

    /// <summary>Current over target, capped at 1; 0 for a zero target or a negative ratio.</summary>
    public static float GetProgress(this ITimer timer)
    {
        if (timer.TargetSeconds == 0f)
        {
            return 0f;
        }

        var ratio = timer.CurrentSeconds / timer.TargetSeconds;
        return ratio < 0f ? 0f : MathF.Min(ratio, 1f);
    }

    public static float GetProgressInverse(this ITimer timer) => 1f - Mathf.Clamp01(timer.GetProgress());

    /// <summary>Moves the count forward by <paramref name="seconds"/>: stops, then starts again with the same target.</summary>
    public static void SkipTime(this ITimer timer, float seconds)
    {
        timer.Stop();
        var target = timer.TargetSeconds;
        timer.Start(target, target - (timer.GetSecondsLeft() - seconds));
    }

    public static int ToInt01(this bool value) => value ? 1 : 0;

    /// <summary>1 - v clamped to [0, 1].</summary>
    public static float Remap01(this float value) => Mathf.Clamp01(1f - value);

    /// <summary>Maps a value from one range into another, clamped to the new range.</summary>
    /// <remarks>Not an extension, so it never competes with the general float remap at a call site.</remarks>
    public static float Remap(float value, float oldMin, float oldMax, float newMin, float newMax)
    {
        var t = oldMin == oldMax ? 0f : Mathf.Clamp01((value - oldMin) / (oldMax - oldMin));
        return newMin + (newMax - newMin) * t;
    }

    /// <summary>Whether bit (index mod 32) of the layer mask is set.</summary>
    public static bool IndexInMask(this int mask, int index) => (mask & (1 << index)) != 0;

    /// <summary>A random float in [Min, Max].</summary>
    public static float RandomInRange(this RangeValue<float> range) => GameRandom.Range(range.Min, range.Max);

    /// <summary>The value held inside [Min, Max].</summary>
    public static float ClampInRange(this RangeValue<float> range, float value) =>
        value < range.Min ? range.Min : value > range.Max ? range.Max : value;

    /// <summary>True when Current compares greater than Max.</summary>
    public static bool IsMax<T>(this ProgressValue<T> value)
        where T : IComparable<T> => value.Current.CompareTo(value.Max) > 0;

    /// <summary>Component-wise sign: -1, 0 or 1.</summary>
    public static Vector3 Sign(this Vector3 v) => new(MathF.Sign(v.X), MathF.Sign(v.Y), MathF.Sign(v.Z));

    /// <summary>(x, 0, y).</summary>
    public static Vector3 ToVector3WithYToZ(this Vector2 v) => new(v.X, 0f, v.Y);

    /// <summary>(x, y, 0).</summary>
    public static Vector3 ToVector3(this Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>(x, y, y).</summary>
    public static Vector3 WithYToZ(this Vector3 v) => new(v.X, v.Y, v.Y);

    /// <summary>(x, z, z).</summary>
    public static Vector3 WithZToY(this Vector3 v) => new(v.X, v.Z, v.Z);

    public static Vector3 ScaleWith(this Vector3 v, Vector3 with) => v * with;

    public static Vector2 ScaleWith(this Vector2 v, Vector2 with) => v * with;

    /// <summary>Component-wise quotient; a component over 0 keeps its value.</summary>
    public static Vector3 Divide(this Vector3 v, Vector3 with) =>
        new(with.X == 0f ? v.X : v.X / with.X, with.Y == 0f ? v.Y : v.Y / with.Y, with.Z == 0f ? v.Z : v.Z / with.Z);

    /// <summary>Component-wise quotient; a component over 0 keeps its value.</summary>
    public static Vector2 Divide(this Vector2 v, Vector2 with) =>
        new(with.X == 0f ? v.X : v.X / with.X, with.Y == 0f ? v.Y : v.Y / with.Y);

    public static Quaternion WithX(this Quaternion q, float value) => q with { X = value };

    public static Quaternion WithY(this Quaternion q, float value) => q with { Y = value };

    public static Quaternion WithZ(this Quaternion q, float value) => q with { Z = value };

    public static Quaternion WithW(this Quaternion q, float value) => q with { W = value };

    public static Quaternion AddX(this Quaternion q, float value) => q with { X = q.X + value };

    public static Quaternion AddY(this Quaternion q, float value) => q with { Y = q.Y + value };

    public static Quaternion AddZ(this Quaternion q, float value) => q with { Z = q.Z + value };

    public static Quaternion AddW(this Quaternion q, float value) => q with { W = q.W + value };

    public static Quaternion SubtractX(this Quaternion q, float value) => q with { X = q.X - value };

    public static Quaternion SubtractY(this Quaternion q, float value) => q with { Y = q.Y - value };

    public static Quaternion SubtractZ(this Quaternion q, float value) => q with { Z = q.Z - value };

    public static Quaternion SubtractW(this Quaternion q, float value) => q with { W = q.W - value };

    /// <summary>(q.x + v.x, q.y + v.y, q.z + v.z, q.w).</summary>
    public static Quaternion AddValues(this Quaternion q, Vector3 v) => new(q.X + v.X, q.Y + v.Y, q.Z + v.Z, q.W);

    /// <summary>The rotation of Euler angles in degrees.</summary>
    public static Quaternion ToQuaternionEuler(this Vector3 degrees) => Transform.EulerToQuaternion(degrees);

    /// <summary>The forward direction turned by the transform's yaw only: a horizontal direction.</summary>
    public static Vector3 GetForwardZero(this Transform transform) =>
        Vector3.Transform(Vector3.UnitZ, Transform.EulerToQuaternion(new Vector3(0f, transform.EulerAngles.Y, 0f)));

    /// <summary>Exchanges the two world positions.</summary>
    public static void SwapPositions(this Transform transform, Transform target)
    {
        var position = transform.Position;
        transform.Position = target.Position;
        target.Position = position;
    }

    /// <summary>Sets the layer of the object and, depth first, of every descendant.</summary>
    public static void SetLayerRecursive(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.SetLayerRecursive(layer);
        }
    }

    /// <summary>The T component of each direct child, in child order; children without one are skipped.</summary>
    public static T[] GetComponentsInFirstChildren<T>(this Component component)
        where T : class
    {
        var children = component.Transform.Children;
        var found = new List<T>(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i].GetComponent<T>();
            if (item is not null)
            {
                found.Add(item);
            }
        }

        return found.ToArray();
    }
}
