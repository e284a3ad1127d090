/*
 * Holds an on/off state and shows it as one of two sprites. Clicks and outside callers both change
 * it through SetToggle. OnStart runs Initialize unless a caller did so earlier, and _initialized
 * keeps the click from being hooked twice.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace OstrumDev.Features.UI;

/// <summary>A button that flips between a selected and an unselected sprite and reports the new state.</summary>
public class UToggleUI : Component
{
    [Authored] internal Button? _button;
    [Authored] internal Image? _toggleImage;
    [Authored] internal Sprite? _selectedSprite;
    [Authored] internal Sprite? _unselectedSprite;
    private bool _initialized;
    private bool _toggled;

    public event Action<bool>? OnToggled;

    public bool Toggled => _toggled;

    public virtual void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (_button is not null)
        {
            _button.Clicked += OnButtonClicked;
        }

        // Paints the state held so far, including one set before initialization, and raises
        // OnToggled for it.
        SetToggle(_toggled);
    }

    public void SetToggle(bool toggled)
    {
        // Stored before the event, so a listener that reads Toggled gets the new value.
        _toggled = toggled;
        if (_toggleImage is not null)
        {
            _toggleImage.Sprite = toggled ? _selectedSprite : _unselectedSprite;
        }

        OnToggled?.Invoke(toggled);
    }

    protected override void OnStart() => Initialize();

    protected virtual void OnButtonClicked() => SetToggle(!_toggled);
}
