namespace Engine.UI;

/// <summary>Headless metrics: every character advances the same fraction of the font size.</summary>
public sealed class FixedAdvanceFontMetrics : IFontMetrics
{
    /// <summary>Advance of one character as a fraction of the size.</summary>
    public float AdvanceFactor { get; init; } = 0.5f;

    /// <summary>Line height as a fraction of the size.</summary>
    public float LineFactor { get; init; } = 1.2f;

    public float Advance(int codepoint, float size, bool bold) => size * AdvanceFactor;

    public float LineHeight(float size) => size * LineFactor;
}
