using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A particle setting: a constant, a random pick between two constants, a curve over the emitter's duration
/// (times <see cref="CurveMultiplier"/>), or a random pick between two curves.
/// </summary>
public readonly record struct MinMaxValue
{
    public MinMaxMode Mode { get; init; }

    public float Constant { get; init; }

    public float ConstantMin { get; init; }

    public float ConstantMax { get; init; }

    public AnimationCurve? Curve { get; init; }

    public AnimationCurve? CurveMin { get; init; }

    public AnimationCurve? CurveMax { get; init; }

    public float CurveMultiplier { get; init; }

    public static MinMaxValue Of(float value) => new() { Mode = MinMaxMode.Constant, Constant = value, CurveMultiplier = 1f };

    public static MinMaxValue Between(float min, float max) =>
        new() { Mode = MinMaxMode.TwoConstants, ConstantMin = min, ConstantMax = max, CurveMultiplier = 1f };

    public static MinMaxValue FromCurve(AnimationCurve curve, float multiplier = 1f) =>
        new() { Mode = MinMaxMode.Curve, Curve = curve, CurveMultiplier = multiplier };

    public static MinMaxValue BetweenCurves(AnimationCurve min, AnimationCurve max, float multiplier = 1f) =>
        new() { Mode = MinMaxMode.TwoCurves, CurveMin = min, CurveMax = max, CurveMultiplier = multiplier };

    public static implicit operator MinMaxValue(float value) => Of(value);

    /// <summary>The value at <paramref name="time"/> (0..1 through the emitter's duration) for a random pick <paramref name="random"/> in 0..1.</summary>
    public float Evaluate(float time, float random) => Mode switch
    {
        MinMaxMode.TwoConstants => ConstantMin + (ConstantMax - ConstantMin) * random,
        MinMaxMode.Curve => (Curve?.Evaluate(time) ?? 0f) * CurveMultiplier,
        MinMaxMode.TwoCurves => Mathf.LerpUnclamped(CurveMin?.Evaluate(time) ?? 0f, CurveMax?.Evaluate(time) ?? 0f, random) * CurveMultiplier,
        _ => Constant,
    };
}
