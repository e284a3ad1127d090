using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using PixelTexture = Engine.Rendering.Texture;

namespace Desktop.Rendering;

/// <summary>
/// Draws sprites cut from textures in memory: each texture is uploaded when first drawn and again whenever its pixels
/// were applied since; uploads not drawn for a few seconds are released.
/// </summary>
internal sealed class ReadableTextureDrawer : IDisposable
{
    private const int SweepFrames = 300;

    private readonly Dictionary<PixelTexture, GpuCopy> _uploads = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelTexture> _stale = new();
    private byte[] _flipped = [];
    private int _frame;
    private int _sweepAt = SweepFrames;

    /// <summary>Counts frames, releasing the uploads no sprite drew since the last sweep.</summary>
    public void BeginFrame()
    {
        if (++_frame < _sweepAt)
        {
            return;
        }

        _sweepAt = _frame + SweepFrames;
        foreach (var (texture, upload) in _uploads)
        {
            if (upload.DrawnFrame < _frame - SweepFrames)
            {
                _stale.Add(texture);
            }
        }

        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_uploads[texture].Gpu);
            _uploads.Remove(texture);
        }

        _stale.Clear();
    }

    /// <summary>Draws the sprite's rectangle of its texture, <paramref name="width"/> × <paramref name="height"/> world units (negative mirrors) around <paramref name="centre"/>.</summary>
    public void Draw(Camera camera, SpriteRenderer sprite, Vector3 centre, float width, float height, float angle, float windowHeight)
    {
        var source = sprite.Sprite;
        var gpu = Upload(source.Texture!);
        var rect = source.Rect;
        var ppu = camera.PixelsPerUnit;
        var screen = camera.WorldToScreenPoint(centre);
        var w = MathF.Abs(width) * ppu;
        var h = MathF.Abs(height) * ppu;
        // Raylib counts texture rows from the top; ours count from the bottom.
        var from = new Rectangle(rect.X, gpu.Height - rect.YMax, rect.Width * MathF.Sign(width), rect.Height * MathF.Sign(height));
        var dest = new Rectangle(screen.X, windowHeight - screen.Y, w, h);
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        var degrees = -angle * (180f / MathF.PI);
        var tint = sprite.Tint;
        Raylib.DrawTexturePro(gpu, from, dest, origin, degrees, WorldRenderer.ToRaylib(tint));
        var properties = sprite.Properties;
        if (properties.Blend > 0f)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            var flash = properties.FlashColor with { A = properties.Blend * tint.A };
            Raylib.DrawTexturePro(gpu, from, dest, origin, degrees, WorldRenderer.ToRaylib(flash));
            Raylib.EndBlendMode();
        }
    }

    public void Dispose()
    {
        foreach (var upload in _uploads.Values)
        {
            Raylib.UnloadTexture(upload.Gpu);
        }

        _uploads.Clear();
    }

    /// <summary>The texture on the graphics card, uploaded again when its pixels were applied since.</summary>
    public Texture2D Upload(PixelTexture texture)
    {
        if (_uploads.TryGetValue(texture, out var upload) && upload.Version == texture.Version)
        {
            upload.DrawnFrame = _frame;
            SetFilter(upload, texture.FilterMode);
            return upload.Gpu;
        }

        var pixels = FlipRows(texture);
        unsafe
        {
            fixed (byte* data = pixels)
            {
                if (upload is null)
                {
                    var image = new Image
                    {
                        Data = data,
                        Width = texture.Width,
                        Height = texture.Height,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    };
                    upload = new GpuCopy(Raylib.LoadTextureFromImage(image));
                    _uploads[texture] = upload;
                }
                else
                {
                    Raylib.UpdateTexture(upload.Gpu, data);
                }
            }
        }

        upload.Version = texture.Version;
        upload.DrawnFrame = _frame;
        SetFilter(upload, texture.FilterMode);
        return upload.Gpu;
    }

    private static void SetFilter(GpuCopy upload, FilterMode mode)
    {
        if (upload.Filter == mode)
        {
            return;
        }

        upload.Filter = mode;
        Raylib.SetTextureFilter(upload.Gpu, mode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <summary>The pixels top row first, as the graphics card takes them.</summary>
    private byte[] FlipRows(PixelTexture texture)
    {
        var rowBytes = texture.Width * 4;
        var size = rowBytes * texture.Height;
        if (_flipped.Length < size)
        {
            _flipped = new byte[size];
        }

        var raw = texture.RawData;
        for (var y = 0; y < texture.Height; y++)
        {
            raw.Slice(y * rowBytes, rowBytes).CopyTo(_flipped.AsSpan((texture.Height - 1 - y) * rowBytes, rowBytes));
        }

        return _flipped;
    }

    private sealed class GpuCopy(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; } = -1;

        public int DrawnFrame { get; set; }

        public FilterMode? Filter { get; set; }
    }
}
