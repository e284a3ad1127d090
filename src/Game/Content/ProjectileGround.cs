using System.Numerics;
using Engine.Injection;
using Engine.Physics;
using Engine.Time;
using World;

namespace Game.Content;

/// <summary>
/// Where missed shots stop: a floor at the farthest road's line that only projectiles meet, so arrows do not sink
/// through the soil until they leave the screen.
/// </summary>
internal static class ProjectileGround
{
    public const int Layer = 20;

    public const string LayerName = "ProjectileGround";

    private const float Depth = 1f;

    public static int Mask => 1 << Layer;

    public static void Register(EngineLoop loop)
    {
        var layers = loop.GetModule<PhysicsWorld>().Layers;
        layers.Define(Layer, LayerName);
        layers.SetCollisionMask(Layer, 1 << PhysicsLayers.DefaultLayer);
    }

    public static void Build(InjectionScope scope, WorldElementsProvider world)
    {
        var lowest = float.PositiveInfinity;
        foreach (var road in world.GetRoads())
        {
            if (road.RoadTransform is not null)
            {
                lowest = MathF.Min(lowest, road.RoadTransform.Position.Y);
            }
        }

        if (float.IsInfinity(lowest))
        {
            lowest = world.GetGroundYOffset();
        }

        var floor = scope.CreateObject("ProjectileGround", world.Transform);
        floor.Layer = Layer;
        floor.Transform.Position = new Vector3(0f, lowest - Depth * 0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(400f, Depth);
    }
}
