using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Writes down what one frame sends to Raylib (the --capture-draw flag): every shape quad with its atlas
/// coordinates, every triangle, and every character with its font, place and size, one per line, with the shape
/// atlas saved beside it. bench/bare_raylib replays such a file with plain Raylib calls, to compare the game's frame
/// with a program that only draws.
/// </summary>
public sealed class DrawCapture
{
    private readonly StringBuilder _lines = new();

    /// <summary>
    /// A quad: corners top-left, bottom-left, bottom-right, top-right (window pixels) with their texture coordinates;
    /// an <paramref name="opaque"/> one was drawn without blending.
    /// </summary>
    public void Quad(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint, bool opaque = false)
    {
        _lines.Append(opaque ? 'O' : 'Q');
        for (var i = 0; i < 4; i++)
        {
            Append(corners[i].X).Append(corners[i].Y).Append(uvs[i].X).Append(uvs[i].Y);
        }

        Append(tint).Append('\n');
    }

    /// <summary>An untextured triangle (window pixels).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color tint)
    {
        _lines.Append('T');
        Append(a.X).Append(a.Y).Append(b.X).Append(b.Y).Append(c.X).Append(c.Y);
        Append(tint).Append('\n');
    }

    /// <summary>One character at <paramref name="position"/> (window pixels), turned by <paramref name="degrees"/> about it.</summary>
    public void Glyph(bool bold, int codepoint, Vector2 position, float size, float degrees, Color tint)
    {
        _lines.Append('G').Append(' ').Append(bold ? 1 : 0).Append(' ').Append(codepoint.ToString(CultureInfo.InvariantCulture));
        Append(position.X).Append(position.Y).Append(size).Append(degrees);
        Append(tint).Append('\n');
    }

    /// <summary>Writes the lines to <paramref name="path"/> and the shape atlas to the same name with ".png".</summary>
    public bool Save(string path, Texture2D atlas)
    {
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            File.WriteAllText(path, _lines.ToString());
            var image = Raylib.LoadImageFromTexture(atlas);
            var saved = Raylib.ExportImage(image, Path.ChangeExtension(path, ".png"));
            Raylib.UnloadImage(image);
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Logging.Log.Error("Host: cannot write the draw capture " + path + ": " + e.Message);
            return false;
        }
    }

    private DrawCapture Append(float value)
    {
        _lines.Append(' ').Append(value.ToString("0.###", CultureInfo.InvariantCulture));
        return this;
    }

    private DrawCapture Append(Color c)
    {
        _lines.Append(' ').Append(c.R).Append(' ').Append(c.G).Append(' ').Append(c.B).Append(' ').Append(c.A);
        return this;
    }

    private DrawCapture Append(char c)
    {
        _lines.Append(c);
        return this;
    }
}
