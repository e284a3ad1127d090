using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Logging;
using Engine.Time;

namespace Bench;

/// <summary>
/// The level-build frame: the first level's scene loaded again over itself (objects from the templates, the level's
/// container and every injection) and the frame that starts it.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class LevelBuildBenchmarks
{
    private const float Delta = 1f / 60f;

    private string _dataDir = null!;
    private EngineLoop _loop = null!;
    private Game.GameApp _app = null!;
    private int _level;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _dataDir = BenchGame.NewTempFolder();
        _loop = new EngineLoop();
        _loop.PersistentData.SetRoot(_dataDir);
        _app = BenchGame.StartInLevel(_loop);
        _level = _loop.Scenes.ActiveScene.BuildIndex;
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
    public bool LevelBuildFrame()
    {
        var before = _app.SceneScope;
        _loop.Scenes.LoadSceneImmediate(_level);
        _loop.Tick(Delta);
        return _app.SceneScope != before && _app.SceneScope!.Container.IsBuilt;
    }

    [IterationCleanup]
    public void Settle() => _loop.RunFrames(30, Delta);
}
