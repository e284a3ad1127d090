using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// One battle frame at 10, 100, 300 and 1,000 enemies spawned through the game's spawn path, with the hero and six
/// defenders firing and nothing dying: time and bytes per frame (each operation is one frame of a 60-frame second).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class BattleScaleBenchmarks
{
    private const int FramesPerInvoke = 60;

    private ScaledBattle _battle = null!;
    private long _aetherTicksAtStart;
    private int _framesAtStart;

    [Params(10, 100, 300, 1000)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _battle = ScaledBattle.Start(Enemies);
        Console.WriteLine(
            "// battle: " + _battle.EnemyCount + " enemies, " + _battle.ProjectileCount + " projectiles, "
            + _battle.DefenderCount + " defenders");
        _aetherTicksAtStart = _battle.Loop.GetModule<Engine.Physics.PhysicsWorld>().AetherStepTicks;
        _framesAtStart = _battle.Loop.Time.FrameCount;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Console.WriteLine("// battle after: " + _battle.EnemyCount + " enemies, " + _battle.ProjectileCount + " projectiles");

        // Aether's own solver is the floor under the frame: its share, averaged over every frame the benchmark ran.
        var frames = Math.Max(1, _battle.Loop.Time.FrameCount - _framesAtStart);
        var ticks = _battle.Loop.GetModule<Engine.Physics.PhysicsWorld>().AetherStepTicks - _aetherTicksAtStart;
        var milliseconds = ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / frames;
        Console.WriteLine("// Aether's own step: " + milliseconds.ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + " ms per frame over " + frames + " frames");
        _battle.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int BattleFrame()
    {
        _battle.Loop.RunFrames(FramesPerInvoke, ScaledBattle.Delta);
        return _battle.Loop.Time.FrameCount;
    }
}
