using Engine.Logging;
using Engine.Time;

namespace Desktop;

/// <summary>
/// Does a host action once, at the first frame from a given one at which it succeeds (the --reload-at and
/// --battle-at flags): the game may not be ready for it yet at that very frame.
/// </summary>
public sealed class FrameTrigger : IFrameSystem
{
    private readonly int _frame;
    private readonly Func<bool> _attempt;
    private readonly string _what;
    private bool _done;

    /// <summary>From <paramref name="frame"/> on, tries <paramref name="attempt"/> each frame until it returns true; <paramref name="what"/> names it in the log.</summary>
    public FrameTrigger(int frame, Func<bool> attempt, string what)
    {
        _frame = frame;
        _attempt = attempt;
        _what = what;
    }

    /// <inheritdoc/>
    public void Run(EngineLoop loop, FrameStage stage)
    {
        if (_done || loop.Time.FrameCount < _frame || !_attempt())
        {
            return;
        }

        _done = true;
        Log.Info("Host: " + _what + " at frame " + loop.Time.FrameCount + ".");
    }
}
