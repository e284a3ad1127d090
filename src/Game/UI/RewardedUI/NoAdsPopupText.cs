/*
 * Shows a brief note and arms a timed hide only once the displayer reports its show complete, so
 * the delay excludes the show animation.
 */
using Engine.Scenes;
using OstrumDev.Features.Displayers;
using OstrumDev.Helpers;

namespace UI.Elements;

/// <summary>The short "no advertisement available" note: shows, stays a moment (scaled time), hides.</summary>
public class NoAdsPopupText : Component
{
    [Authored] internal BaseDisplayer? _displayer;
    [Authored] internal float _hideDelay = 1f;

    private bool _initialized;
    private Action? _hide;
    private CoroutineItem? _hideRoutine;

    public void Initialize()
    {
        // Without a displayer the flag stays false, so a later call tries again; once set, it
        // keeps OnShown from being subscribed twice.
        if (_initialized || _displayer is null)
        {
            return;
        }

        _initialized = true;
        _hide = Hide;
        _displayer.Initialize();
        _displayer.OnShowCompleted += OnShown;
    }

    public void Show()
    {
        Initialize();
        _displayer?.Show();
    }

    private void OnShown()
    {
        // A pending hide from an earlier show would otherwise cut this one short.
        _hideRoutine?.Stop();
        _hideRoutine = CoroutineTemplate.WaitAndDoCoroutine(this, _hideDelay, _hide!);
    }

    private void Hide() => _displayer?.Hide();
}
