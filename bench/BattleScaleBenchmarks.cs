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

    [Params(10, 100, 300, 1000)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _battle = ScaledBattle.Start(Enemies);
        Console.WriteLine(
            "// battle: " + _battle.EnemyCount + " enemies, " + _battle.ProjectileCount + " projectiles, "
            + _battle.DefenderCount + " defenders");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Console.WriteLine("// battle after: " + _battle.EnemyCount + " enemies, " + _battle.ProjectileCount + " projectiles");
        _battle.Dispose();
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public int BattleFrame()
    {
        _battle.Loop.RunFrames(FramesPerInvoke, ScaledBattle.Delta);
        return _battle.Loop.Time.FrameCount;
    }
}
