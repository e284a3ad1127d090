using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Device;
using Engine.Logging;
using Engine.Rendering;
using Engine.Time;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;

namespace Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: its background, then every sprite, text and particle in sorting order.
/// UI canvases draw after it (higher <see cref="IHostRenderer.Order"/>).
/// </summary>
public sealed class WorldRenderer : IHostRenderer, IDisposable
{
    /// <summary>Host order of the world: before every UI layer.</summary>
    public const int WorldOrder = -100;

    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    /// <summary>The smallest share of the window's size the world is drawn at.</summary>
    public const float MinRenderScale = 0.25f;

    private const string CopyFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private readonly ConditionalWeakTable<WorldText, TextCache> _texts = new();
    private readonly ReadableTextureDrawer _readable = new();
    private ShapePainter _shapes = null!;
    private RenderTexture2D? _target;
    private Shader? _copyShader;
    private float _particleDensity = 1f;
    private float _windowHeight;
    private readonly bool _overlay;

    /// <param name="overlay">Draws over what is already on screen (the raised pass above the UI): no background, and a
    /// scaled target is blended on, not copied.</param>
    public WorldRenderer(bool overlay = false) => _overlay = overlay;

    public int Order => WorldOrder;

    public void Draw(EngineLoop loop, HostGraphics graphics)
    {
        var world = loop.FindModule<RenderWorld>();
        var camera = world?.MainCamera;
        if (world is null || camera is null)
        {
            return;
        }

        var quality = loop.FindModule<GraphicsQuality>();
        var level = quality?.Current;
        _shapes = graphics.Shapes;
        _shapes.Detail = level?.ShapeDetail ?? ShapeOutline.DefaultCircleSegments;
        _particleDensity = level?.ParticleDensity ?? 1f;
        _windowHeight = graphics.Height;
        _readable.BeginFrame();
        var scale = RenderScale(quality, graphics.Width);
        if (scale >= 1f)
        {
            DrawWorld(world, camera, graphics, 1f);
            return;
        }

        // A lower render resolution: the world is drawn into a smaller target, then stretched over the window.
        var target = TargetOf(graphics.Width, graphics.Height, scale);
        Raylib.BeginTextureMode(target);
        if (_overlay || CameraClipped(camera, graphics))
        {
            // A camera over the whole window clears the target to its own colour; only a part needs it blank first.
            Raylib.ClearBackground(Color.Blank);
        }

        Rlgl.PushMatrix();
        Rlgl.Scalef(scale, scale, 1f);
        try
        {
            DrawWorld(world, camera, graphics, scale);
        }
        finally
        {
            Rlgl.PopMatrix();
            Raylib.EndTextureMode();
        }

        // The target replaces what is under it, so the stretch is a plain copy without blending.
        var texture = target.Texture;
        Rlgl.DrawRenderBatchActive();
        if (!_overlay)
        {
            Rlgl.DisableColorBlend();
        }

        Raylib.BeginShaderMode(CopyShader());
        Raylib.DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, graphics.Width, graphics.Height),
            Vector2.Zero,
            0f,
            Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// The stretch's shader: the texel as it is, without Raylib's tint and vertex colour, which a software driver
    /// pays for at every window pixel. Raylib's own shader when this one does not compile.
    /// </summary>
    private Shader CopyShader()
    {
        if (_copyShader is { } known)
        {
            return known;
        }

        var shader = Raylib.LoadShaderFromMemory(null, CopyFragmentShader);
        _copyShader = shader;
        return shader;
    }

    /// <summary>
    /// The world paints the whole window when it has a camera: a scaled target is copied over all of it, and a camera
    /// over the whole window clears it to its colour. An overlay draws over what is there.
    /// </summary>
    public bool CoversWindow(EngineLoop loop, HostGraphics graphics)
    {
        var camera = loop.FindModule<RenderWorld>()?.MainCamera;
        if (_overlay || camera is null)
        {
            return false;
        }

        _windowHeight = graphics.Height;
        return RenderScale(loop.FindModule<GraphicsQuality>(), graphics.Width) < 1f || !CameraClipped(camera, graphics);
    }

    /// <summary>The share of the window's size the world is drawn at: the quality's resolution over the window's width, 1 when not set.</summary>
    internal static float RenderScale(GraphicsQuality? quality, int windowWidth)
    {
        if (quality is null || quality.ResolutionWidth <= 0 || windowWidth <= 0)
        {
            return 1f;
        }

        var scale = (float)quality.ResolutionWidth / windowWidth;
        return scale >= 0.999f ? 1f : Math.Clamp(scale, MinRenderScale, 1f);
    }

    private bool CameraClipped(Camera camera, HostGraphics graphics)
    {
        var rect = camera.PixelRect;
        return (int)MathF.Round(rect.X) > 0 || (int)MathF.Round(_windowHeight - rect.YMax) > 0
            || (int)MathF.Round(rect.Width) < graphics.Width || (int)MathF.Round(rect.Height) < graphics.Height;
    }

    private void DrawWorld(RenderWorld world, Camera camera, HostGraphics graphics, float scale)
    {
        var rect = camera.PixelRect;
        var x = (int)MathF.Round(rect.X);
        var y = (int)MathF.Round(_windowHeight - rect.YMax);
        var w = (int)MathF.Round(rect.Width);
        var h = (int)MathF.Round(rect.Height);
        var clipped = CameraClipped(camera, graphics);
        if (clipped)
        {
            Raylib.BeginScissorMode((int)(x * scale), (int)(y * scale), (int)MathF.Ceiling(w * scale), (int)MathF.Ceiling(h * scale));
        }

        var background = ToRaylib(camera.BackgroundColor);
        if (_overlay)
        {
            // Over the UI: only the raised sprites, on what is already on screen.
        }
        else if (clipped)
        {
            _shapes.Draw(SpriteShape.Box, new Vector2(x + w * 0.5f, y + h * 0.5f), new Vector2(w * 0.5f, 0f), new Vector2(0f, -h * 0.5f), background);
        }
        else
        {
            // A camera over the whole window clears it to its colour (over the black beneath), which costs a
            // software driver next to nothing, where a window-sized quad costs as much as the rest of the world.
            var a = background.A / 255f;
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(new Color((byte)(background.R * a), (byte)(background.G * a), (byte)(background.B * a), (byte)255));
        }

        // Mirrored sprites wind the other way; nothing in 2D needs culling.
        Rlgl.DisableBackfaceCulling();
        try
        {
            var list = world.GetDrawList();
            for (var i = 0; i < list.Count; i++)
            {
                switch (list[i])
                {
                    case SpriteRenderer sprite:
                        DrawSprite(world, camera, sprite);
                        break;
                    case WorldText text:
                        DrawText(camera, graphics, text);
                        break;
                    case ParticleEmitter emitter:
                        DrawParticles(camera, emitter);
                        break;
                    case SkinnedMeshRenderer mesh:
                        MeshDrawer.Draw(camera, mesh, _windowHeight);
                        break;
                }
            }
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            if (clipped)
            {
                Raylib.EndScissorMode();
            }
        }
    }

    public void Dispose()
    {
        _readable.Dispose();
        foreach (var texture in _textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        _textures.Clear();
        if (_copyShader is { } shader && shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(shader);
        }

        _copyShader = null;
        if (_target is { } target)
        {
            Raylib.UnloadRenderTexture(target);
            _target = null;
        }
    }

    internal static Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>World → window pixels (y down).</summary>
    private Vector2 ToWindow(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, _windowHeight - s.Y);
    }

    private static float AngleZ(System.Numerics.Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private void DrawSprite(RenderWorld world, Camera camera, SpriteRenderer sprite)
    {
        var transform = sprite.Transform;
        var scale = transform.LossyScale;
        var width = sprite.Size.X * scale.X * (sprite.FlipX ? -1f : 1f);
        var height = sprite.Size.Y * scale.Y * (sprite.FlipY ? -1f : 1f);
        if (!float.IsFinite(width) || !float.IsFinite(height) || width == 0f || height == 0f)
        {
            return;
        }

        var color = sprite.DrawColor;
        if (color.A <= 0f)
        {
            return;
        }

        var angle = AngleZ(transform.Rotation);
        var centre = sprite.WorldCenter;
        if (sprite.Sprite.Texture is not null)
        {
            _readable.Draw(camera, sprite, centre, width, height, angle, _windowHeight);
            return;
        }

        var texture = TextureOf(world, sprite.Sprite);
        if (texture is { } t)
        {
            DrawTexture(camera, t, centre, width, height, angle, sprite.Tint, sprite.Properties);
            return;
        }

        DrawShape(camera, sprite.Sprite.FallbackShape, centre, width, height, angle, color);
    }

    private void DrawShape(Camera camera, SpriteShape shape, Vector3 centre, float width, float height, float angle, EngineColor color)
    {
        // World y runs up and window y down: the shape's axes turned by its angle, in window pixels.
        var ppu = camera.PixelsPerUnit;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        var halfX = new Vector2(cos, -sin) * (width * 0.5f * ppu);
        var halfY = new Vector2(-sin, -cos) * (height * 0.5f * ppu);
        _shapes.Draw(shape, ToWindow(camera, centre), halfX, halfY, ToRaylib(color));
    }

    private RenderTexture2D TargetOf(int windowWidth, int windowHeight, float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(windowWidth * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(windowHeight * scale));
        if (_target is { } known && known.Texture.Width == width && known.Texture.Height == height)
        {
            return known;
        }

        if (_target is { } old)
        {
            Raylib.UnloadRenderTexture(old);
        }

        var target = LoadColourTarget(width, height);
        // Software GL pays per window pixel for the stretch, and a filtered read costs it about twice a plain one:
        // filtered, the stretch costs about what the smaller target saves.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        _target = target;
        return target;
    }

    /// <summary>
    /// A render target with a colour texture and no depth buffer: the world draws without depth, and a software driver
    /// clears a depth buffer with the colour every frame. Raylib's own target (with depth) when the driver refuses it.
    /// </summary>
    private static RenderTexture2D LoadColourTarget(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        uint texture;
        unsafe
        {
            texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        var complete = false;
        if (framebuffer != 0 && texture != 0)
        {
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            complete = Rlgl.FramebufferComplete(framebuffer);
            Rlgl.DisableFramebuffer();
        }

        if (!complete)
        {
            if (texture != 0)
            {
                Rlgl.UnloadTexture(texture);
            }

            if (framebuffer != 0)
            {
                Rlgl.UnloadFramebuffer(framebuffer);
            }

            return Raylib.LoadRenderTexture(width, height);
        }

        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private void DrawTexture(Camera camera, Texture2D texture, Vector3 centre, float width, float height, float angle, EngineColor tint, RenderProperties properties)
    {
        var ppu = camera.PixelsPerUnit;
        var screen = ToWindow(camera, centre);
        var w = MathF.Abs(width) * ppu;
        var h = MathF.Abs(height) * ppu;
        var source = new Rectangle(0, 0, texture.Width * MathF.Sign(width), texture.Height * MathF.Sign(height));
        var dest = new Rectangle(screen.X, screen.Y, w, h);
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        var degrees = -angle * (180f / MathF.PI);
        Raylib.DrawTexturePro(texture, source, dest, origin, degrees, ToRaylib(tint));
        if (properties.Blend > 0f)
        {
            // A flash brightens the texture towards the flash colour.
            Raylib.BeginBlendMode(BlendMode.Additive);
            var flash = properties.FlashColor with { A = properties.Blend * tint.A };
            Raylib.DrawTexturePro(texture, source, dest, origin, degrees, ToRaylib(flash));
            Raylib.EndBlendMode();
        }

        var emission = properties.EmissionColor;
        if (emission.R > 0f || emission.G > 0f || emission.B > 0f)
        {
            // Emitted light adds to the texture's own colours, as it does to a shape's.
            Raylib.BeginBlendMode(BlendMode.Additive);
            Raylib.DrawTexturePro(texture, source, dest, origin, degrees, ToRaylib(emission with { A = tint.A }));
            Raylib.EndBlendMode();
        }
    }

    private void DrawParticles(Camera camera, ParticleEmitter emitter)
    {
        var ppu = camera.PixelsPerUnit;
        var shape = emitter.ParticleShape;
        var particles = emitter.Particles;
        // A lower particle density draws an even share of them: every particle adds its density, and one is drawn per whole.
        var share = 0f;
        for (var i = 0; i < particles.Length; i++)
        {
            share += _particleDensity;
            if (share < 1f)
            {
                continue;
            }

            share -= 1f;
            ref readonly var particle = ref particles[i];
            var size = emitter.CurrentSize(particle);
            var position = emitter.WorldPosition(particle);
            var color = emitter.CurrentColor(particle);
            if (size * ppu < 0.5f || color.A <= 0f || !float.IsFinite(position.X) || !float.IsFinite(position.Y))
            {
                continue;
            }

            DrawShape(camera, shape, position, size, size, 0f, color);
        }
    }

    private void DrawText(Camera camera, HostGraphics graphics, WorldText text)
    {
        if (text.Text.Length == 0)
        {
            return;
        }

        var transform = text.Transform;
        var scale = transform.LossyScale;
        var size = text.FontSize * MathF.Abs(scale.Y) * camera.PixelsPerUnit;
        if (!float.IsFinite(size) || size < 1f)
        {
            return;
        }

        var font = text.Bold ? graphics.Bold : graphics.Regular;
        var cache = _texts.GetOrCreateValue(text);
        cache.Update(text.Text, font, size, text.Bold);
        var anchorX = text.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => cache.Measured.X,
            _ => cache.Measured.X * 0.5f,
        };
        var position = ToWindow(camera, transform.Position);
        var origin = new Vector2(anchorX, cache.Measured.Y * 0.5f);
        var degrees = -AngleZ(transform.Rotation) * (180f / MathF.PI);
        unsafe
        {
            fixed (byte* utf8 = cache.Utf8)
            {
                Raylib.DrawTextPro(font, (sbyte*)utf8, position, origin, degrees, size, 0f, ToRaylib(text.DrawColor));
            }
        }
    }

    private Texture2D? TextureOf(RenderWorld world, Sprite sprite)
    {
        var name = sprite.TextureName;
        if (name is null)
        {
            return null;
        }

        if (_textures.TryGetValue(name, out var known))
        {
            return known;
        }

        Texture2D? texture = null;
        var path = world.ResolveTexturePath(sprite);
        if (path is not null)
        {
            var loaded = Raylib.LoadTexture(path);
            if (loaded.Id != 0)
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
            else
            {
                Log.Error("Host: texture '" + Log.Bound(name) + "' at " + Log.Bound(path) + " cannot be decoded; drawing a " + sprite.FallbackShape + " instead.");
            }
        }

        _textures[name] = texture;
        return texture;
    }

    /// <summary>The zero-terminated UTF-8 bytes and measured size of a text, remade only when it changes.</summary>
    private sealed class TextCache
    {
        private string? _text;
        private float _size;
        private bool _bold;

        public byte[] Utf8 { get; private set; } = [0];

        public Vector2 Measured { get; private set; }

        public void Update(string text, Font font, float size, bool bold)
        {
            if (ReferenceEquals(text, _text) && size == _size && bold == _bold)
            {
                return;
            }

            if (!ReferenceEquals(text, _text))
            {
                var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
                Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
                Utf8 = bytes;
            }

            _text = text;
            _size = size;
            _bold = bold;
            unsafe
            {
                fixed (byte* utf8 = Utf8)
                {
                    Measured = Raylib.MeasureTextEx(font, (sbyte*)utf8, size, 0f);
                }
            }
        }
    }
}
