using System.Numerics;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// What renderers share: the window size, the game's fonts and the shape atlas. The fonts are rasterised before the
/// window opens (their metrics measure text from the start); <see cref="Upload"/> puts them and the atlas on the GPU.
/// </summary>
public sealed class HostGraphics : IDisposable
{
    private readonly HostFont? _regular;
    private readonly HostFont? _bold;
    private ShapePainter? _shapes;
    private Image? _blankAtlas;

    /// <summary>Graphics over fonts and a blank shape atlas made beforehand (<see cref="ShapeAtlas.BlankImage"/>; made anew when null).</summary>
    public HostGraphics(string contentDirectory, HostFont? regular, HostFont? bold, Image? blankAtlas = null)
    {
        ContentDirectory = contentDirectory;
        _regular = regular;
        _bold = bold;
        _blankAtlas = blankAtlas;
    }

    /// <summary>The file of the game's regular or bold font under <paramref name="contentDirectory"/>.</summary>
    public static string FontPath(string contentDirectory, bool bold) =>
        Path.Combine(contentDirectory, "fonts", bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");

    /// <summary>True when both fonts were read, so text can be measured before the window opens.</summary>
    public bool MeasuresWithoutWindow => _regular is not null && _bold is not null;

    /// <summary>Draws the built-in shapes as batched quads from one texture (made by <see cref="Upload"/>).</summary>
    public ShapePainter Shapes => _shapes ?? throw new InvalidOperationException("The shape atlas is made once the window is open.");

    public string ContentDirectory { get; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>The regular font; Raylib's built-in one (window open) when the file was missing.</summary>
    public Font Regular => _regular?.Font ?? Raylib.GetFontDefault();

    public Font Bold => _bold?.Font ?? Raylib.GetFontDefault();

    /// <summary>Makes the fonts' textures and the shape atlas; once, after the window opened.</summary>
    public void Upload()
    {
        if (_shapes is not null)
        {
            return;
        }

        foreach (var (font, bold) in new[] { (_regular, false), (_bold, true) })
        {
            if (font is null)
            {
                Engine.Logging.Log.Error("Host: font missing at " + Engine.Logging.Log.Bound(FontPath(ContentDirectory, bold)) + "; using the built-in font.");
            }

            font?.Upload();
        }

        _shapes = new ShapePainter(_blankAtlas);
        _blankAtlas = null;
    }

    /// <summary>Draws text with its top-left corner at <paramref name="position"/> (window pixels, y down).</summary>
    public void Text(string text, Vector2 position, float size, Color color, bool bold = false) =>
        Raylib.DrawTextEx(bold ? Bold : Regular, text, position, size, 0f, color);

    public Vector2 Measure(string text, float size, bool bold = false) => Raylib.MeasureTextEx(bold ? Bold : Regular, text, size, 0f);

    public void Dispose()
    {
        _shapes?.Dispose();
        _shapes = null;
        if (_blankAtlas is { } blank)
        {
            Raylib.UnloadImage(blank);
            _blankAtlas = null;
        }

        _regular?.Release();
        _bold?.Release();
    }
}
