/*
 * Builds tweens that animate one character of a label through its per-character offset, rotation
 * and scale accessors. The public methods only choose a kind name, a getter and setter pair and
 * fixed settings, then pass them to one of two private helpers: Vector3Tween for moves to an end
 * value, Vibration for punches and shakes. Both helpers ask TweenModule for the label's module and
 * return a default, dead Tween when there is none.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Per-character tweens of a label beyond colour, alpha and offset: rotation, scale, punches and shakes of one
/// character of the visible text. Each targets the label with the character's index.
/// </summary>
public static class LabelCharTweenExtensions
{
    /// <summary>
    /// The delegates are static and receive the label and character index as arguments, so creating
    /// a tween captures nothing and allocates no closure.
    /// </summary>
    private static readonly Func<object, int, Vector3> GetCharOffset = static (t, i) => ((Label)t).GetCharOffset(i);
    private static readonly Action<object, int, Vector3> SetCharOffset = static (t, i, v) => ((Label)t).SetCharOffset(i, v);
    private static readonly Func<object, int, Vector3> GetCharRotation = static (t, i) => ((Label)t).GetCharRotation(i);
    private static readonly Action<object, int, Vector3> SetCharRotation = static (t, i, v) => ((Label)t).SetCharRotation(i, v);
    private static readonly Func<object, int, Vector3> GetCharScale = static (t, i) => ((Label)t).GetCharScale(i);
    private static readonly Action<object, int, Vector3> SetCharScale = static (t, i, v) => ((Label)t).SetCharScale(i, v);

    /// <summary>Turns character <paramref name="index"/> to the Euler angles given (degrees); the shortest way wraps each angle to within half a turn.</summary>
    public static Tween CharRotationTo(this Label label, int index, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest)
    {
        var end = eulerDegrees;
        if (mode == RotateMode.Shortest)
        {
            // The turn is measured from the rotation at the time of this call, so a later change
            // of rotation does not alter the end angles. From 350 to 10 degrees the end becomes
            // 370, a turn of 20 instead of -340.
            var current = label.GetCharRotation(index);
            end = current + new Vector3(Wrap(eulerDegrees.X - current.X), Wrap(eulerDegrees.Y - current.Y), Wrap(eulerDegrees.Z - current.Z));
        }

        return Vector3Tween(label, "CharRotationTo", index, end, duration, GetCharRotation, SetCharRotation);
    }

    /// <summary>
    /// The scale is an absolute end value for each axis, not a factor on the current scale.
    /// </summary>
    public static Tween CharScaleTo(this Label label, int index, Vector3 scale, float duration) =>
        Vector3Tween(label, "CharScaleTo", index, scale, duration, GetCharScale, SetCharScale);

    /// <summary>
    /// Punches pass shake as false, randomness 0 and fadeOut true, so callers shape them only
    /// through vibrato and elasticity.
    /// </summary>
    public static Tween CharPunchOffset(this Label label, int index, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibration(label, "CharPunchOffset", index, false, punch, duration, vibrato, elasticity, 0f, true, GetCharOffset, SetCharOffset);

    /// <summary>
    /// The punch is in degrees, added through the same Euler angles that CharRotationTo drives.
    /// </summary>
    public static Tween CharPunchRotation(this Label label, int index, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibration(label, "CharPunchRotation", index, false, punch, duration, vibrato, elasticity, 0f, true, GetCharRotation, SetCharRotation);

    /// <summary>
    /// Uses the same scale accessors as CharScaleTo, so both write the same value if they run on
    /// one character together.
    /// </summary>
    public static Tween CharPunchScale(this Label label, int index, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibration(label, "CharPunchScale", index, false, punch, duration, vibrato, elasticity, 0f, true, GetCharScale, SetCharScale);

    /// <summary>
    /// Shakes take the duration before the strength, the reverse of the punches, and fix elasticity
    /// at 1.
    /// </summary>
    public static Tween CharShakeOffset(this Label label, int index, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibration(label, "CharShakeOffset", index, true, strength, duration, vibrato, 1f, randomness, fadeOut, GetCharOffset, SetCharOffset);

    /// <summary>
    /// Strength is given per axis in degrees; a zero axis asks for no shake there.
    /// </summary>
    public static Tween CharShakeRotation(this Label label, int index, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibration(label, "CharShakeRotation", index, true, strength, duration, vibrato, 1f, randomness, fadeOut, GetCharRotation, SetCharRotation);

    /// <summary>
    /// Works on the character's scale, with strength given separately for each axis.
    /// </summary>
    public static Tween CharShakeScale(this Label label, int index, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibration(label, "CharShakeScale", index, true, strength, duration, vibrato, 1f, randomness, fadeOut, GetCharScale, SetCharScale);

    /// <summary>
    /// Brings an angle into -180 up to but not including 180. The remainder keeps the sign of its
    /// left side, so negatives get 360 added: -340 becomes -160, then 200, then 20. Exactly half a
    /// turn, 180, comes out as -180.
    /// </summary>
    private static float Wrap(float degrees)
    {
        var wrapped = (degrees + 180f) % 360f;
        return (wrapped < 0f ? wrapped + 360f : wrapped) - 180f;
    }

    /// <summary>
    /// The index goes straight into the module's Value call, which is why no later step is needed
    /// here as it is in Vibration.
    /// </summary>
    private static Tween Vector3Tween(Label label, string kind, int index, Vector3 end, float duration, Func<object, int, Vector3> getter, Action<object, int, Vector3> setter) =>
        TweenModule.For(label, kind)?.Value<Vector3, TweenMath.Vector3Ops>(kind, label, index, end, duration, null, null, getter, setter) ?? default;

    private static Tween Vibration(
        Label label,
        string kind,
        int index,
        bool shake,
        Vector3 strength,
        float duration,
        int vibrato,
        float elasticity,
        float randomness,
        bool fadeOut,
        Func<object, int, Vector3> getter,
        Action<object, int, Vector3> setter)
    {
        var tween = TweenModule.For(label, kind)?.Vibration(kind, label, shake, strength, duration, vibrato, elasticity, randomness, fadeOut, getter, setter) ?? default;
        // The module's Vibration call takes no character index, so it is stored on the new node
        // afterwards. A dead handle has no node and is returned as it is.
        if (tween.Node is { } node)
        {
            node.TargetIndex = index;
        }

        return tween;
    }
}
