using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Time;
using Korvex.StateMachine;

namespace Bench;

/// <summary>
/// Seconds of a level's battle frames. <see cref="BattleSecond"/>: the tower rolling, the cameras following, the
/// background scrolling. <see cref="FightingSecond"/>: an endless wave in its steady state (enemies walking, climbing
/// and hitting the tower, the hero shooting, the dead dropping coins, hit numbers and flashes); both should stay at
/// or near 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmarks
{
    private const float Delta = 1f / 60f;

    // Long enough for every pool the fight uses to have grown to its working size.
    private const int FightWarmUpSeconds = 90;

    private string _dataDir = null!;
    private EngineLoop _loop = null!;
    private EndlessBattle? _fight;

    [GlobalSetup(Target = nameof(BattleSecond))]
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

    [GlobalSetup(Target = nameof(FightingSecond))]
    public void SetUpFight() => _fight = EndlessBattle.Start(FightWarmUpSeconds);

    [GlobalCleanup(Target = nameof(BattleSecond))]
    public void CleanUp()
    {
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    [GlobalCleanup(Target = nameof(FightingSecond))]
    public void CleanUpFight() => _fight?.Dispose();

    [Benchmark]
    public int BattleSecond()
    {
        _loop.RunFrames(60, Delta);
        return _loop.Time.FrameCount;
    }

    [Benchmark]
    public int FightingSecond()
    {
        _fight!.Loop.RunFrames(60, EndlessBattle.Delta);
        return _fight.Loop.Time.FrameCount;
    }
}
