namespace Engine.UI;

/// <summary>Where a block (a label's text, a layout group's children) sits in its rect.</summary>
public enum BoxAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
