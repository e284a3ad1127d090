using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A texture whose pixels live in memory where code can read and write them (8 bits per channel, RGBA). Pixel (0, 0)
/// is the bottom-left one. Writes become visible on screen after <see cref="Apply"/>, which the host watches to upload
/// the pixels again; a sprite made with <see cref="Sprite.Create"/> draws it.
/// </summary>
public sealed class Texture
{
    /// <summary>The largest width or height a texture may have.</summary>
    public const int MaxSize = 8192;

    private readonly byte[] _pixels;

    /// <summary>A transparent black texture of <paramref name="width"/> × <paramref name="height"/> pixels (1 to <see cref="MaxSize"/> each).</summary>
    public Texture(int width, int height, string name = "Texture")
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture is 1 to " + MaxSize + " pixels wide and high; " + width + " × " + height + " was asked for.");
        }

        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>The texture's name, for log lines.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>How the texture is sampled when drawn larger or smaller, or when blitted.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Counts the calls of <see cref="Apply"/>; the host uploads the pixels again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels as RGBA bytes, bottom row first.</summary>
    public ReadOnlySpan<byte> RawData => _pixels;

    /// <summary>The pixel at (<paramref name="x"/>, <paramref name="y"/>); coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets one pixel; a pixel outside the texture is ignored. Channels are clamped to 0..1.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = Index(x, y);
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>The pixels of a block, row by row from its bottom; the block must lie inside the texture.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var colors = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
            {
                colors[row * blockWidth + column] = GetPixel(x + column, y + row);
            }
        }

        return colors;
    }

    /// <summary>Sets every pixel from <paramref name="colors"/>, row by row from the bottom.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>Sets the pixels of a block from <paramref name="colors"/>, row by row from its bottom.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length != blockWidth * blockHeight)
        {
            throw new ArgumentException("A " + blockWidth + " × " + blockHeight + " block takes " + blockWidth * blockHeight + " colours, not " + colors.Length + ".", nameof(colors));
        }

        for (var row = 0; row < blockHeight; row++)
        {
            for (var column = 0; column < blockWidth; column++)
            {
                SetPixel(x + column, y + row, colors[row * blockWidth + column]);
            }
        }
    }

    /// <summary>Copies a block of <paramref name="source"/> into this texture with its bottom-left at (<paramref name="destX"/>, <paramref name="destY"/>).</summary>
    public void CopyPixels(Texture source, int x, int y, int blockWidth, int blockHeight, int destX, int destY)
    {
        source.CheckBlock(x, y, blockWidth, blockHeight);
        CheckBlock(destX, destY, blockWidth, blockHeight);
        for (var row = 0; row < blockHeight; row++)
        {
            Array.Copy(source._pixels, source.Index(x, y + row), _pixels, Index(destX, destY + row), blockWidth * 4);
        }
    }

    /// <summary>Sampled colour at texture coordinates (0..1 across, 0..1 up), by <see cref="FilterMode"/>.</summary>
    public Color Sample(float u, float v)
    {
        if (FilterMode == FilterMode.Point)
        {
            return GetPixel((int)MathF.Floor(u * Width), (int)MathF.Floor(v * Height));
        }

        // Pixel centres sit at half steps.
        var fx = u * Width - 0.5f;
        var fy = v * Height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(bottom, top, ty);
    }

    /// <summary>Fills <paramref name="destination"/> with <paramref name="source"/> stretched over it, sampled by the source's filter.</summary>
    public static void Blit(Texture source, Texture destination)
    {
        for (var y = 0; y < destination.Height; y++)
        {
            var v = (y + 0.5f) / destination.Height;
            for (var x = 0; x < destination.Width; x++)
            {
                destination.SetPixel(x, y, source.Sample((x + 0.5f) / destination.Width, v));
            }
        }
    }

    /// <summary>Marks the pixels as final for drawing: the host uploads them again before it next draws the texture.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Reads a PNG file into a new texture, or null (with a log line) when the file is missing, damaged or of a kind
    /// that is not read (interlaced images).
    /// </summary>
    public static Texture? LoadPng(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var texture = PngDecoder.Decode(bytes, Path.GetFileNameWithoutExtension(path));
            texture.Apply();
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Logging.Log.Error("Rendering: texture file " + path + " cannot be read (" + e.Message + ").");
            return null;
        }
    }

    public override string ToString() => Name + " (" + Width + "×" + Height + ")";

    internal Span<byte> Pixels => _pixels;

    private int Index(int x, int y) => (y * Width + x) * 4;

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), "The block (" + x + ", " + y + ", " + blockWidth + ", " + blockHeight + ") is not inside " + this + ".");
        }
    }

    private static byte ToByte(float channel) => float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
