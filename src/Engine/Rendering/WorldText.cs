using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>A line of text drawn in the world, centred vertically on its transform, sorted like any renderer.</summary>
public sealed class WorldText : Renderer
{
    [Authored]
    private string _text = "";

    [Authored]
    private float _fontSize = 0.5f;

    [Authored]
    private Color _color = Color.White;

    [Authored]
    private TextAlignment _alignment = TextAlignment.Center;

    [Authored]
    private bool _bold;

    /// <summary>The text drawn; null is empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Height of a line in world units (before the transform's scale); finite and above 0.</summary>
    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (!Finite.IsPositive(value))
            {
                RefusedSetting.Report(Describe(), "font size", value, _fontSize);
                return;
            }

            _fontSize = value;
        }
    }

    /// <summary>Colour of the text (its alpha fades it).</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Which end of the line sits on the transform's position.</summary>
    public TextAlignment Alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    /// <summary>Draws with the bold face.</summary>
    public bool Bold
    {
        get => _bold;
        set => _bold = value;
    }

    /// <summary>The colour with the flash mixed in.</summary>
    public Color DrawColor => Properties.Apply(_color);
}
