using Engine.Scenes;
using Engine.UI;
using OstrumDev.Features.Displayers;

namespace OstrumDev.Features.UI;

/// <summary>
/// Base of the game's buttons: a click runs <see cref="PerformClick"/>, which raises <see cref="OnClicked"/>. With a
/// displayer the button turns interactable when the displayer's show completes and stops as soon as a hide starts.
/// </summary>
public class UButtonUI : Component
{
    [Authored] protected internal Button? _button;
    [Authored] internal BaseDisplayer? _displayer;
    private bool _initialized;

    public event Action? OnClicked;

    public BaseDisplayer? Displayer => _displayer;

    /// <summary>Hooks the click and the displayer up; later calls do nothing.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (_button is not null)
        {
            _button.Clicked += PerformClick;
        }
        else
        {
            Engine.Logging.Log.Error(GetType().Name + " on '" + Name + "': its button is not set; only Trigger() clicks it.");
        }

        if (_displayer is not null)
        {
            _displayer.OnShowCompleted += SetInteractable;
            _displayer.OnHideStarted += SetNotInteractable;
            _displayer.Initialize();
        }

        OnInitialized();
    }

    public virtual void SetInteractable() => SetInteractable(true);

    public virtual void SetNotInteractable() => SetInteractable(false);

    public virtual void SetInteractable(bool interactable)
    {
        if (_button is not null)
        {
            _button.Interactable = interactable;
        }
    }

    /// <summary>Clicks from code, whatever the interactable flag.</summary>
    public void Trigger() => PerformClick();

    protected virtual void OnInitialized()
    {
    }

    protected virtual void PerformClick() => OnClicked?.Invoke();
}
