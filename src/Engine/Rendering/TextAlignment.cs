namespace Engine.Rendering;

/// <summary>Where world-space text sits horizontally relative to its transform's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
