using Engine.Scenes;

namespace OstrumDev.Features.Flickers;

/// <summary>Something that flashes on request.</summary>
public abstract class Flicker : Component
{
    public virtual void Initialize()
    {
    }

    public abstract void Flick();
}
