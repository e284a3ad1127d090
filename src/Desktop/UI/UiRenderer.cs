using System.Numerics;
using Desktop.Rendering;
using Engine.Logging;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;
using EngineRect = Engine.Mathematics.Rect;

namespace Desktop.UI;

/// <summary>
/// Paints the engine's canvases above the world with Raylib: shapes as quads from the shared shape atlas, textures
/// over quads, radial fills as triangle fans, text glyph by glyph in the shipped TTF font (runs of one font share a
/// draw call), scissor clips for masks. It also hands the
/// keyboard's typed characters to the UI for the focused input field.
/// </summary>
public sealed class UiRenderer : IHostRenderer, IUiPainter, IDisposable
{
    /// <summary>Host order of the UI: above the world.</summary>
    public const int UiOrder = 1000;

    private readonly HostGraphics _graphics;
    private readonly RaylibFontMetrics _metrics;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly ReadableTextureDrawer _readable = new();
    private Vector2 _uvOrigin;
    private Vector2 _uvScale = Vector2.One;
    private UiSystem? _ui;
    private float _height;

    public UiRenderer(HostGraphics graphics)
    {
        _graphics = graphics;
        _metrics = new RaylibFontMetrics(graphics);
    }

    public int Order => UiOrder;

    /// <summary>Gives the loop's UI the host's font metrics, so text measured before the first frame matches what is drawn.</summary>
    public void Install(EngineLoop loop) => loop.GetModule<UiSystem>().FontMetrics = _metrics;

    public void Draw(EngineLoop loop, HostGraphics graphics)
    {
        var ui = loop.FindModule<UiSystem>();
        if (ui is null)
        {
            return;
        }

        _ui = ui;
        _readable.BeginFrame();
        if (!ReferenceEquals(ui.FontMetrics, _metrics))
        {
            ui.FontMetrics = _metrics;
        }

        FeedKeyboard(ui);
        _height = graphics.Height;
        Rlgl.DisableBackfaceCulling();
        try
        {
            ui.Paint(this);
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndScissorMode();
        }
    }

    public void SetClip(bool enabled, EngineRect screenRect)
    {
        if (!enabled)
        {
            Raylib.EndScissorMode();
            return;
        }

        var x = (int)MathF.Floor(screenRect.XMin);
        var y = (int)MathF.Floor(_height - screenRect.YMax);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(screenRect.Width), (int)MathF.Ceiling(screenRect.Height));
    }

    public void DrawQuad(in UiQuad quad, Sprite sprite, EngineColor color)
    {
        var tint = WorldRenderer.ToRaylib(color);
        if (TextureFor(sprite) is { } texture)
        {
            DrawTextured(quad, texture, tint);
            return;
        }

        // The quad's centre and half axes in window pixels (y down).
        var centre = Window((quad.BottomLeft + quad.TopRight) * 0.5f);
        var u = (quad.BottomRight - quad.BottomLeft) * 0.5f;
        var v = (quad.TopLeft - quad.BottomLeft) * 0.5f;
        _graphics.Shapes.Draw(sprite.Shape, centre, new Vector2(u.X, -u.Y), new Vector2(v.X, -v.Y), tint, quad.CornerRadius);
    }

    public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite sprite, EngineColor color)
    {
        if (points.Length < 3)
        {
            return;
        }

        var tint = WorldRenderer.ToRaylib(color);
        if (TextureFor(sprite) is { } texture)
        {
            BeginTextured(texture, 3 * (points.Length - 2));
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            for (var i = 1; i < points.Length - 1; i++)
            {
                TexturedVertex(points[0], uvs[0]);
                TexturedVertex(points[i], uvs[i]);
                TexturedVertex(points[i + 1], uvs[i + 1]);
            }

            EndTextured();
            return;
        }

        for (var i = 1; i < points.Length - 1; i++)
        {
            Triangle(points[0], points[i], points[i + 1], tint);
        }
    }

    public void DrawGlyph(in UiGlyph glyph)
    {
        var font = glyph.Bold ? _graphics.Bold : _graphics.Regular;
        var position = new Vector2(glyph.Position.X, _height - glyph.Position.Y);
        var tint = WorldRenderer.ToRaylib(glyph.Color);
        _graphics.Shapes.Capture?.Glyph(glyph.Bold, glyph.Codepoint, position, glyph.Size, -glyph.RotationDegrees, tint);
        if (MathF.Abs(glyph.RotationDegrees) < 0.01f)
        {
            Raylib.DrawTextCodepoint(font, glyph.Codepoint, position, glyph.Size, tint);
            return;
        }

        // Counter-clockwise on a y-up screen is a negative angle in window space.
        Rlgl.PushMatrix();
        Rlgl.Translatef(position.X, position.Y, 0f);
        Rlgl.Rotatef(-glyph.RotationDegrees, 0f, 0f, 1f);
        Raylib.DrawTextCodepoint(font, glyph.Codepoint, Vector2.Zero, glyph.Size, tint);
        Rlgl.PopMatrix();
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
    }

    private static void FeedKeyboard(UiSystem ui)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            ui.ReportCharacter(c);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            ui.ReportKey(TextEditKey.Backspace);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            ui.ReportKey(TextEditKey.Submit);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            ui.ReportKey(TextEditKey.Cancel);
        }
    }

    private Vector2 Window(Vector2 screen) => new(screen.X, _height - screen.Y);

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Color tint)
    {
        _graphics.Shapes.Capture?.Triangle(Window(a), Window(b), Window(c), tint);
        Raylib.DrawTriangle(Window(a), Window(b), Window(c), tint);
    }

    private void TexturedVertex(Vector2 screen, Vector2 uv)
    {
        // Texture rows run top-down, our coordinates bottom-up.
        uv = _uvOrigin + uv * _uvScale;
        Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
        var p = Window(screen);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawTextured(in UiQuad quad, Texture2D texture, Color tint)
    {
        BeginTextured(texture, 6);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var uvMin = quad.UvMin;
        var uvMax = quad.UvMax;
        TexturedVertex(quad.BottomLeft, uvMin);
        TexturedVertex(quad.TopLeft, new Vector2(uvMin.X, uvMax.Y));
        TexturedVertex(quad.TopRight, uvMax);
        TexturedVertex(quad.BottomLeft, uvMin);
        TexturedVertex(quad.TopRight, uvMax);
        TexturedVertex(quad.BottomRight, new Vector2(uvMax.X, uvMin.Y));
        EndTextured();
    }

    // A draw call of a new mode starts on the blank texture, so the mode goes first and the texture second; the
    // batch then keeps textured runs and shape runs apart without being flushed.
    private static void BeginTextured(Texture2D texture, int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
    }

    private static void EndTextured() => Rlgl.End();

    /// <summary>The texture a sprite is drawn from, with the part of it the sprite's 0..1 coordinates cover; null for shapes.</summary>
    private Texture2D? TextureFor(Sprite sprite)
    {
        if (sprite.Texture is { } pixels)
        {
            var rect = sprite.Rect;
            _uvOrigin = new Vector2(rect.X / pixels.Width, rect.Y / pixels.Height);
            _uvScale = new Vector2(rect.Width / pixels.Width, rect.Height / pixels.Height);
            return _readable.Upload(pixels);
        }

        _uvOrigin = Vector2.Zero;
        _uvScale = Vector2.One;
        return sprite.HasTexture ? TextureOf(sprite) : null;
    }

    private Texture2D? TextureOf(Sprite sprite)
    {
        var name = sprite.TextureName!;
        if (_textures.TryGetValue(name, out var known))
        {
            return known;
        }

        Texture2D? texture = null;
        var path = _ui?.Textures.ResolvePath(name);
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
                Log.Warning("UI: texture " + Log.Bound(path) + " could not be loaded; drawing its fallback shape.");
            }
        }

        _textures[name] = texture;
        return texture;
    }
}
