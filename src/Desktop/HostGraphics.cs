using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>What renderers share: the window size, the game's fonts and the shape atlas.</summary>
public sealed class HostGraphics : IDisposable
{
    private readonly Dictionary<bool, Font> _fonts = new();

    public HostGraphics(string contentDirectory)
    {
        ContentDirectory = contentDirectory;
        _fonts[false] = LoadFont(Path.Combine(contentDirectory, "fonts", "DejaVuSans.ttf"));
        _fonts[true] = LoadFont(Path.Combine(contentDirectory, "fonts", "DejaVuSans-Bold.ttf"));
        Shapes = new ShapePainter();
    }

    /// <summary>Draws the built-in shapes as batched quads from one texture.</summary>
    public ShapePainter Shapes { get; }

    public string ContentDirectory { get; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public Font Regular => _fonts[false];

    public Font Bold => _fonts[true];

    /// <summary>Draws text with its top-left corner at <paramref name="position"/> (window pixels, y down).</summary>
    public void Text(string text, Vector2 position, float size, Color color, bool bold = false) =>
        Raylib.DrawTextEx(bold ? Bold : Regular, text, position, size, 0f, color);

    public Vector2 Measure(string text, float size, bool bold = false) => Raylib.MeasureTextEx(bold ? Bold : Regular, text, size, 0f);

    public void Dispose()
    {
        Shapes.Dispose();
        foreach (var font in _fonts.Values)
        {
            Raylib.UnloadFont(font);
        }

        _fonts.Clear();
    }

    private static Font LoadFont(string path)
    {
        if (!File.Exists(path))
        {
            Engine.Logging.Log.Error("Host: font missing at " + Engine.Logging.Log.Bound(path) + "; using the built-in font.");
            return Raylib.GetFontDefault();
        }

        // Latin, Latin-1 and Cyrillic, rendered large and filtered so scaled text stays smooth.
        var codepoints = new List<int>();
        for (var c = 32; c < 0x250; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0x400; c < 0x460; c++)
        {
            codepoints.Add(c);
        }

        var font = Raylib.LoadFontEx(path, 64, codepoints.ToArray(), codepoints.Count);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
