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
        _dataDir = Path.Combine(Path.GetTempPath(), "rk-bench-" + Guid.NewGuid().ToString("N"));
        _loop = new EngineLoop();
        _loop.PersistentData.SetRoot(_dataDir);
        OfflineServiceKit.Install(_loop);
        var app = Game.GameApp.Start(_loop);
        _loop.RunUntil(() => _loop.Scenes.ActiveScene.BuildIndex >= 2 && app.SceneScope?.Container.IsBuilt == true, 600, Delta);
        _loop.RunFrames(120, Delta);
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
