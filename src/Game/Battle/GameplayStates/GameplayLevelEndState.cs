using Analytics;
using GameResourceSystem;
using OstrumDev.Features.StateMachine;
using UI.Root;
using UI.WorldUI;

namespace Korvex.StateMachine;

/// <summary>The level's end, won or lost: every flying drop is credited, the level's coins wait for the meta screen, the end screen shows.</summary>
public abstract class GameplayLevelEndState : IState
{
    private readonly IGameplayUISystem _gameplayUISystem;
    private readonly IPendingRewardService _pendingRewardService;
    private readonly IDropItemsSpawner _dropItemsSpawner;
    private readonly bool _isWin;

    protected GameplayLevelEndState(
        IGameplayUISystem gameplayUISystem,
        IPendingRewardService pendingRewardService,
        IDropItemsSpawner dropItemsSpawner,
        IGameplayAnalyticsService gameplayAnalyticsService,
        bool isWin)
    {
        _gameplayUISystem = gameplayUISystem;
        _pendingRewardService = pendingRewardService;
        _dropItemsSpawner = dropItemsSpawner;
        GameplayAnalyticsService = gameplayAnalyticsService;
        _isWin = isWin;
    }

    /// <summary>Where the level's end is reported.</summary>
    protected IGameplayAnalyticsService GameplayAnalyticsService { get; }

    /// <inheritdoc/>
    public void Enter()
    {
        // Drops first, so the pending reward holds every coin of the level before analytics reads it.
        _dropItemsSpawner.ForceCompleteAllDrops();
        _pendingRewardService.SavePendingReward();
        _gameplayUISystem.SetLevelEnd(_isWin);
        ReportLevelEnd();
    }

    /// <inheritdoc/>
    public void Exit()
    {
    }

    /// <summary>Reports the won or lost level to analytics.</summary>
    protected abstract void ReportLevelEnd();
}
