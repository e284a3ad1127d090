using Engine.UI;

namespace OstrumDev.Features.UI;

/// <summary>An item of a scroll view that can be culled.</summary>
public interface IScrollViewElement
{
    RectTransform RectTransform { get; }

    void SetVisible(bool isVisible);
}
