using Engine.Scenes;

namespace Tower;

/// <summary>
/// One defender block of the player tower. Only the type exists so far, so the tower configuration can name the block
/// template; the block's behaviour (skin, defender point, health, dragging) comes with the tower itself.
/// </summary>
public class DefenderTowerBlock : Component
{
}
