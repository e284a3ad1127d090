using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>What a graphic needs while it paints: the painter, its canvas's screen mapping and the inherited alpha.</summary>
internal sealed class UiPaintContext
{
    public UiPaintContext(UiSystem system) => System = system;

    public UiSystem System { get; }

    public IUiPainter Painter { get; set; } = null!;

    public Canvas Canvas { get; set; } = null!;

    /// <summary>Product of the canvas groups' alphas above the element.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Screen-space press scaling of a selectable's subtree: screen = offset + point × scale.</summary>
    public Vector2 VisualOffset { get; set; }

    public float VisualScale { get; set; } = 1f;

    /// <summary>Whether a mask above clips the element, and to what (screen pixels).</summary>
    public bool Clipped { get; set; }

    public Rect ClipRect { get; set; }

    /// <summary>Scratch buffers for radial fills.</summary>
    public Vector2[] FanPoints { get; } = new Vector2[160];

    public Vector2[] FanUvs { get; } = new Vector2[160];

    public Vector2 ToScreen(Vector3 world) => VisualOffset + Canvas.WorldToScreen(world) * VisualScale;

    /// <summary>True when the parallelogram at <paramref name="origin"/> spanned by the two axes lies wholly outside the clip.</summary>
    public bool IsCulled(Vector2 origin, Vector2 axisU, Vector2 axisV)
    {
        if (!Clipped)
        {
            return false;
        }

        var far = origin + axisU + axisV;
        var u = origin + axisU;
        var v = origin + axisV;
        var min = Vector2.Min(Vector2.Min(origin, far), Vector2.Min(u, v));
        var max = Vector2.Max(Vector2.Max(origin, far), Vector2.Max(u, v));
        var clip = ClipRect;
        return max.X < clip.XMin || min.X > clip.XMax || max.Y < clip.YMin || min.Y > clip.YMax;
    }
}
