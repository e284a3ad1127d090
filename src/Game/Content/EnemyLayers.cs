using Engine.Physics;
using Engine.Rendering;
using Engine.Time;

namespace Game.Content;

/// <summary>
/// The roads' physics and sorting layers. Each road has its own lane layer, a layer for the enemies walking it and
/// one for dead enemies: enemies meet their lane, each other and the tower, never the enemies of another road.
/// </summary>
public static class EnemyLayers
{
    public const int Road1 = 9;
    public const int EnemyRoad1 = 12;
    public const int DeadEnemyRoad1 = 15;
    public const int RoadCount = 3;

    /// <summary>The player tower's invisible front, which only enemies meet (the drag ray and shots pass it).</summary>
    public const int TowerWall = 18;

    /// <summary>Enemy towers' bodies: shots hit them, enemies walk out of them.</summary>
    public const int EnemyTower = 19;

    public static void Register(EngineLoop loop)
    {
        var layers = loop.GetModule<PhysicsWorld>().Layers;
        for (var i = 0; i < RoadCount; i++)
        {
            var road = "Road" + (i + 1);
            layers.Define(Road1 + i, road);
            layers.Define(EnemyRoad1 + i, "Enemy" + road);
            layers.Define(DeadEnemyRoad1 + i, "DeadEnemy" + road);
        }

        layers.Define(TowerWall, "TowerWall");
        var allEnemies = 0;
        for (var i = 0; i < RoadCount; i++)
        {
            allEnemies |= 1 << (EnemyRoad1 + i);
        }

        layers.SetCollisionMask(TowerWall, allEnemies);
        layers.Define(EnemyTower, "EnemyTower");
        layers.SetCollisionMask(EnemyTower, 1 << PhysicsLayers.DefaultLayer);
        for (var i = 0; i < RoadCount; i++)
        {
            var enemy = 1 << (EnemyRoad1 + i);
            var dead = 1 << (DeadEnemyRoad1 + i);
            var lane = 1 << (Road1 + i);
            layers.SetCollisionMask(Road1 + i, enemy | dead);
            layers.SetCollisionMask(EnemyRoad1 + i, (1 << PhysicsLayers.DefaultLayer) | (1 << GameLayers.Tower) | (1 << TowerWall) | lane | enemy);
            layers.SetCollisionMask(DeadEnemyRoad1 + i, lane);
        }

        // Back roads are drawn first, so a nearer road's enemies stand in front of them.
        var sorting = loop.GetModule<RenderWorld>().SortingLayers;
        for (var i = 0; i < RoadCount; i++)
        {
            sorting.Add("Road" + (i + 1));
        }
    }
}
