/*
 * Supplies the arithmetic for animating each value type through static abstract interface members,
 * so generic tween code picks its operations by a struct type argument and needs no instance.
 * TweenModule passes one of these structs as TMath, rejects an end value that fails IsFinite and
 * uses Format to log it. Lerp turns eased progress into a value, AddLoops shifts a value by whole
 * loops and Distance measures a change. The structs hold no state, so calls can come in any order.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>Arithmetic a value tween needs for one value type, resolved at compile time (no boxing).</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped interpolation, so overshooting eases overshoot.</summary>
    static abstract T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved on by <paramref name="loops"/> times the change from start to end.</summary>
    static abstract T AddLoops(T value, T start, T end, long loops);

    /// <summary>How far apart two values are, for speed-based tweens (units, or degrees for rotations).</summary>
    static abstract float Distance(T a, T b);

    /// <summary>
    /// TweenModule.Value kills a new tween at once when its end value fails this check.
    /// </summary>
    static abstract bool IsFinite(T value);

    static abstract string Format(T value);
}

/// <summary>The value types tweens animate.</summary>
internal static class TweenMath
{
    internal struct Float : ITweenMath<float>
    {
        public static float Lerp(float from, float to, float t) => from + (to - from) * t;

        /// <summary>
        /// Multiplies in double so a large loop count keeps its precision until the final cast.
        /// Value 3 on a tween from 2 to 5 after 4 loops gives 3 + 3 * 4 = 15.
        /// </summary>
        public static float AddLoops(float value, float start, float end, long loops) => (float)(value + (end - start) * (double)loops);

        public static float Distance(float a, float b) => MathF.Abs(b - a);

        public static bool IsFinite(float value) => float.IsFinite(value);

        /// <summary>
        /// The invariant culture keeps the decimal point the same in logs on every machine.
        /// </summary>
        public static string Format(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    internal struct Vector2Ops : ITweenMath<Vector2>
    {
        public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

        /// <summary>
        /// The loop count becomes a float here, so counts above 16,777,216 are no longer all exact.
        /// </summary>
        public static Vector2 AddLoops(Vector2 value, Vector2 start, Vector2 end, long loops) => value + (end - start) * loops;

        public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

        public static bool IsFinite(Vector2 value) => Finite.IsFinite(value);

        public static string Format(Vector2 value) => value.ToString();
    }

    internal struct Vector3Ops : ITweenMath<Vector3>
    {
        public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

        public static Vector3 AddLoops(Vector3 value, Vector3 start, Vector3 end, long loops) => value + (end - start) * loops;

        public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

        public static bool IsFinite(Vector3 value) => Finite.IsFinite(value);

        public static string Format(Vector3 value) => value.ToString();
    }

    internal struct ColorOps : ITweenMath<Color>
    {
        public static Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

        public static Color AddLoops(Color value, Color start, Color end, long loops) => value + (end - start) * loops;

        /// <summary>
        /// Straight-line distance over the four channels, so a change in alpha counts as much as
        /// one in red.
        /// </summary>
        public static float Distance(Color a, Color b)
        {
            var d = b - a;
            return MathF.Sqrt(d.R * d.R + d.G * d.G + d.B * d.B + d.A * d.A);
        }

        public static bool IsFinite(Color value) =>
            float.IsFinite(value.R) && float.IsFinite(value.G) && float.IsFinite(value.B) && float.IsFinite(value.A);

        public static string Format(Color value) => value.ToString();
    }

    internal struct QuaternionOps : ITweenMath<Quaternion>
    {
        /// <summary>
        /// Slerp takes the shorter arc, so a turn of 270 degrees plays as 90 degrees the other way.
        /// </summary>
        public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

        public static Quaternion AddLoops(Quaternion value, Quaternion start, Quaternion end, long loops)
        {
            // The per-cycle turn raised to the loop count, as axis and angle so large counts stay exact enough.
            var step = Quaternion.Normalize(end * Quaternion.Inverse(start));
            // Rounding can push W just past 1, which would make both Acos and Sqrt return NaN.
            var w = Math.Clamp(step.W, -1f, 1f);
            var angle = 2.0 * Math.Acos(w);
            var sin = Math.Sqrt(1.0 - w * w);
            // A sine near zero means W is near 1 or -1. Both stand for no turn, and dividing by it
            // would give a meaningless axis.
            if (sin < 1e-6)
            {
                return value;
            }

            var axis = new Vector3((float)(step.X / sin), (float)(step.Y / sin), (float)(step.Z / sin));
            // Drops whole turns while still in double. 90 degrees per loop over 5 loops is 450,
            // which leaves 90.
            var total = angle * loops % (2.0 * Math.PI);
            // The turn goes on the left because step was built as end times the inverse of start.
            return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, (float)total) * value);
        }

        public static float Distance(Quaternion a, Quaternion b)
        {
            // Abs treats q and -q as the same rotation, and Min keeps rounding from giving Acos a
            // value above 1. A 90 degree turn has a dot of about 0.707, whose Acos is 45 degrees,
            // doubled on the next line.
            var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
            return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
        }

        public static bool IsFinite(Quaternion value) =>
            float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W);

        public static string Format(Quaternion value) => value.ToString();
    }
}
