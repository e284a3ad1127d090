/*
 * Grants a configured resource amount to the current session when a rewarded advertisement
 * finishes, then disables and hides its button. Construct must supply both providers before
 * Initialize, which looks the reward up by the button's identifier and caches it for the grant.
 * The base class handles the click, requests the advertisement and reports the result back to
 * OnRewardedCompleted.
 */
using ADS;
using Engine.Injection;
using Engine.Logging;
using GameResourceSystem;
using GameResourceSystem.Data;
using StaticData;

namespace UI.RewardedUI;

/// <summary>The battle's rewarded button: grants level mana once per level attempt.</summary>
public class SessionOnceRewardedAddResourceButton : RewardedAddResourceButton
{
    private GameResource? _reward;
    private ISessionGameResourcesProvider? _sessionGameResourcesProvider;
    private IGameRewardedsDataProvider? _gameRewardedsDataProvider;

    public override string AddPlacement => AdsPlacements.RewardedBattleMana;

    [Inject]
    public void Construct(ISessionGameResourcesProvider sessionGameResourcesProvider, IGameRewardedsDataProvider gameRewardedsDataProvider)
    {
        _sessionGameResourcesProvider = sessionGameResourcesProvider;
        _gameRewardedsDataProvider = gameRewardedsDataProvider;
    }

    public override void Initialize()
    {
        base.Initialize();
        _reward = _gameRewardedsDataProvider?.GetRWResourceAdderData(_rewardedId)?.Reward;
        // A missing provider, entry or reward all end here, leaving the button visible to its
        // displayer but not clickable.
        if (_reward is null)
        {
            Log.Error("SessionOnceRewardedAddResourceButton: no rewarded entry " + _rewardedId + " in the configuration; the button is off.");
            SetButtonInteractable(false);
            return;
        }

        SetRewardText(_reward.Count.Value);
    }

    public override void OnRewardedCompleted(AdResult result)
    {
        base.OnRewardedCompleted(result);
        // An unfinished advertisement leaves the button enabled, so the player can try again.
        if (result != AdResult.Finished || _reward is null || _sessionGameResourcesProvider is null)
        {
            return;
        }

        // Adds to the session's count: 20 held and a reward of 5 give 25.
        _sessionGameResourcesProvider.GetSessionResource(_reward.Id).Count.Value += _reward.Count.Value;
        SetButtonInteractable(false);
        Displayer?.Hide();
    }
}
