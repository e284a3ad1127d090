using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A particle start colour: one colour, a random blend between two, or a gradient over the emitter's duration.</summary>
public readonly record struct MinMaxColor
{
    /// <summary>Which of the forms below is used.</summary>
    public MinMaxMode Mode { get; init; }

    /// <summary>The colour of the constant form.</summary>
    public Color Color { get; init; }

    /// <summary>One end of the random blend.</summary>
    public Color ColorMin { get; init; }

    /// <summary>The other end of the random blend.</summary>
    public Color ColorMax { get; init; }

    /// <summary>The gradient over the emitter's duration.</summary>
    public ColorGradient? Gradient { get; init; }

    /// <summary>Always <paramref name="color"/>.</summary>
    public static MinMaxColor Of(Color color) => new() { Mode = MinMaxMode.Constant, Color = color };

    /// <summary>A random blend between <paramref name="min"/> and <paramref name="max"/> per particle.</summary>
    public static MinMaxColor Between(Color min, Color max) => new() { Mode = MinMaxMode.TwoConstants, ColorMin = min, ColorMax = max };

    /// <summary>The gradient's colour at the emitter's time.</summary>
    public static MinMaxColor FromGradient(ColorGradient gradient) => new() { Mode = MinMaxMode.Curve, Gradient = gradient };

    public static implicit operator MinMaxColor(Color color) => Of(color);

    /// <summary>The colour at <paramref name="time"/> (0..1 through the duration) for a random pick <paramref name="random"/> in 0..1.</summary>
    public Color Evaluate(float time, float random) => Mode switch
    {
        MinMaxMode.TwoConstants => Color.LerpUnclamped(ColorMin, ColorMax, random),
        MinMaxMode.Curve or MinMaxMode.TwoCurves => Gradient?.Evaluate(time) ?? Color.White,
        _ => Color,
    };
}
