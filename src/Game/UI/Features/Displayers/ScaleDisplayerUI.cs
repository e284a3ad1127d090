using Engine.UI;

namespace OstrumDev.Features.Displayers;

/// <summary>Scales a UI element up from nothing and back down, on real time.</summary>
public class ScaleDisplayerUI : ScaleDisplayerBase<RectTransform>
{
}
