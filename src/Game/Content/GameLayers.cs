using Engine.Physics;

namespace Game.Content;

/// <summary>The game's physics layers.</summary>
public static class GameLayers
{
    /// <summary>The player tower's blocks, found by the drag ray cast.</summary>
    public const int Tower = 8;

    public const string TowerName = "Tower";

    public static void Register(PhysicsLayers layers) => layers.Define(Tower, TowerName);
}
