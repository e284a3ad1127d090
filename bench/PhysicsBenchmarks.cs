using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using Engine.Time;

namespace Bench;

/// <summary>
/// Cost and allocations of physics steps: a pile of 200 walkers against a wall, the same with trigger arrows flying
/// through it, and the world queries.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int WalkerCount = 200;
    private const int ArrowCount = 20;

    private readonly List<Collider> _found = new();
    private readonly List<RaycastHit> _hits = new();
    private EngineLoop _loop = null!;
    private EngineLoop _arrowLoop = null!;
    private PhysicsWorld _world = null!;
    private int _enemyMask;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _arrowLoop = BuildPile(out _, out _);
        for (var i = 0; i < ArrowCount; i++)
        {
            var arrow = new SceneObject(_arrowLoop, "arrow" + i);
            arrow.Transform.Position = new Vector3(-15f + i, 0.2f + (i % 5 * 0.5f), 0f);
            arrow.AddComponent<PhysicsBody>().BodyType = PhysicsBodyType.Kinematic;
            var collider = arrow.AddComponent<CircleCollider>();
            collider.Radius = 0.1f;
            collider.IsTrigger = true;
            arrow.AddComponent<Shuttle>();
        }

        _arrowLoop.RunFrames(200, GameTime.DefaultFixedDeltaTime);
        _loop = BuildPile(out _world, out _enemyMask);
    }

    /// <summary>One frame of exactly one fixed step: walkers push, the world steps, transforms follow.</summary>
    [Benchmark]
    public void PileStep()
    {
        _loop.MakeCurrent();
        _loop.Tick(GameTime.DefaultFixedDeltaTime);
    }

    /// <summary>The pile step with 20 trigger arrows shuttling through it, entering and leaving walkers.</summary>
    [Benchmark]
    public void PileWithArrowsStep()
    {
        _arrowLoop.MakeCurrent();
        _arrowLoop.Tick(GameTime.DefaultFixedDeltaTime);
    }

    /// <summary>Point, circle, box and ray queries against the pile, filling reused lists.</summary>
    [Benchmark]
    public int Queries()
    {
        _loop.MakeCurrent();
        var count = _world.OverlapPointAll(new Vector2(9f, 0.3f), _found, _enemyMask);
        count += _world.OverlapCircleAll(new Vector2(8f, 1f), 1f, _found, _enemyMask);
        count += _world.OverlapBoxAll(new Vector2(7f, 1f), new Vector2(2f, 1f), 30f, _found, _enemyMask);
        count += _world.RaycastAll(new Vector2(-20f, 0.3f), Vector2.UnitX, 40f, _hits, _enemyMask);
        count += _world.Raycast(new Vector2(0f, 10f), -Vector2.UnitY, 20f).Hit ? 1 : 0;
        return count + (_world.OverlapPoint(new Vector2(9.5f, 0.3f)) is null ? 0 : 1);
    }

    private static EngineLoop BuildPile(out PhysicsWorld world, out int enemyMask)
    {
        var loop = new EngineLoop();
        world = loop.GetModule<PhysicsWorld>();
        var layers = world.Layers;
        var road = layers.Add("Road1");
        var tower = layers.Add("Tower");
        var enemy = layers.Add("EnemyRoad1");
        layers.SetCollisionMask(enemy, (1 << road) | (1 << tower) | (1 << enemy));
        enemyMask = 1 << enemy;

        StaticBox(loop, "road", new Vector2(0f, -0.5f), new Vector2(400f, 1f), road);
        StaticBox(loop, "wall", new Vector2(10.5f, 20f), new Vector2(1f, 40f), tower);
        for (var i = 0; i < WalkerCount; i++)
        {
            var walker = new SceneObject(loop, "walker" + i) { Layer = enemy };
            walker.Transform.Position = new Vector3(10f - ((i % 40) * 0.55f) - 0.3f, 0.3f + ((i / 40) * 0.55f), 0f);
            var body = walker.AddComponent<PhysicsBody>();
            body.FixedRotation = true;
            walker.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
            var effector = walker.AddComponent<SurfaceEffector>();
            effector.Speed = 2f;
            effector.ColliderMask = (1 << road) | (1 << tower) | (1 << enemy);
            walker.AddComponent<PushRight>();
        }

        // Let the pile form, so the measured steps are the steady state of walkers pressing and climbing.
        loop.RunFrames(500, GameTime.DefaultFixedDeltaTime);
        return loop;
    }

    private static void StaticBox(EngineLoop loop, string name, Vector2 centre, Vector2 size, int layer)
    {
        var obj = new SceneObject(loop, name) { Layer = layer };
        obj.Transform.Position = new Vector3(centre, 0f);
        obj.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The game's walker push: a constant force with capped speed.</summary>
    public sealed class PushRight : Component
    {
        private PhysicsBody _body = null!;

        protected override void OnStart() => _body = GetComponent<PhysicsBody>()!;

        protected override void OnPhysicsStep()
        {
            _body.AddForce(new Vector2(20f, 0f));
            var v = _body.Velocity;
            v.X = Math.Clamp(v.X, -2f, 2f);
            v.Y = Math.Clamp(v.Y, -10f, 10f);
            _body.Velocity = v;
        }
    }

    /// <summary>Moves a trigger arrow by its transform across the pile and back, counting what it passes.</summary>
    public sealed class Shuttle : Component
    {
        private float _direction = 1f;
        private int _touched;

        protected override void OnPhysicsStep()
        {
            var position = Transform.Position;
            if (position.X > 12f || position.X < -16f)
            {
                _direction = -_direction;
            }

            Transform.Position = position + new Vector3(_direction * 0.15f, 0f, 0f);
        }

        protected override void OnTriggerEnter(Collider other) => _touched++;

        protected override void OnTriggerExit(Collider other) => _touched--;
    }
}
