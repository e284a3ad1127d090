using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One texture holding the built-in shapes, rasterised once with smooth edges and drawn as textured quads, so that a
/// frame of sprites is a handful of draw calls instead of a triangle fan each. Entries are keyed by shape, outline
/// detail and a power-of-two size, made on first use and packed in shelves. A white patch at the origin serves
/// plain rectangles, and Raylib's own shape calls are pointed at it, so they batch with the rest. The texture starts
/// at half its full height, which is what a level and its battle fill, and doubles when a shelf no longer fits: a
/// smaller first upload shortens the boot.
/// </summary>
public sealed class ShapeAtlas : IDisposable
{
    /// <summary>Transparent texels around each rasterised shape, so its edge fades out inside the entry.</summary>
    public const int Padding = 1;

    private const int AtlasSize = 2048;
    private const int FirstHeight = AtlasSize / 2;
    private const int WhiteSize = 8;
    private const int MinBucket = 16;
    private const int MaxBucket = 512;
    private const int Gap = 2;

    private readonly Dictionary<(SpriteShape Shape, int Detail, int Size), Entry?> _entries = new();
    private Texture2D _texture;
    private int _height;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private bool _full;

    /// <summary>An atlas from <paramref name="blank"/> (made by <see cref="BlankImage"/>, freed here), or from a new one.</summary>
    public ShapeAtlas(Image? blank = null)
    {
        Load(blank ?? BlankImage());
        _shelfX = WhiteSize + Gap;
        _shelfHeight = WhiteSize;
    }

    public Texture2D Texture => _texture;

    /// <summary>The atlas's empty image with its white patch: memory only, so it can be made before the window opens, on any thread.</summary>
    public static Image BlankImage() => BlankImage(FirstHeight);

    private static Image BlankImage(int height)
    {
        var image = Raylib.GenImageColor(AtlasSize, height, new Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref image, 0, 0, WhiteSize, WhiteSize, Color.White);
        return image;
    }

    /// <summary>The atlas's texture id, for the draw batch.</summary>
    public uint TextureId => _texture.Id;

    /// <summary>A texture coordinate inside the white patch.</summary>
    public Vector2 WhiteUv { get; private set; }

    /// <summary>The smallest entry size that shows a shape <paramref name="pixels"/> across without stretching it up.</summary>
    public static int BucketFor(float pixels)
    {
        var size = MinBucket;
        while (size < pixels && size < MaxBucket)
        {
            size *= 2;
        }

        return size;
    }

    /// <summary>
    /// The entry of a circle, triangle or diamond with <paramref name="detail"/> circle points, at least
    /// <paramref name="pixels"/> across; null when the atlas is full (the caller draws the outline itself).
    /// </summary>
    public Entry? Get(SpriteShape shape, int detail, float pixels)
    {
        var size = BucketFor(pixels);
        var key = (shape, shape == SpriteShape.Circle ? detail : 0, size);
        if (_entries.TryGetValue(key, out var entry))
        {
            return entry;
        }

        entry = Rasterise(shape, key.Item2, size);
        _entries[key] = entry;
        return entry;
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadTexture(_texture);
            _texture = default;
        }

        _entries.Clear();
    }

    private Entry? Rasterise(SpriteShape shape, int detail, int size)
    {
        var full = size + 2 * Padding;
        if (!Reserve(full, out var x, out var y))
        {
            return null;
        }

        Span<Vector2> outline = stackalloc Vector2[ShapeOutline.MaxPoints];
        var count = ShapeOutline.Fill(shape, size, size, outline, detail);
        // Each edge as an outward normal and offset: the signed distance to a convex outline is the largest of them.
        Span<Vector3> edges = stackalloc Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % count];
            var d = b - a;
            var normal = Vector2.Normalize(new Vector2(d.Y, -d.X));
            edges[i] = new Vector3(normal, Vector2.Dot(normal, a));
        }

        var pixels = new Color[full * full];
        var half = full * 0.5f;
        for (var row = 0; row < full; row++)
        {
            // Texture rows run top-down, the outline's y up.
            var py = half - (row + 0.5f);
            for (var column = 0; column < full; column++)
            {
                var px = column + 0.5f - half;
                var distance = float.MinValue;
                for (var i = 0; i < count; i++)
                {
                    var e = edges[i];
                    distance = MathF.Max(distance, e.X * px + e.Y * py - e.Z);
                }

                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                pixels[row * full + column] = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(coverage * 255f));
            }
        }

        Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, full, full), pixels);
        return MakeEntry(x, y, full, size);
    }

    private Entry MakeEntry(int x, int y, int full, int size) => new(
        new Vector2((float)x / AtlasSize, (float)y / _height),
        new Vector2((float)(x + full) / AtlasSize, (float)(y + full) / _height),
        (float)Padding / size);

    private void Load(Image image)
    {
        _height = image.Height;
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        WhiteUv = new Vector2((WhiteSize * 0.5f) / AtlasSize, (WhiteSize * 0.5f) / _height);
        Raylib.SetShapesTexture(_texture, new Rectangle(2, 2, WhiteSize - 4, WhiteSize - 4));
    }

    /// <summary>Doubles the texture's height, keeping what it holds at the same texels; the entries' coordinates follow.</summary>
    private unsafe void Grow()
    {
        var old = Raylib.LoadImageFromTexture(_texture);
        var image = BlankImage(Math.Min(_height * 2, AtlasSize));
        Buffer.MemoryCopy(old.Data, image.Data, (long)AtlasSize * image.Height * 4, (long)AtlasSize * old.Height * 4);
        Raylib.UnloadImage(old);
        // Quads already batched still sample the old texture: they are drawn before it goes.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(_texture);
        Load(image);
        foreach (var (key, entry) in new List<KeyValuePair<(SpriteShape Shape, int Detail, int Size), Entry?>>(_entries))
        {
            if (entry is not null)
            {
                var x = (int)MathF.Round(entry.UvTopLeft.X * AtlasSize);
                var y = (int)MathF.Round(entry.UvTopLeft.Y * old.Height);
                _entries[key] = MakeEntry(x, y, key.Size + 2 * Padding, key.Size);
            }
        }
    }

    private bool Reserve(int size, out int x, out int y)
    {
        x = y = 0;
        if (_full)
        {
            return false;
        }

        if (_shelfX + size > AtlasSize)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        while (_shelfY + size > _height && _height < AtlasSize)
        {
            Grow();
        }

        if (_shelfY + size > _height)
        {
            _full = true;
            Log.Warning("Host: the shape atlas is full; further shape sizes are drawn as outlines.");
            return false;
        }

        x = _shelfX;
        y = _shelfY;
        _shelfX += size + Gap;
        _shelfHeight = Math.Max(_shelfHeight, size);
        return true;
    }

    /// <summary>
    /// Where a shape sits in the atlas: texture coordinates of its padded square (top-left and bottom-right, rows
    /// down) and the padding as a share of the shape's own size, by which its quad grows on each side.
    /// </summary>
    public sealed record Entry(Vector2 UvTopLeft, Vector2 UvBottomRight, float Margin)
    {
        public Vector2 UvCentre => (UvTopLeft + UvBottomRight) * 0.5f;
    }
}
