/*
 * Creates a level's scenery from plain shapes, all placed relative to the groundTop height the
 * caller passes. BuildWorld lays the soil and three roads and hands their transforms to a
 * WorldElementsProvider, which other builders read the roads from. BuildParallax makes two groups
 * of repeating tiles under a ParallaxSystem. Sorting orders layer the result from back to front:
 * hills -20, trees -10 and -9, soil 0, lanes 1.
 */
using System.Numerics;
using Enemies;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Parallax;
using World;

namespace Game.Content;

/// <summary>A level's ground, its roads and the scrolling hills and trees behind them.</summary>
internal static class LevelBackground
{
    /// <summary>Width of one background tile: the window's width.</summary>
    public const float TileWidth = SceneViews.WorldWidth;

    /// <summary>
    /// The tile loops place tiles at (i - 1) widths, which gives -1, 0 and 1; the row is centred
    /// only while this is 3.
    /// </summary>
    public const int TilesPerGroup = 3;

    public static WorldElementsProvider BuildWorld(InjectionScope scope, float groundTop, Color groundColor)
    {
        var worldObject = scope.CreateObject("World");
        var world = worldObject.AddComponent<WorldElementsProvider>();
        var ground = scope.CreateObject("Ground", worldObject.Transform);
        // The soil box is 20 high and centred 10 below this object, so its top edge lies exactly
        // on groundTop; it spans x from -40 to 120.
        ground.Transform.Position = new Vector3(0f, groundTop, 0f);
        // Wide enough for the whole roll towards the enemy towers.
        Shapes.Add(ground.Transform, "Soil", SpriteShape.Box, new Vector2(40f, -10f), new Vector2(160f, 20f), groundColor, 0);
        var roads = new Road[3];
        for (var i = 0; i < roads.Length; i++)
        {
            // Roads step down the screen at 0.35, 1.25 and 2.15 below groundTop. Lanes are 0.55
            // high, so 0.35 of soil shows between neighbours.
            var y = groundTop - 0.35f - i * 0.9f;
            var road = scope.CreateObject("Road" + (i + 1), worldObject.Transform);
            road.Transform.Position = new Vector3(0f, y, 0f);
            Shapes.Add(road.Transform, "Lane", SpriteShape.Box, new Vector2(40f, 0f), new Vector2(160f, 0.55f), Color.LerpUnclamped(groundColor, new Color(0.62f, 0.5f, 0.36f), 0.75f), 1);
            // Road types count from 1, and LevelEnemyGround subtracts 1 again to pick the lane's
            // physics layer; changing this numbering would shift those layers.
            roads[i] = new Road { RoadType = (RoadType)(i + 1), RoadTransform = road.Transform };
        }

        world.Setup(roads, ground.Transform);
        return world;
    }

    public static ParallaxSystem BuildParallax(InjectionScope scope, float groundTop)
    {
        var systemObject = scope.CreateObject("Parallax");
        var system = systemObject.AddComponent<ParallaxSystem>();
        system.Setup(-TileWidth, TileWidth);

        // Group 0: far hills follow the camera most of the way, so they seem far away.
        var hills = scope.CreateObject("Hills", systemObject.Transform);
        for (var i = 0; i < TilesPerGroup; i++)
        {
            var tile = scope.CreateObject("HillsTile" + i, hills.Transform);
            tile.Transform.Position = new Vector3((i - 1) * TileWidth, groundTop, 0f);
            tile.AddComponent<ParallaxObject>().Setup(-0.8f, staticFollow: true);
            Shapes.Add(tile.Transform, "HillA", SpriteShape.Circle, new Vector2(-2.6f, 0.2f), new Vector2(7.5f, 5.2f), new Color(0.55f, 0.72f, 0.6f), -20);
            Shapes.Add(tile.Transform, "HillB", SpriteShape.Circle, new Vector2(2.8f, 0.4f), new Vector2(6.5f, 6f), new Color(0.5f, 0.68f, 0.58f), -20);
        }

        // Group 1: nearer trees drift half as fast as the camera.
        var trees = scope.CreateObject("Trees", systemObject.Transform);
        for (var i = 0; i < TilesPerGroup; i++)
        {
            var tile = scope.CreateObject("TreesTile" + i, trees.Transform);
            tile.Transform.Position = new Vector3((i - 1) * TileWidth, groundTop, 0f);
            tile.AddComponent<ParallaxObject>().Setup(-0.4f, staticFollow: true);
            for (var t = 0; t < 3; t++)
            {
                // Each tile shifts its trees by another 0.5 so the tiles don't look identical:
                // tile 0 has them at -3.6, -0.2 and 3.2, tile 2 at -2.6, 0.8 and 4.2.
                var x = -3.6f + t * 3.4f + i * 0.5f;
                Shapes.Add(tile.Transform, "Trunk" + t, SpriteShape.Box, new Vector2(x, 0.6f), new Vector2(0.3f, 1.2f), new Color(0.42f, 0.3f, 0.2f), -10);
                Shapes.Add(tile.Transform, "Crown" + t, SpriteShape.Circle, new Vector2(x, 1.7f), new Vector2(1.6f, 1.6f), new Color(0.28f, 0.55f, 0.3f), -9);
            }
        }

        return system;
    }
}
