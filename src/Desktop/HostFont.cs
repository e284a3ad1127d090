using Raylib_cs;

namespace Desktop;

/// <summary>
/// One TTF font rasterised into an atlas image in memory. That needs no window, so it runs on another core while the
/// display is checked, and its glyph metrics measure text before the window opens; <see cref="Upload"/> makes the
/// texture once there is one.
/// </summary>
public sealed unsafe class HostFont
{
    /// <summary>Pixel size the glyphs are rasterised at; text is drawn scaled from it.</summary>
    public const int RasterSize = 64;

    // Raylib's own padding around TTF glyphs in an atlas.
    private const int GlyphPadding = 4;

    private Font _font;
    private Image _atlas;
    private bool _uploaded;

    private HostFont(Font font, Image atlas)
    {
        _font = font;
        _atlas = atlas;
    }

    /// <summary>The font: metrics at once, its texture once uploaded (the built-in font when the file was missing).</summary>
    public Font Font => _font;

    /// <summary>Latin, Latin-1 and Cyrillic from <paramref name="path"/>; null when the file is missing or unreadable.</summary>
    public static HostFont? Rasterise(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var codepoints = new List<int>();
        for (var c = 32; c < 0x250; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0x400; c < 0x460; c++)
        {
            codepoints.Add(c);
        }

        var points = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* first = points)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, RasterSize, first, points.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, RasterSize, GlyphPadding, 0);
        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = points.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
        };
        return new HostFont(font, atlas);
    }

    /// <summary>Makes the atlas a filtered texture (the window must be open) and frees the image.</summary>
    public void Upload()
    {
        if (_uploaded)
        {
            return;
        }

        _font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _uploaded = true;
    }

    /// <summary>Frees the glyphs, and the texture or the image still waiting for one.</summary>
    public void Release()
    {
        if (_font.Glyphs == null)
        {
            return;
        }

        if (_uploaded)
        {
            Raylib.UnloadFont(_font);
        }
        else
        {
            Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
            Raylib.MemFree(_font.Recs);
            Raylib.UnloadImage(_atlas);
        }

        _font = default;
        _atlas = default;
    }
}
