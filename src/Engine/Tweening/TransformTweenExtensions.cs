using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts for transforms: <c>transform.MoveTo(p, 0.3f).SetEase(Ease.OutQuad)</c>. Each tween targets the
/// transform (see <see cref="KillTweens"/>) and runs on the loop that owns it.
/// </summary>
public static class TransformTweenExtensions
{
    private static readonly Func<object, int, Vector3> GetPosition = static (t, _) => ((Transform)t).Position;
    private static readonly Action<object, int, Vector3> SetPosition = static (t, _, v) => ((Transform)t).Position = v;
    private static readonly Func<object, int, Vector3> GetLocalPosition = static (t, _) => ((Transform)t).LocalPosition;
    private static readonly Action<object, int, Vector3> SetLocalPosition = static (t, _, v) => ((Transform)t).LocalPosition = v;
    private static readonly Func<object, int, float> GetLocalX = static (t, _) => ((Transform)t).LocalPosition.X;
    private static readonly Func<object, int, float> GetLocalY = static (t, _) => ((Transform)t).LocalPosition.Y;
    private static readonly Func<object, int, Vector3> GetLocalScale = static (t, _) => ((Transform)t).LocalScale;
    private static readonly Action<object, int, Vector3> SetLocalScale = static (t, _, v) => ((Transform)t).LocalScale = v;
    private static readonly Func<object, int, Quaternion> GetRotation = static (t, _) => ((Transform)t).Rotation;
    private static readonly Action<object, int, Quaternion> SetRotation = static (t, _, v) => ((Transform)t).Rotation = v;
    private static readonly Func<object, int, Quaternion> GetLocalRotation = static (t, _) => ((Transform)t).LocalRotation;
    private static readonly Action<object, int, Quaternion> SetLocalRotation = static (t, _, v) => ((Transform)t).LocalRotation = v;
    private static readonly Func<object, int, Vector3> GetEuler = static (t, _) => ((Transform)t).EulerAngles;
    private static readonly Action<object, int, Vector3> SetEuler = static (t, _, v) => ((Transform)t).EulerAngles = v;
    private static readonly Func<object, int, Vector3> GetLocalEuler = static (t, _) => ((Transform)t).LocalEulerAngles;
    private static readonly Action<object, int, Vector3> SetLocalEuler = static (t, _, v) => ((Transform)t).LocalEulerAngles = v;

    private static readonly Action<object, int, float> SetLocalX = static (t, _, x) =>
    {
        var transform = (Transform)t;
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    };

    private static readonly Action<object, int, float> SetLocalY = static (t, _, y) =>
    {
        var transform = (Transform)t;
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, y, p.Z);
    };

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration) =>
        Vector3Tween(transform, "MoveTo", end, duration, GetPosition, SetPosition);

    /// <summary>Moves the local position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Vector3Tween(transform, "LocalMoveTo", end, duration, GetLocalPosition, SetLocalPosition);

    /// <summary>Moves the local x to <paramref name="end"/>.</summary>
    public static Tween LocalMoveXTo(this Transform transform, float end, float duration) =>
        FloatTween(transform, "LocalMoveXTo", end, duration, GetLocalX, SetLocalX);

    /// <summary>Moves the local y to <paramref name="end"/>.</summary>
    public static Tween LocalMoveYTo(this Transform transform, float end, float duration) =>
        FloatTween(transform, "LocalMoveYTo", end, duration, GetLocalY, SetLocalY);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Vector3Tween(transform, "ScaleTo", end, duration, GetLocalScale, SetLocalScale);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration) =>
        Vector3Tween(transform, "ScaleTo", new Vector3(end), duration, GetLocalScale, SetLocalScale);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="eulerDegrees"/>.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullTurn
            ? Vector3Tween(transform, "RotateTo", eulerDegrees, duration, GetEuler, SetEuler)
            : QuaternionTween(transform, "RotateTo", Transform.EulerToQuaternion(eulerDegrees), duration, GetRotation, SetRotation);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="eulerDegrees"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullTurn
            ? Vector3Tween(transform, "LocalRotateTo", eulerDegrees, duration, GetLocalEuler, SetLocalEuler)
            : QuaternionTween(transform, "LocalRotateTo", Transform.EulerToQuaternion(eulerDegrees), duration, GetLocalRotation, SetLocalRotation);

    /// <summary>Turns the local rotation to <paramref name="end"/> the shortest way.</summary>
    public static Tween LocalRotateTo(this Transform transform, Quaternion end, float duration) =>
        QuaternionTween(transform, "LocalRotateTo", end, duration, GetLocalRotation, SetLocalRotation);

    /// <summary>Knocks the local position by <paramref name="punch"/> and springs back.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibration(transform, "PunchPosition", false, punch, duration, vibrato, elasticity, 0f, true, GetLocalPosition, SetLocalPosition);

    /// <summary>Knocks the local Euler angles by <paramref name="punch"/> degrees and springs back.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibration(transform, "PunchRotation", false, punch, duration, vibrato, elasticity, 0f, true, GetLocalEuler, SetLocalEuler);

    /// <summary>Punches the scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibration(transform, "PunchScale", false, punch, duration, vibrato, elasticity, 0f, true, GetLocalScale, SetLocalScale);

    /// <summary>Shakes the local position by up to <paramref name="strength"/>, ending where it started.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibration(transform, "ShakePosition", true, strength, duration, vibrato, 1f, randomness, fadeOut, GetLocalPosition, SetLocalPosition);

    /// <summary>Shakes the position randomly by up to <paramref name="strength"/> and returns to where it was.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibration(transform, "ShakeRotation", true, strength, duration, vibrato, 1f, randomness, fadeOut, GetLocalEuler, SetLocalEuler);

    /// <summary>Shakes the scale randomly by up to <paramref name="strength"/> per axis and returns to where it was.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibration(transform, "ShakeScale", true, strength, duration, vibrato, 1f, randomness, fadeOut, GetLocalScale, SetLocalScale);

    /// <summary>Shakes the scale randomly by up to <paramref name="strength"/> and returns to where it was.</summary>
    public static Tween ShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Kills the tweens that target this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.SceneObject is { IsAlive: true } owner ? owner.Loop.FindModule<TweenModule>()?.Kill(transform, complete) ?? 0 : 0;

    internal static Tween Vector3Tween(Component target, string kind, Vector3 end, float duration, Func<object, int, Vector3> getter, Action<object, int, Vector3> setter) =>
        TweenModule.For(target, kind)?.Value<Vector3, TweenMath.Vector3Ops>(kind, target, 0, end, duration, null, null, getter, setter) ?? default;

    internal static Tween FloatTween(Component target, string kind, float end, float duration, Func<object, int, float> getter, Action<object, int, float> setter) =>
        TweenModule.For(target, kind)?.Value<float, TweenMath.Float>(kind, target, 0, end, duration, null, null, getter, setter) ?? default;

    private static Tween QuaternionTween(Component target, string kind, Quaternion end, float duration, Func<object, int, Quaternion> getter, Action<object, int, Quaternion> setter) =>
        TweenModule.For(target, kind)?.Value<Quaternion, TweenMath.QuaternionOps>(kind, target, 0, end, duration, null, null, getter, setter) ?? default;

    private static Tween Vibration(
        Transform transform,
        string kind,
        bool shake,
        Vector3 strength,
        float duration,
        int vibrato,
        float elasticity,
        float randomness,
        bool fadeOut,
        Func<object, int, Vector3> getter,
        Action<object, int, Vector3> setter) =>
        TweenModule.For(transform, kind)?.Vibration(kind, transform, shake, strength, duration, vibrato, elasticity, randomness, fadeOut, getter, setter) ?? default;
}
