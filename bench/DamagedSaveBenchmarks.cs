using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Bench;

/// <summary>How fast a damaged save is turned away: a huge file, a length bomb and a deeply nested stream.</summary>
[MemoryDiagnoser]
public class DamagedSaveBenchmarks
{
    private const int Marker = 300;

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
        _deepNesting = Convert.ToBase64String(DeepChain(200_000));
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
        for (var i = 0; i < Marker; i++)
        {
            progress.TowerProgress.TowerBlocks.Add(null!);
        }

        var bytes = Convert.FromBase64String(_formatter.Serialize(progress));
        for (var i = 0; i + 4 <= bytes.Length; i++)
        {
            if (BitConverter.ToInt32(bytes, i) == Marker)
            {
                BitConverter.TryWriteBytes(bytes.AsSpan(i, 4), 0x7FFFFFC7);
                i += 3;
            }
        }

        return bytes;
    }

    private static byte[] DeepChain(int depth)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(2); w.Write("Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        w.Write((byte)5); w.Write(1); w.Write(typeof(ProgressData).FullName!); w.Write(1); w.Write("TowerProgress"); w.Write((byte)2); w.Write(2);
        for (var id = 3; id < depth + 2; id++)
        {
            w.Write((byte)1); w.Write(id); w.Write(1);
        }

        w.Write((byte)10);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }
}
