using System.Numerics;
using Engine.Injection;
using Engine.Physics;
using Tower;
using World;

namespace Game.Content;

/// <summary>
/// What enemies walk on and run into: a solid lane under each road, on that road's layer, and an invisible wall as
/// wide as the player tower's blocks, from below the nearest road to far above the tallest tower, so enemies pile
/// and climb against the tower and never walk through or over it.
/// </summary>
internal static class LevelEnemyGround
{
    private const float LaneDepth = 1f;
    private const float WallHeight = 40f;

    public static void Build(InjectionScope scope, WorldElementsProvider world, PlayerTower tower, float wallWidth)
    {
        var lowest = float.PositiveInfinity;
        foreach (var road in world.GetRoads())
        {
            if (road.RoadTransform is null)
            {
                continue;
            }

            var lane = road.RoadTransform.SceneObject;
            lane.Layer = EnemyLayers.Road1 + ((int)road.RoadType - 1);
            var collider = lane.AddComponent<BoxCollider>();
            // A long lane whose top is the road's line, where spawned enemies stand.
            collider.Size = new Vector2(400f, LaneDepth);
            collider.Offset = new Vector2(0f, -LaneDepth * 0.5f);
            lowest = MathF.Min(lowest, road.RoadTransform.Position.Y);
        }

        if (float.IsInfinity(lowest))
        {
            return;
        }

        var wall = scope.CreateObject("EnemyStop", tower.Transform);
        wall.Layer = EnemyLayers.TowerWall;
        var bottom = lowest - LaneDepth;
        wall.Transform.LocalPosition = new Vector3(0f, bottom - tower.Transform.Position.Y + WallHeight * 0.5f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(wallWidth, WallHeight);
    }
}
