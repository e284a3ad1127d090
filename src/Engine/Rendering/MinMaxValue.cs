using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A particle setting: a constant, a random pick between two constants, a curve over the emitter's duration
/// (times <see cref="CurveMultiplier"/>), or a random pick between two curves.
/// </summary>
public readonly record struct MinMaxValue
{
    /// <summary>Which of the forms below is used.</summary>
    public MinMaxMode Mode { get; init; }

    /// <summary>The value of the constant form.</summary>
    public float Constant { get; init; }

    /// <summary>Low end of the random pick.</summary>
    public float ConstantMin { get; init; }

    /// <summary>High end of the random pick.</summary>
    public float ConstantMax { get; init; }

    /// <summary>The curve of the curve form.</summary>
    public AnimationCurve? Curve { get; init; }

    /// <summary>Low curve of the random pick between curves.</summary>
    public AnimationCurve? CurveMin { get; init; }

    /// <summary>High curve of the random pick between curves.</summary>
    public AnimationCurve? CurveMax { get; init; }

    /// <summary>Factor the curve forms are multiplied by.</summary>
    public float CurveMultiplier { get; init; }

    /// <summary>Always <paramref name="value"/>.</summary>
    public static MinMaxValue Of(float value) => new() { Mode = MinMaxMode.Constant, Constant = value, CurveMultiplier = 1f };

    /// <summary>A random pick between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static MinMaxValue Between(float min, float max) =>
        new() { Mode = MinMaxMode.TwoConstants, ConstantMin = min, ConstantMax = max, CurveMultiplier = 1f };

    /// <summary>The curve at the emitter's time, times <paramref name="multiplier"/>.</summary>
    public static MinMaxValue FromCurve(AnimationCurve curve, float multiplier = 1f) =>
        new() { Mode = MinMaxMode.Curve, Curve = curve, CurveMultiplier = multiplier };

    /// <summary>A random pick between two curves at the emitter's time, times <paramref name="multiplier"/>.</summary>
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
