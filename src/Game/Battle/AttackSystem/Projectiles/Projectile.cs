using Engine.Scenes;

namespace AttackSystem.Projectiles;

/// <summary>
/// A pooled projectile. Only the type exists so far, so projectile abilities can name their template; flight, hits
/// and despawn requests come with the attacks.
/// </summary>
public abstract class Projectile : Component
{
}
