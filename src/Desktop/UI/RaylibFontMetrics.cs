using Engine.UI;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>Label measurement from the host's TTF fonts, so engine layout matches what is drawn.</summary>
public sealed class RaylibFontMetrics : IFontMetrics
{
    /// <summary>Line height as a fraction of the font size.</summary>
    public const float LineFactor = 1.15f;

    private readonly HostGraphics _graphics;
    private readonly Dictionary<int, float> _regular = new();
    private readonly Dictionary<int, float> _bold = new();

    public RaylibFontMetrics(HostGraphics graphics) => _graphics = graphics;

    public float Advance(int codepoint, float size, bool bold)
    {
        var cache = bold ? _bold : _regular;
        if (!cache.TryGetValue(codepoint, out var unit))
        {
            var font = bold ? _graphics.Bold : _graphics.Regular;
            var glyph = Raylib.GetGlyphInfo(font, codepoint);
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, codepoint).Width;
            unit = font.BaseSize > 0 ? advance / font.BaseSize : 0.5f;
            cache[codepoint] = unit;
        }

        return unit * size;
    }

    public float LineHeight(float size) => size * LineFactor;
}
