using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The drawing surface the UI is painted onto, in screen pixels with y up. The engine decides what goes where;
/// the host turns these calls into draw calls.
/// </summary>
public interface IUiPainter
{
    /// <summary>Clips following primitives to <paramref name="screenRect"/>, or stops clipping.</summary>
    void SetClip(bool enabled, Rect screenRect);

    /// <summary>Draws a sprite stretched over a quad.</summary>
    void DrawQuad(in UiQuad quad, Sprite sprite, Color color);

    /// <summary>
    /// Draws a triangle fan: <paramref name="points"/>[0] is the centre, the rest run along the outline.
    /// <paramref name="uvs"/> are the matching texture coordinates (0..1, y up).
    /// </summary>
    void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite sprite, Color color);

    /// <summary>Draws one character.</summary>
    void DrawGlyph(in UiGlyph glyph);
}
