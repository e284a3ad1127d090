using Engine.Scenes;
using Engine.Tasks;

namespace UI.Elements.ProgressBars;

/// <summary>A bar that jumps to the new value at once, with a trailing bar behind it that catches up after a delay.</summary>
public class DoubleProgressBarUI : ProgressBar
{
    [Authored] internal ProgressBar? _foregroundProgressBar;
    [Authored] internal ProgressBar? _backgroundProgressBar;
    [Authored] internal float _fillDelay = 0.3f;
    private int _version;

    public override async Task SetProgress(float progress)
    {
        _foregroundProgressBar?.SetProgressImmediate(progress);
        var version = ++_version;
        await GameTask.Delay(_fillDelay);

        // A newer value arrived during the delay (or the bar is gone): the trailing bar follows that one instead.
        if (version != _version || !IsAlive || _backgroundProgressBar is null)
        {
            return;
        }

        await _backgroundProgressBar.SetProgress(progress);
    }

    public override void SetProgressImmediate(float progress)
    {
        _version++;
        _foregroundProgressBar?.SetProgressImmediate(progress);
        _backgroundProgressBar?.SetProgressImmediate(progress);
    }
}
