namespace Engine.UI;

/// <summary>Lays its children out left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing;

    /// <summary>Share the inner width equally between the children.</summary>
    public bool ControlChildWidth;

    /// <summary>Give every child the inner height.</summary>
    public bool ControlChildHeight;

    protected override void Arrange(List<RectTransform> children)
    {
        ArrangeLinear(children, false, Spacing, ControlChildWidth, ControlChildHeight);
    }
}
