using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Physics;
using Engine.Time;
using Enemies;

namespace Bench;

/// <summary>
/// One fixed physics step of the scaled battle's world at 100 and 300 enemies, through our <see cref="PhysicsWorld"/>
/// and through a raw Aether world holding a copy of the same bodies and contacts; both give the walkers the game's
/// push and speed caps. The ratio of the two is the wrapper's overhead.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class PhysicsPairBenchmarks
{
    private readonly List<(PhysicsBody Body, Vector2 Push, Vector2 Limit)> _walkers = new();
    private ScaledBattle _battle = null!;
    private PhysicsWorld _world = null!;
    private RawAetherWorld _raw = null!;

    [Params(100, 300)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _battle = ScaledBattle.Start(Enemies);
        _world = _battle.Loop.GetModule<PhysicsWorld>();
        _world.SyncTransforms();
        foreach (var mover in _battle.Loop.Scenes.FindObjectsOfType<EnemyMover>())
        {
            var body = mover.GetComponent<PhysicsBody>();
            if (body is { BodyType: PhysicsBodyType.Dynamic, InWorld: true })
            {
                _walkers.Add((body, new Vector2(-EnemyMover.ForceStat, 0f), mover.CurrentSpeedLimit));
            }
        }

        _raw = new RawAetherWorld(_world);
        Console.WriteLine("// ours: " + _world.BodyCount + " bodies, " + _walkers.Count + " walkers; raw: " + _raw.BodyCount + " bodies");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Console.WriteLine("// contacts: ours " + _world.AetherWorld.ContactCount + ", raw " + _raw.ContactCount);
        _battle.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RawAetherStep() => _raw.Step(GameTime.DefaultFixedDeltaTime);

    [Benchmark]
    public void OurPhysicsStep()
    {
        _battle.Loop.MakeCurrent();
        for (var i = 0; i < _walkers.Count; i++)
        {
            var (body, push, limit) = _walkers[i];
            body.AddForce(push);
            var v = body.Velocity;
            body.Velocity = new Vector2(Math.Clamp(v.X, -limit.X, limit.X), Math.Clamp(v.Y, -limit.Y, limit.Y));
        }

        _world.Step(GameTime.DefaultFixedDeltaTime);
    }
}
