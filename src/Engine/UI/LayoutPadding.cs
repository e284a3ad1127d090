namespace Engine.UI;

/// <summary>Inner margins of a layout group, in the group's units.</summary>
public record struct LayoutPadding(int Left, int Right, int Top, int Bottom)
{
    public readonly int Horizontal => Left + Right;

    public readonly int Vertical => Top + Bottom;
}
