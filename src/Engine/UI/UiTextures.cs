using System.Buffers.Binary;
using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// Finds textures by name under content/textures (PNG files) and knows their pixel sizes. A name that is unsafe
/// (rooted, or climbing out with "..") or that has no file is logged once and drawn as its fallback shape.
/// </summary>
public sealed class UiTextures
{
    public const string FolderName = "textures";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly EngineLoop _loop;
    private string? _root;
    private bool _rootResolved;

    internal UiTextures(EngineLoop loop) => _loop = loop;

    /// <summary>The textures folder; found beside the content catalog unless set.</summary>
    public string? Root
    {
        get
        {
            if (!_rootResolved)
            {
                _rootResolved = true;
                var content = _loop.Assets.ContentDirectory;
                _root = content is null ? null : Path.Combine(content, FolderName);
            }

            return _root;
        }
        set
        {
            _root = value;
            _rootResolved = true;
            _entries.Clear();
        }
    }

    /// <summary>The full path of a texture's file, or null when it is missing or its name is unsafe.</summary>
    public string? ResolvePath(string? name) => Lookup(name) is { Exists: true } entry ? entry.Path : null;

    /// <summary>A texture's size in pixels; false when it cannot be found.</summary>
    public bool TryGetSize(string? name, out Vector2 size)
    {
        var entry = Lookup(name);
        size = entry?.Size ?? Vector2.Zero;
        return entry is { Exists: true };
    }

    /// <summary>The sprite to draw for <paramref name="sprite"/>: itself, a box when null, its fallback shape when its texture is missing.</summary>
    public Sprite Resolve(Sprite? sprite)
    {
        if (sprite is null)
        {
            return Sprite.FromShape(SpriteShape.Box);
        }

        if (!sprite.HasTexture)
        {
            return sprite;
        }

        return Lookup(sprite.TextureName) is { Exists: true } ? sprite : Sprite.FromShape(sprite.FallbackShape);
    }

    /// <summary>Width over height of a sprite's own picture (textures, circles); null for free shapes.</summary>
    public float? NativeAspect(Sprite sprite)
    {
        if (sprite.Texture is not null)
        {
            return sprite.Rect.Width / sprite.Rect.Height;
        }

        if (sprite.HasTexture)
        {
            return TryGetSize(sprite.TextureName, out var size) && size.Y > 0f ? size.X / size.Y : null;
        }

        return sprite.Shape == SpriteShape.Circle ? 1f : null;
    }

    private Entry? Lookup(string? name)
    {
        name ??= string.Empty;
        if (_entries.TryGetValue(name, out var known))
        {
            return known;
        }

        var entry = Load(name);
        _entries[name] = entry;
        return entry;
    }

    private Entry Load(string name)
    {
        if (!Sprite.IsSafeTextureName(name) || Path.IsPathRooted(name))
        {
            Log.Warning("UI: texture name '" + Log.Bound(name) + "' is empty or not a plain content path; drawing its fallback shape instead.");
            return Entry.Missing;
        }

        var root = Root;
        if (root is null)
        {
            Log.Warning("UI: no content folder, so texture '" + Log.Bound(name) + "' cannot load; drawing its fallback shape instead.");
            return Entry.Missing;
        }

        var path = Path.Combine(root, name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png");
        if (!File.Exists(path))
        {
            Log.Warning("UI: texture '" + Log.Bound(name) + "' not found at " + Log.Bound(path) + "; drawing its fallback shape instead.");
            return Entry.Missing;
        }

        try
        {
            // The PNG header holds the size: 8 signature bytes, the IHDR length and type, then width and height.
            Span<byte> header = stackalloc byte[24];
            using (var stream = File.OpenRead(path))
            {
                stream.ReadExactly(header);
            }

            if (header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
            {
                Log.Warning("UI: texture '" + Log.Bound(name) + "' is not a PNG file; drawing its fallback shape instead.");
                return Entry.Missing;
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
            var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
            return new Entry(true, path, new Vector2(width, height));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            Log.Warning("UI: texture '" + Log.Bound(name) + "' cannot be read (" + Log.Bound(e.Message) + "); drawing its fallback shape instead.");
            return Entry.Missing;
        }
    }

    private sealed record Entry(bool Exists, string? Path, Vector2 Size)
    {
        public static readonly Entry Missing = new(false, null, Vector2.Zero);
    }
}
