/*
 * Measures a whole boot up to the first level scene and, separately, turning a progress record
 * into text and back. SetUp prepares the record with ten tower blocks and its serialized text
 * once, so the two formatter benchmarks time only their own direction and touch no files.
 */
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Time;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Bench;

/// <summary>Time from a fresh loop to the first level scene, and the cost of saving the progress record.</summary>
[MemoryDiagnoser]
public class BootBenchmarks
{
    private string _dataDir = null!;
    private BinaryDataFormatter _formatter = null!;
    private ProgressData _progress = null!;
    private string _progressText = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _dataDir = BenchGame.NewTempFolder();
        _formatter = new BinaryDataFormatter();
        _progress = new ProgressData();
        for (var i = 0; i < 10; i++)
        {
            _progress.TowerProgress.TowerBlocks.Add(new TowerBlockSaveData { Level = i });
        }

        _progressText = _formatter.Serialize(_progress);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Each call builds a new loop but keeps the same data folder, so a later boot starts with
    /// whatever an earlier one wrote there.
    /// </summary>
    [Benchmark]
    public int BootToFirstLevel()
    {
        var loop = new EngineLoop();
        loop.PersistentData.SetRoot(_dataDir);
        OfflineServiceKit.Install(loop);
        Game.GameApp.Start(loop);
        // Build index 2 or higher marks a level scene.
        loop.RunUntil(() => loop.Scenes.ActiveScene.BuildIndex >= 2, 60);
        return loop.Time.FrameCount;
    }

    [Benchmark]
    public string SerializeProgress() => _formatter.Serialize(_progress);

    [Benchmark]
    public object DeserializeProgress() => _formatter.Deserialize(_progressText, typeof(ProgressData));
}
