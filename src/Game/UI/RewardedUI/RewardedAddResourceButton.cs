using System.Globalization;
using ADS;
using Engine.Injection;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Features.Displayers;
using OstrumDev.IdentifierSystem;
using UI.Elements;

namespace UI.RewardedUI;

/// <summary>
/// A button that shows a rewarded advertisement for resources. An advertisement that does not finish shows the
/// no-ads note; what a finished one grants is up to the kind of button.
/// </summary>
public abstract class RewardedAddResourceButton : Component
{
    [Authored] internal Identifier _rewardedId;
    [Authored] internal Button? _button;
    [Authored] internal NoAdsPopupText? _noAdsPopupText;
    [Authored] internal Label? _rewardText;
    [Authored] internal string _rewardTextFormat = "+{0}";
    [Authored] internal BaseDisplayer? _displayer;

    [Inject] internal IAdsService? _adsService;

    private Action<AdResult>? _rewardedCompleted;
    private Action? _clicked;
    private bool _initialized;

    /// <summary>Shows and hides the button; the screens offer it only once every tutorial is done.</summary>
    public BaseDisplayer? Displayer => _displayer;

    /// <summary>The advertisement placement the button shows under.</summary>
    public abstract string AddPlacement { get; }

    public virtual void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _noAdsPopupText?.Initialize();
        if (_button is not null)
        {
            _button.Clicked += _clicked ??= OnClicked;
        }
        else
        {
            Log.Error(GetType().Name + " on '" + Name + "': its button is not set; it cannot be clicked.");
        }

        _displayer?.Initialize();
    }

    public virtual void OnClicked() => ShowRewarded();

    public virtual void ShowRewarded()
    {
        if (_adsService is null)
        {
            OnRewardedCompleted(AdResult.Failed);
            return;
        }

        _adsService.ShowRewarded(AddPlacement, _rewardedCompleted ??= OnRewardedCompleted);
    }

    public virtual void OnRewardedCompleted(AdResult result)
    {
        if (result != AdResult.Finished)
        {
            _noAdsPopupText?.Show();
        }
    }

    protected void SetRewardText(int amount)
    {
        if (_rewardText is not null)
        {
            _rewardText.Text = string.Format(CultureInfo.InvariantCulture, _rewardTextFormat, amount);
        }
    }

    protected void SetButtonInteractable(bool interactable)
    {
        if (_button is not null)
        {
            _button.Interactable = interactable;
        }
    }
}
