using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>A visible UI element with a colour that the pointer can hit (images and labels).</summary>
public abstract class Graphic : Component
{
    [Authored] private Color _color = Color.White;
    private bool _warnedGeometry;

    /// <summary>Whether the pointer can hit this element; off lets hits through.</summary>
    public bool RaycastTarget = true;

    public Color Color
    {
        get => _color;
        set
        {
            if (float.IsNaN(value.R) || float.IsNaN(value.G) || float.IsNaN(value.B) || float.IsNaN(value.A))
            {
                Log.Warning("UI: " + Name + " ignored a colour with NaN channels.");
                return;
            }

            _color = value;
        }
    }

    /// <summary>The element's rect transform (added on first use).</summary>
    public RectTransform RectTransform => UiObjects.EnsureRect(SceneObject);

    /// <summary>Multiplied into the colour when drawn; selectables set it for their pressed and disabled looks.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Emits this element's primitives.</summary>
    internal abstract void Paint(UiPaintContext context);

    /// <summary>Logs once that the element cannot be placed (non-finite position or size) and skips it.</summary>
    internal void ReportBadGeometry()
    {
        if (_warnedGeometry)
        {
            return;
        }

        _warnedGeometry = true;
        Log.Warning("UI: " + Name + " has a non-finite position or size; it is not drawn until that is fixed.");
    }
}
