using Engine.Scenes;

namespace OstrumDev.Features.Shakers;

/// <summary>Something that shakes on request.</summary>
public abstract class Shaker : Component
{
    public virtual void Initialize()
    {
    }

    public abstract void Shake();
}
