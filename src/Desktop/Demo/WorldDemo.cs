using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Desktop.Demo;

/// <summary>
/// The world demo: a ground and a wall, boxes on a road that walk right and queue against the wall, drawn through
/// the main camera in sorting order.
/// </summary>
public static class WorldDemo
{
    /// <summary>World units across the portrait window.</summary>
    private const float WorldWidth = 10.8f;

    private const float GroundTop = -5f;
    private const float WallX = 3.6f;

    public static void Build(EngineLoop loop)
    {
        var world = loop.GetModule<RenderWorld>();
        world.SortingLayers.SetLayers(["Background", "Default", "Road1", "Road2", "Road3", "Foreground"]);

        var cameraObject = new SceneObject(loop, "Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = WorldWidth / (loop.Screen.Width / (float)loop.Screen.Height) * 0.5f;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.98f);

        Box(loop, "Sun", SpriteShape.Circle, new Vector2(2.5f, 6.5f), new Vector2(1.6f, 1.6f), new Color(1f, 0.9f, 0.45f), "Background", 0);
        Box(loop, "Hill", SpriteShape.Circle, new Vector2(-3f, GroundTop), new Vector2(9f, 5f), new Color(0.45f, 0.7f, 0.45f), "Background", 1);
        Box(loop, "Ground", SpriteShape.Box, new Vector2(0f, GroundTop - 2.5f), new Vector2(40f, 5f), new Color(0.38f, 0.6f, 0.3f), "Default", 0);
        Box(loop, "Road", SpriteShape.Box, new Vector2(0f, GroundTop - 0.15f), new Vector2(40f, 0.3f), new Color(0.6f, 0.48f, 0.35f), "Default", 1);
        Box(loop, "Wall", SpriteShape.Box, new Vector2(WallX + 0.4f, GroundTop + 2.5f), new Vector2(0.8f, 5f), new Color(0.45f, 0.42f, 0.4f), "Foreground", 0);

        var title = new SceneObject(loop, "Title");
        title.Transform.Position = new Vector3(0f, 6.8f, 0f);
        var text = title.AddComponent<WorldText>();
        text.Text = Game.GameInfo.Title;
        text.FontSize = 0.9f;
        text.Bold = true;
        text.Color = new Color(0.16f, 0.2f, 0.35f);
        text.SortingLayerName = "Foreground";

        new SceneObject(loop, "Spawner").AddComponent<Spawner>();
    }

    private static SpriteRenderer Box(EngineLoop loop, string name, SpriteShape shape, Vector2 position, Vector2 size, Color color, string layer, int order)
    {
        var sceneObject = new SceneObject(loop, name);
        sceneObject.Transform.Position = new Vector3(position, 0f);
        var sprite = sceneObject.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Size = size;
        sprite.Tint = color;
        sprite.SortingLayerName = layer;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>Sends a box down the road every second, up to a queue of ten.</summary>
    private sealed class Spawner : Component
    {
        private static readonly Color[] Colours =
        [
            new(0.85f, 0.35f, 0.3f), new(0.95f, 0.68f, 0.25f), new(0.35f, 0.5f, 0.85f), new(0.6f, 0.4f, 0.75f),
        ];

        private readonly List<Walker> _walkers = new();
        private float _timer;

        protected override void OnUpdate()
        {
            _timer -= Time.DeltaTime;
            if (_timer > 0f || _walkers.Count >= 10)
            {
                return;
            }

            _timer = 1f;
            var index = _walkers.Count;
            var sprite = Box(Loop, "Walker" + index, SpriteShape.RoundedBox, new Vector2(-6.5f, GroundTop + 0.5f), Vector2.One, Colours[index % Colours.Length], "Road1", index);
            var walker = sprite.SceneObject.AddComponent<Walker>();
            walker.Ahead = index == 0 ? null : _walkers[index - 1];
            _walkers.Add(walker);
        }
    }

    /// <summary>Walks right until it meets the wall or the box ahead.</summary>
    private sealed class Walker : Component
    {
        public Walker? Ahead;

        protected override void OnUpdate()
        {
            var p = Transform.Position;
            var stop = Ahead is null ? WallX - 0.5f : Ahead.Transform.Position.X - 1.02f;
            var x = MathF.Min(stop, p.X + 2f * Time.DeltaTime);
            // A small hop while walking so the motion reads.
            var hop = x < stop ? MathF.Abs(MathF.Sin(Time.Time * 9f)) * 0.15f : 0f;
            Transform.Position = new Vector3(x, GroundTop + 0.5f + hop, 0f);
        }
    }
}
