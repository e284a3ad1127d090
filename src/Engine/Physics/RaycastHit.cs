using System.Numerics;

namespace Engine.Physics;

/// <summary>What a ray or line cast found: the collider, the point and normal, and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    /// <summary>True when the cast hit something.</summary>
    public bool Hit => Collider is not null;

    /// <summary>The hit collider's scene object, or null without a hit.</summary>
    public Engine.Scenes.SceneObject? SceneObject => Collider?.SceneObject;
}
