/*
 * Shared base of the end screens: it fills in the coin text as the screen starts to show and
 * routes the button's click to Close. Subclasses override Close, call the base version to detach
 * the handler, and then change the level. Initialize must run once before the screen is shown, as
 * it makes both subscriptions.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;
using OstrumDev.Features.Displayers;
using OstrumDev.Features.UI;

namespace UI;

/// <summary>A level's end screen: the coins gathered in the level and one button that leaves the level.</summary>
public abstract class EndLevelUI : Component
{
    [Authored] internal UButtonUI? _closeButton;
    [Authored] internal Label? _rewardText;
    [Authored] internal BaseDisplayer? _displayer;
    private ISessionGameResourcesProvider? _sessionGameResourcesProvider;
    private Action? _close;

    public BaseDisplayer? Displayer => _displayer;

    public UButtonUI? CloseButton => _closeButton;

    [Inject]
    public void Construct(ISessionGameResourcesProvider sessionGameResourcesProvider) => _sessionGameResourcesProvider = sessionGameResourcesProvider;

    public virtual void Initialize()
    {
        if (_closeButton is not null)
        {
            _closeButton.Initialize();
            // Close is virtual, so the stored delegate runs the subclass's override. It is kept in
            // a field so that Close can detach it, and a null there means nothing was hooked.
            _closeButton.OnClicked += _close ??= Close;
        }

        if (_displayer is not null)
        {
            _displayer.Initialize();
            _displayer.OnShowStarted += OnShowStarted;
        }
    }

    /// <summary>Acts on the first click only: later clicks of the close button do nothing.</summary>
    public virtual void Close()
    {
        if (_closeButton is not null && _close is not null)
        {
            _closeButton.OnClicked -= _close;
        }
    }

    private void OnShowStarted()
    {
        if (_rewardText is not null && _sessionGameResourcesProvider is not null)
        {
            // A one-time read, not a subscription: coins gained after the show starts do not
            // change the text.
            var coins = _sessionGameResourcesProvider.GetSessionResource(GameResourceId.Coin).Count.Value;
            _rewardText.Text = coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
