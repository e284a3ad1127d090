using System.Diagnostics;
using Engine.Logging;

namespace Desktop;

/// <summary>
/// Times the window's frames from a given one on (the --measure-from flag): frames per second of wall time and the
/// process's CPU time per frame, every thread counted (a software GL driver draws on threads of its own).
/// </summary>
internal sealed class FrameMeter
{
    private readonly int _from;
    private long _startTicks;
    private TimeSpan _startCpu;
    private bool _started;

    public FrameMeter(int from) => _from = from;

    public void OnFrameStart(int frame)
    {
        if (_from <= 0 || _started || frame < _from)
        {
            return;
        }

        _started = true;
        _startTicks = Stopwatch.GetTimestamp();
        using var process = Process.GetCurrentProcess();
        _startCpu = process.TotalProcessorTime;
    }

    /// <summary>Logs the measure after <paramref name="lastFrame"/>; nothing when measuring never started.</summary>
    public void Report(int lastFrame)
    {
        if (!_started)
        {
            return;
        }

        var frames = lastFrame - _from + 1;
        var wall = Stopwatch.GetElapsedTime(_startTicks);
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime - _startCpu;
        Log.Info(FormattableString.Invariant(
            $"Host: frames {_from} to {lastFrame}: {frames / wall.TotalSeconds:0.0} fps, {wall.TotalMilliseconds / frames:0.00} ms wall and {cpu.TotalMilliseconds / frames:0.00} ms CPU per frame."));
    }
}
