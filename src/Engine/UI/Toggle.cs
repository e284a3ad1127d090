using Engine.Scenes;

namespace Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; the checkmark graphic shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [Authored] private bool _isOn;

    /// <summary>Drawn only while the toggle is on.</summary>
    public Graphic? Checkmark;

    /// <summary>Raised with the new state whenever it changes through <see cref="IsOn"/> or a click.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Changes the state and the checkmark without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        RefreshCheckmark();
    }

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnEnable() => RefreshCheckmark();

    protected override void UpdateLook() => RefreshCheckmark();

    private void RefreshCheckmark()
    {
        if (Checkmark is not null && Checkmark.Enabled != _isOn)
        {
            Checkmark.Enabled = _isOn;
        }
    }
}
