using System.Diagnostics;
using Engine.Logging;
using Engine.Time;

namespace Desktop;

/// <summary>
/// Logs, once, how long after the process started the game first became usable (the boot's measure): the first
/// frame at which <c>ready</c> holds.
/// </summary>
public sealed class BootClock : IFrameSystem
{
    private readonly Func<bool> _ready;
    private readonly string _what;
    private bool _done;

    public BootClock(Func<bool> ready, string what)
    {
        _ready = ready;
        _what = what;
    }

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <inheritdoc/>
    public void Run(EngineLoop loop, FrameStage stage)
    {
        if (_done || !_ready())
        {
            return;
        }

        _done = true;
        Log.Info("Host: " + _what + " at frame " + loop.Time.FrameCount + ", " + Math.Round(SinceProcessStart()) + " ms after the process started.");
    }
}
