using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws the built-in shapes as textured quads from the <see cref="ShapeAtlas"/>, all into one draw batch: circles,
/// triangles and diamonds as one quad, rounded boxes and capsules as nine slices of a circle (corners from its
/// quarters, edges from its middle row and column), boxes from the white patch. A shape is placed by its centre and
/// two half axes in window pixels (y down), which carry its size, rotation and mirroring.
/// </summary>
public sealed class ShapePainter : IDisposable
{
    /// <summary>Pixels an opaque quad must cover to be worth the two extra draw calls of drawing it without blending.</summary>
    private const float OpaqueArea = 128f * 128f;

    private readonly ShapeAtlas _atlas;
    private Color _tint;

    /// <summary>A painter over a new atlas, made from <paramref name="blankAtlas"/> when one was prepared.</summary>
    public ShapePainter(Image? blankAtlas = null) => _atlas = new ShapeAtlas(blankAtlas);

    /// <summary>Where this frame's quads are written down, when it is captured.</summary>
    public DrawCapture? Capture { get; set; }

    /// <summary>The atlas texture, for a capture.</summary>
    public Texture2D AtlasTexture => _atlas.Texture;

    /// <summary>Outline points of a circle (the quality level's shape detail).</summary>
    public int Detail { get; set; } = ShapeOutline.DefaultCircleSegments;

    /// <summary>
    /// Draws <paramref name="shape"/> filling the box around <paramref name="centre"/> spanned by <paramref name="halfX"/>
    /// (the shape's +x half width) and <paramref name="halfY"/> (its +y half height, pointing up on screen when
    /// unrotated). <paramref name="cornerRadius"/> in pixels overrides a rounded box's own corner when not negative.
    /// </summary>
    public void Draw(SpriteShape shape, Vector2 centre, Vector2 halfX, Vector2 halfY, Color tint, float cornerRadius = -1f)
    {
        _tint = tint;
        var hx = halfX.Length();
        var hy = halfY.Length();
        if (!(hx > 0f) || !(hy > 0f) || !float.IsFinite(hx + hy))
        {
            return;
        }

        switch (shape)
        {
            case SpriteShape.Circle or SpriteShape.Triangle or SpriteShape.Diamond:
                DrawWhole(shape, centre, halfX, halfY, 2f * MathF.Max(hx, hy));
                return;
            case SpriteShape.RoundedBox:
                var radius = cornerRadius >= 0f ? MathF.Min(cornerRadius, MathF.Min(hx, hy)) : MathF.Min(hx, hy) * ShapeOutline.RoundedBoxCorner;
                DrawRounded(centre, halfX, halfY, hx, hy, radius);
                return;
            case SpriteShape.Capsule:
                DrawRounded(centre, halfX, halfY, hx, hy, MathF.Min(hx, hy));
                return;
            default:
                Solid(centre, halfX, halfY, -1f, 1f, -1f, 1f);
                return;
        }
    }

    /// <summary>Sends what was drawn so far to the GPU.</summary>
    public static void Flush() => Rlgl.DrawRenderBatchActive();

    public void Dispose() => _atlas.Dispose();

    private void DrawWhole(SpriteShape shape, Vector2 centre, Vector2 halfX, Vector2 halfY, float pixels)
    {
        var entry = _atlas.Get(shape, Detail, pixels);
        if (entry is null)
        {
            DrawOutline(shape, centre, halfX, halfY);
            return;
        }

        // The entry's padding lies outside the shape: the quad grows by it on each side.
        var grow = 1f + 2f * entry.Margin;
        Quad(centre, halfX, halfY, -grow, grow, -grow, grow, entry.UvTopLeft, entry.UvBottomRight);
    }

    private void DrawRounded(Vector2 centre, Vector2 halfX, Vector2 halfY, float hx, float hy, float radius)
    {
        var white = _atlas.WhiteUv;
        if (radius * 2f < 1f)
        {
            Quad(centre, halfX, halfY, -1f, 1f, -1f, 1f, white, white);
            return;
        }

        var entry = _atlas.Get(SpriteShape.Circle, Detail, radius * 2f);
        if (entry is null)
        {
            DrawOutline(radius >= MathF.Min(hx, hy) ? SpriteShape.Capsule : SpriteShape.RoundedBox, centre, halfX, halfY);
            return;
        }

        // In the shape's own units (-1..1 on each axis): the corner's extent and the padding beyond the edge.
        var rx = radius / hx;
        var ry = radius / hy;
        var ox = 1f + 2f * entry.Margin * rx;
        var oy = 1f + 2f * entry.Margin * ry;
        var ix = 1f - rx;
        var iy = 1f - ry;
        var tl = entry.UvTopLeft;
        var br = entry.UvBottomRight;
        var c = entry.UvCentre;

        // Corners: the circle's quarters.
        Quad(centre, halfX, halfY, ix, ox, iy, oy, c with { Y = tl.Y }, br with { Y = c.Y });
        Quad(centre, halfX, halfY, -ox, -ix, iy, oy, tl, c);
        Quad(centre, halfX, halfY, -ox, -ix, -oy, -iy, tl with { Y = c.Y }, c with { Y = br.Y });
        Quad(centre, halfX, halfY, ix, ox, -oy, -iy, c, br);
        if (ix > 0f)
        {
            // Top and bottom edges: the circle's middle column.
            Quad(centre, halfX, halfY, -ix, ix, iy, oy, c with { Y = tl.Y }, c);
            Quad(centre, halfX, halfY, -ix, ix, -oy, -iy, c, c with { Y = br.Y });
        }

        if (iy > 0f)
        {
            // Left and right edges: its middle row.
            Quad(centre, halfX, halfY, -ox, -ix, -iy, iy, c with { X = tl.X }, c);
            Quad(centre, halfX, halfY, ix, ox, -iy, iy, c, c with { X = br.X });
        }

        if (ix > 0f && iy > 0f)
        {
            Solid(centre, halfX, halfY, -ix, ix, -iy, iy);
        }
    }

    /// <summary>
    /// A quad of the white patch. A large opaque one is drawn without blending: a software driver then skips the
    /// blend at each of its pixels, and in a target without depth it drops whatever lay beneath in the tiles it covers.
    /// </summary>
    private void Solid(Vector2 centre, Vector2 halfX, Vector2 halfY, float x0, float x1, float y0, float y1)
    {
        var white = _atlas.WhiteUv;
        var area = MathF.Abs(halfX.X * halfY.Y - halfX.Y * halfY.X) * (x1 - x0) * (y1 - y0);
        if (_tint.A < 255 || area < OpaqueArea)
        {
            Quad(centre, halfX, halfY, x0, x1, y0, y1, white, white);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Quad(centre, halfX, halfY, x0, x1, y0, y1, white, white, opaque: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// One quad over x0..x1, y0..y1 in the shape's units; <paramref name="uvTopLeft"/> goes to (x0, y1) and
    /// <paramref name="uvBottomRight"/> to (x1, y0), texture rows running down.
    /// </summary>
    private void Quad(Vector2 centre, Vector2 halfX, Vector2 halfY, float x0, float x1, float y0, float y1, Vector2 uvTopLeft, Vector2 uvBottomRight, bool opaque = false)
    {
        var topLeft = centre + halfX * x0 + halfY * y1;
        var bottomLeft = centre + halfX * x0 + halfY * y0;
        var bottomRight = centre + halfX * x1 + halfY * y0;
        var topRight = centre + halfX * x1 + halfY * y1;
        Rlgl.CheckRenderBatchLimit(4);
        // Mode first, texture second: a new mode starts its draw call on the blank texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(_atlas.TextureId);
        Rlgl.Color4ub(_tint.R, _tint.G, _tint.B, _tint.A);
        Rlgl.TexCoord2f(uvTopLeft.X, uvTopLeft.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uvTopLeft.X, uvBottomRight.Y);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uvBottomRight.X, uvBottomRight.Y);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uvBottomRight.X, uvTopLeft.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        if (Capture is { } capture)
        {
            Span<Vector2> corners = [topLeft, bottomLeft, bottomRight, topRight];
            Span<Vector2> uvs = [uvTopLeft, new(uvTopLeft.X, uvBottomRight.Y), uvBottomRight, new(uvBottomRight.X, uvTopLeft.Y)];
            capture.Quad(corners, uvs, _tint, opaque);
        }
    }

    /// <summary>The shape as a triangle fan of its outline, for when the atlas has no room left.</summary>
    private void DrawOutline(SpriteShape shape, Vector2 centre, Vector2 halfX, Vector2 halfY)
    {
        Span<Vector2> points = stackalloc Vector2[ShapeOutline.MaxPoints];
        var count = ShapeOutline.Fill(shape, 2f, 2f, points, Detail);
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            points[i] = centre + halfX * p.X + halfY * p.Y;
        }

        unsafe
        {
            fixed (Vector2* first = points)
            {
                Raylib.DrawTriangleFan(first, count, _tint);
            }
        }
    }
}
