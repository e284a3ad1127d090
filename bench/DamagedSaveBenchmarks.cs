using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using TestSupport;

namespace Bench;

/// <summary>How fast a damaged save is turned away: a huge file, a length bomb and a deeply nested stream.</summary>
[MemoryDiagnoser]
public class DamagedSaveBenchmarks
{
    private readonly BinaryDataFormatter _formatter = new();
    private readonly FileDataStreamer _streamer = new();
    private string _hugeFile = null!;
    private string _lengthBomb = null!;
    private string _deepNesting = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _hugeFile = Path.Combine(Path.GetTempPath(), "rk-bench-huge-" + Guid.NewGuid().ToString("N") + ".bin");
        File.WriteAllText(_hugeFile, new string('A', 40 * 1024 * 1024));
        _lengthBomb = Convert.ToBase64String(LengthBomb());
        _deepNesting = Convert.ToBase64String(CraftedNrbf.DeepChain(typeof(ProgressData), nameof(ProgressData.TowerProgress), 200_000));
    }

    [GlobalCleanup]
    public void CleanUp() => File.Delete(_hugeFile);

    [Benchmark]
    public FileReadStatus RejectHugeFile() => _streamer.TryRead(_hugeFile, SaveLoadSystem.MaxFileLength, out _);

    [Benchmark]
    public bool RejectLengthBomb() => Refused(_lengthBomb);

    [Benchmark]
    public bool RejectDeepNesting() => Refused(_deepNesting);

    private bool Refused(string text)
    {
        try
        {
            _formatter.Deserialize(text, typeof(ProgressData));
            return false;
        }
        catch (FormatException)
        {
            return true;
        }
    }

    /// <summary>A "Progress" stream whose tower list claims (and its null run fills) almost 2^31 items.</summary>
    private byte[] LengthBomb()
    {
        var progress = new ProgressData();
        for (var i = 0; i < CraftedNrbf.Marker; i++)
        {
            progress.TowerProgress.TowerBlocks.Add(null!);
        }

        // The tower list's size, array length and null run all read the marker.
        return CraftedNrbf.Patch(Convert.FromBase64String(_formatter.Serialize(progress)), CraftedNrbf.Huge, 0, 1, 2);
    }
}
