/*
 * Pressing the area starts a timed routine and releasing it stops the stored one, so lifting the
 * finger before five seconds leaves the access gate closed. A press is ignored when the panel or
 * popup reference is missing or the settings popup is not open.
 */
using System.Collections;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tasks;
using Engine.UI;
using Korvex.Features.SettingsUI;

namespace Korvex.DeveloperUtilities;

/// <summary>A hidden area of the settings popup: a finger held on it for five seconds opens the access gate.</summary>
public class DeveloperPanelEnabler : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float _timeToOpen = 5f;

    public SettingsPanelUI? _settingsUI;

    [Inject]
    private DeveloperPanel? _developerPanel = null;

    private Routine? _waitAndShowCoroutine;

    /// <inheritdoc/>
    public void OnPointerDown(UiPointerEvent pointer)
    {
        if (_developerPanel is null || _settingsUI is null || !_settingsUI.IsOpened)
        {
            return;
        }

        _waitAndShowCoroutine = StartRoutine(WaitAndShow());
    }

    /// <inheritdoc/>
    public void OnPointerUp(UiPointerEvent pointer)
    {
        if (_waitAndShowCoroutine is not null)
        {
            StopRoutine(_waitAndShowCoroutine);
            _waitAndShowCoroutine = null;
        }
    }

    private IEnumerator WaitAndShow()
    {
        yield return new WaitSeconds(_timeToOpen);
        // OnPointerDown starts this routine after checking that _developerPanel is not null, which
        // is what the null-forgiving operator relies on.
        _developerPanel!.TogglePanel();
    }
}
