using System.Numerics;
using Engine.Scenes;

namespace Tower;

/// <summary>One piece of the player tower stacked by the positioner.</summary>
public abstract class TowerBlock : Component
{
    public virtual void SetPosition(Vector3 position) => Transform.Position = position;
}
