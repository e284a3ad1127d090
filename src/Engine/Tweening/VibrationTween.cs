/*
 * Adds a temporary offset to a Vector3 that is zero at both ends of the eased range, so the value
 * returns to where it began. Startup reads the start value and, for a shake, rolls the whole
 * random path once; ApplyEased then evaluates either that stored path or a damped sine and writes
 * start plus offset. Because the path is fixed up front, the same eased value gives the same
 * offset until Startup runs again.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>A punch (damped spring back to the start) or a shake (random jolts) added to a vector's start value.</summary>
internal sealed class VibrationTween : TweenNode
{
    internal Func<object, int, Vector3>? TargetGetter;
    internal Action<object, int, Vector3>? TargetSetter;
    internal Vector3 Strength;
    internal int Vibrato = 10;
    internal float Elasticity = 1f;
    internal float Randomness = 90f;
    internal bool FadeOut = true;
    internal bool IsShake;
    internal Vector3 StartValue;

    /// <summary>
    /// Grows on demand and survives pooling, so it can be longer than the current path; only the
    /// first _pointCount entries are valid.
    /// </summary>
    private Vector3[] _points = new Vector3[12];
    private int _pointCount;

    internal override void ResetForPool()
    {
        base.ResetForPool();
        TargetGetter = null;
        TargetSetter = null;
        Strength = default;
        Vibrato = 10;
        Elasticity = 1f;
        Randomness = 90f;
        FadeOut = true;
        IsShake = false;
        StartValue = default;
        // Zeroing the count is enough to retire the old path while the array is kept for reuse.
        _pointCount = 0;
    }

    protected override void Startup()
    {
        StartValue = TargetGetter!(Target!, TargetIndex);
        if (IsShake)
        {
            BuildShakePoints();
        }
    }

    protected override void ApplyEased(long loopIndex, float eased, bool forward, bool silent)
    {
        var offset = IsShake ? ShakeOffset(eased) : PunchOffset(eased);
        TargetSetter!(Target!, TargetIndex, StartValue + offset);
    }

    private Vector3 PunchOffset(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return Vector3.Zero;
        }

        var swings = Math.Max(1, Vibrato);
        // Each swing is half a sine wave. With Vibrato 10, t = 0.05 reaches the first peak, where
        // the offset is Strength * 0.95 after the linear fade below.
        var wave = MathF.Sin(t * swings * MathF.PI);
        if (wave < 0f)
        {
            // The swings past the start shrink with lower elasticity; 0 never crosses back.
            wave *= Math.Clamp(Elasticity, 0f, 1f);
        }

        return Strength * (wave * (1f - t));
    }

    private Vector3 ShakeOffset(float t)
    {
        if (t <= 0f || t >= 1f || _pointCount == 0)
        {
            return Vector3.Zero;
        }

        // The path runs 0 → p0 → ... → p(n-1) → 0 over n + 1 equal segments.
        var scaled = t * (_pointCount + 1);
        // With 10 points, t = 0.5 scales to 5.5, so the offset lies halfway between _points[4] and
        // _points[5]. The last segment, 10, has no end point and heads back to zero.
        var segment = (int)scaled;
        var local = scaled - segment;
        var from = segment == 0 ? Vector3.Zero : _points[segment - 1];
        var to = segment >= _pointCount ? Vector3.Zero : _points[segment];
        return Vector3.Lerp(from, to, local);
    }

    private void BuildShakePoints()
    {
        var count = Math.Clamp(Vibrato, 1, 100);
        if (_points.Length < count)
        {
            _points = new Vector3[count];
        }

        _pointCount = count;
        var spread = Math.Clamp(Randomness, 0f, 180f);
        var angle = GameRandom.Range(0f, 360f);
        var zSign = GameRandom.Value < 0.5f ? -1f : 1f;
        for (var i = 0; i < count; i++)
        {
            // With fading and 10 points the magnitudes run 1, 0.9, down to 0.1; the path's closing
            // segment covers the rest of the way to zero.
            var magnitude = FadeOut ? 1f - (float)i / count : 1f;
            var radians = angle * Mathf.Deg2Rad;
            var z = zSign * GameRandom.Range(0.5f, 1f);
            _points[i] = new Vector3(
                Strength.X * MathF.Cos(radians) * magnitude,
                Strength.Y * MathF.Sin(radians) * magnitude,
                Strength.Z * z * magnitude);

            // Each jolt heads roughly back the other way.
            angle += 180f + GameRandom.Range(-spread, spread);
            // X and Y reverse through the angle, which Z does not use, so Z alternates by its own
            // sign.
            zSign = -zSign;
        }
    }
}
