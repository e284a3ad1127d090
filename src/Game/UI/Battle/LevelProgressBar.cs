/*
 * Feeds the tracker's tower progress events into a progress bar, animating to each reported value.
 * Initialize empties the bar and subscribes, so it must follow injection; without a tracker the
 * bar just stays reset.
 */
using Engine.Injection;
using Engine.Scenes;
using LevelProgress;
using UI.Elements.ProgressBars;

namespace UI.Battle;

/// <summary>How far the tower has rolled toward the last enemy tower.</summary>
public class LevelProgressBar : Component
{
    [Authored] internal ProgressBar? _progressBar;
    private ILevelProgressTracker? _levelProgressTracker;
    private Action<float>? _onProgress;

    [Inject]
    public void Construct(ILevelProgressTracker levelProgressTracker) => _levelProgressTracker = levelProgressTracker;

    public void Initialize()
    {
        _progressBar?.ResetProgress();
        if (_levelProgressTracker is not null)
        {
            _levelProgressTracker.TowerMoveProgressUpdated += _onProgress ??= OnProgress;
        }
    }

    protected override void OnDestroy()
    {
        // The tracker's event holds a reference to this component, so it is released here. A bar
        // that was never initialized has no delegate to remove.
        if (_levelProgressTracker is not null && _onProgress is not null)
        {
            _levelProgressTracker.TowerMoveProgressUpdated -= _onProgress;
        }
    }

    private void OnProgress(float progress) => _progressBar?.AnimateProgress(progress);
}
