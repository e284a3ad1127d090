using Engine.Scenes;

namespace Defenders;

/// <summary>
/// A defender standing on a tower block. Only the type exists so far, so defender templates can be loaded by kind and
/// level; its stats, aim, attack and ability come with the defenders themselves.
/// </summary>
public class TowerDefender : Component
{
}
