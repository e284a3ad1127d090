using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Time;
using Korvex.StateMachine;

namespace Bench;

/// <summary>
/// Seconds of a level's battle frames: the tower rolling, the cameras following, the background scrolling; it should
/// stay at 0 bytes. The fight itself is measured by <see cref="FightingBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private const float Delta = 1f / 60f;

    private string _dataDir = null!;
    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _dataDir = BenchGame.NewTempFolder();
        _loop = new EngineLoop();
        _loop.PersistentData.SetRoot(_dataDir);
        var app = BenchGame.StartInLevel(_loop);
        app.SceneScope!.Container.Resolve<GameplayStateMachine>().Enter<GameplayBattleState>();
        _loop.RunFrames(60, Delta);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    [Benchmark]
    public int BattleSecond()
    {
        _loop.RunFrames(60, Delta);
        return _loop.Time.FrameCount;
    }
}
