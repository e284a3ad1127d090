using Engine.Scenes;

namespace OstrumDev.Features.Displayers;

/// <summary>Scales the content up from nothing and back down, on real time.</summary>
public class ScaleDisplayer : ScaleDisplayerBase<Transform>
{
}
