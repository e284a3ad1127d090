using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A particle start colour: one colour, a random blend between two, or a gradient over the emitter's duration.</summary>
public readonly record struct MinMaxColor
{
    public MinMaxMode Mode { get; init; }

    public Color Color { get; init; }

    public Color ColorMin { get; init; }

    public Color ColorMax { get; init; }

    public ColorGradient? Gradient { get; init; }

    public static MinMaxColor Of(Color color) => new() { Mode = MinMaxMode.Constant, Color = color };

    public static MinMaxColor Between(Color min, Color max) => new() { Mode = MinMaxMode.TwoConstants, ColorMin = min, ColorMax = max };

    public static MinMaxColor FromGradient(ColorGradient gradient) => new() { Mode = MinMaxMode.Curve, Gradient = gradient };

    public static implicit operator MinMaxColor(Color color) => Of(color);

    public Color Evaluate(float time, float random) => Mode switch
    {
        MinMaxMode.TwoConstants => Color.LerpUnclamped(ColorMin, ColorMax, random),
        MinMaxMode.Curve or MinMaxMode.TwoCurves => Gradient?.Evaluate(time) ?? Color.White,
        _ => Color,
    };
}
