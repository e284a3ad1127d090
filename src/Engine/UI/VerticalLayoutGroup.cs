namespace Engine.UI;

/// <summary>Lays its children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing;

    /// <summary>Give every child the inner width.</summary>
    public bool ControlChildWidth;

    /// <summary>Share the inner height equally between the children.</summary>
    public bool ControlChildHeight;

    protected override void Arrange(List<RectTransform> children)
    {
        ArrangeLinear(children, true, Spacing, ControlChildHeight, ControlChildWidth);
    }
}
