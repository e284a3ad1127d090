using ADS;
using Engine.Injection;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using OstrumDev.Features.Timers;
using StaticData;
using UI.Elements;

namespace UI.RewardedUI;

/// <summary>
/// The meta screen's rewarded coin button: grants saved coins, then recharges. The recharge counts wall-clock time
/// from the moment it began, so it goes on across scene loads and restarts.
/// </summary>
public class MetaCyclicRewardedAddResourceButton : RewardedAddResourceButton
{
    [Authored] internal TimerText? _timerText;
    [Authored] internal RectTransform? _availableContent;
    [Authored] internal RectTransform? _rechargingContent;

    private readonly ITimer _refreshTimer = new ObservableTimer();
    private GameResource? _reward;
    private float _timeToNextReward;
    private TimerSaveData? _timerSaveData;
    private IPersistentGameResourcesProvider? _persistentGameResourcesProvider;
    private IGameRewardedsDataProvider? _gameRewardedsDataProvider;
    private RewardedsSaveDataProvider? _rewardedsSaveDataProvider;
    private bool _freshRecharge;

    [Inject]
    private ISaveLoadSystem? _saveLoadSystem = null;
    private int _shownSeconds = -1;

    /// <summary>The local clock: the loop's wall clock unless a test moves it.</summary>
    internal Func<DateTime>? Now { get; set; }

    /// <summary>True while the offer can be taken.</summary>
    public bool IsAvailable { get; private set; }

    public override string AddPlacement => AdsPlacements.RewardedMetaCoins;

    [Inject]
    public void Construct(
        IPersistentGameResourcesProvider persistentGameResourcesProvider,
        IGameRewardedsDataProvider gameRewardedsDataProvider,
        RewardedsSaveDataProvider rewardedsSaveDataProvider)
    {
        _persistentGameResourcesProvider = persistentGameResourcesProvider;
        _gameRewardedsDataProvider = gameRewardedsDataProvider;
        _rewardedsSaveDataProvider = rewardedsSaveDataProvider;
    }

    public override void Initialize()
    {
        base.Initialize();
        var data = _gameRewardedsDataProvider?.GetCyclicRWResourceAdderData(_rewardedId);
        if (data is null || _rewardedsSaveDataProvider is null)
        {
            Log.Error("MetaCyclicRewardedAddResourceButton: no cyclic rewarded entry " + _rewardedId + " in the configuration; the button is off.");
            SetAvailable(false);
            return;
        }

        _refreshTimer.OnComplete += OnTimerCompleted;
        _refreshTimer.OnUpdate += OnTimerUpdated;
        _refreshTimer.OnStart += OnTimerStarted;
        _reward = data.Reward;
        _timeToNextReward = data.TimeToNextReward;
        SetRewardText(_reward.Count.Value);
        LoadTimer();
    }

    public override void OnRewardedCompleted(AdResult result)
    {
        base.OnRewardedCompleted(result);
        if (result != AdResult.Finished || _reward is null || _persistentGameResourcesProvider is null)
        {
            return;
        }

        // The coins and the started recharge reach the files together: never the reward twice, never a lost one.
        using var commit = _saveLoadSystem?.BeginCommit();
        _persistentGameResourcesProvider.GetResource(_reward.Id).Count.Value += _reward.Count.Value;
        _freshRecharge = true;
        _refreshTimer.Start(_timeToNextReward);
    }

    protected override void OnDestroy() => _refreshTimer.Dispose();

    private void LoadTimer()
    {
        _timerSaveData = _rewardedsSaveDataProvider!.GetCyclicRewardedTimerSaveData(_rewardedId);
        if (!_timerSaveData.IsStarted)
        {
            _refreshTimer.Start(_timeToNextReward, _timeToNextReward);
            return;
        }

        // A clock moved backwards gives a negative span: the recharge then resumes from its start.
        var elapsed = (LocalNow().Ticks - _timerSaveData.TimerStartTime) / (double)TimeSpan.TicksPerSecond;
        _refreshTimer.Start(_timeToNextReward, elapsed > 0d ? (float)elapsed : 0f);
    }

    private void OnTimerStarted()
    {
        SetAvailable(false);
        if (_timerSaveData is null)
        {
            return;
        }

        _timerSaveData.IsStarted = true;
        if (_freshRecharge)
        {
            _freshRecharge = false;
            _timerSaveData.TimerStartTime = LocalNow().Ticks;
        }

        _rewardedsSaveDataProvider?.Save();
    }

    private void OnTimerUpdated()
    {
        // The text changes once a second; rewriting it every frame would make a new string each frame.
        var left = _refreshTimer.TargetSeconds - _refreshTimer.CurrentSeconds;
        var whole = (int)MathF.Floor(left);
        if (whole == _shownSeconds)
        {
            return;
        }

        _shownSeconds = whole;
        _timerText?.SetText(left);
    }

    private void OnTimerCompleted()
    {
        if (_timerSaveData is not null)
        {
            _timerSaveData.IsStarted = false;
            _rewardedsSaveDataProvider?.Save();
        }

        SetAvailable(true);
    }

    private void SetAvailable(bool available)
    {
        IsAvailable = available;
        SetButtonInteractable(available);
        _availableContent?.SceneObject.SetActive(available);
        _rechargingContent?.SceneObject.SetActive(!available);
    }

    private DateTime LocalNow() => Now?.Invoke() ?? Time.WallClock.GetLocalNow().DateTime;
}
