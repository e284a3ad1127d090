using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Korvex.Perfomance;
using PellwickSpace;

namespace Bench;

/// <summary>
/// An endless wave in its steady state (enemies walking, climbing and hitting the tower, the hero shooting, the dead
/// dropping coins that fly to the counter, hit numbers and flashes, new enemies from the pool), with the game's
/// periodic work running as in play: the service kit's ping every 20 s and the adaptive-quality check, which saves
/// "Settings", every 30 s. Each operation is one fighting second (60 frames); each measured iteration is
/// <see cref="SecondsPerIteration"/> of them in a row, so every iteration holds six pings and four checks, and the
/// bytes per operation are the bytes of a fighting second averaged over those two minutes. It should be 0 B.
/// The set-up prints the bytes of the last minute of its warm-up, and the clean-up how many pings went out in the
/// measured frames.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: SecondsPerIteration)]
public class FightingBenchmarks
{
    public const int SecondsPerIteration = 120;

    // Long enough for every pool the fight uses to have grown to its working size: with an enemy every few seconds
    // the number alive wanders, and the pools grow to its peaks over the first minutes.
    private const int FightWarmUpSeconds = 540;
    private const int FramesPerSecond = 60;

    private EndlessBattle _fight = null!;
    private int _pingsBefore;
    private int _framesBefore;

    [GlobalSetup]
    public void SetUp()
    {
        _fight = EndlessBattle.Start(FightWarmUpSeconds);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _fight.Loop.RunFrames(60 * FramesPerSecond, EndlessBattle.Delta);
        var lastMinute = GC.GetAllocatedBytesForCurrentThread() - before;
        _pingsBefore = Pings();
        _framesBefore = _fight.Loop.Time.FrameCount;
        Console.WriteLine("// fight warmed up " + (FightWarmUpSeconds + 60) + " s; its last minute allocated " + lastMinute + " B");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        var seconds = (_fight.Loop.Time.FrameCount - _framesBefore) / FramesPerSecond;
        Console.WriteLine(
            "// fought " + seconds + " s after the warm-up: " + (Pings() - _pingsBefore) + " pings sent, a quality check every "
            + CheckPeriod() + " s");
        _fight.Dispose();
    }

    [Benchmark]
    public int FightingSecond()
    {
        _fight.Loop.RunFrames(FramesPerSecond, EndlessBattle.Delta);
        return _fight.Loop.Time.FrameCount;
    }

    private int Pings()
    {
        var path = Path.Combine(_fight.DataDir, PellwickNativeStandIn.EventsFileName);
        if (!File.Exists(path))
        {
            return 0;
        }

        var count = 0;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            count += line.Contains("\"event\":\"ping\"", StringComparison.Ordinal) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The measuring period the quality check repeats once past its first ones.</summary>
    private int CheckPeriod() =>
        _fight.Loop.Scenes.FindObjectsOfType<AdaptivePerformanceController>() is [{ checkFPSPause: [.., var last] }, ..] ? last : 0;
}
