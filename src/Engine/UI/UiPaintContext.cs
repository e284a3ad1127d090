using System.Numerics;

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

    /// <summary>Scratch buffers for radial fills.</summary>
    public Vector2[] FanPoints { get; } = new Vector2[160];

    public Vector2[] FanUvs { get; } = new Vector2[160];

    public Vector2 ToScreen(Vector3 world) => VisualOffset + Canvas.WorldToScreen(world) * VisualScale;
}
