using Analytics;
using GameResourceSystem;
using OstrumDev.Features.StateMachine;
using UI.Root;
using UI.WorldUI;

namespace Korvex.StateMachine;

/// <summary>The lost level's end: every flying drop is credited, the level's coins wait for the meta screen, the lose screen shows.</summary>
public class GameplayLoseState : IState
{
    private readonly IGameplayUISystem _gameplayUISystem;
    private readonly IPendingRewardService _pendingRewardService;
    private readonly IDropItemsSpawner _dropItemsSpawner;
    private readonly IGameplayAnalyticsService _gameplayAnalyticsService;

    public GameplayLoseState(
        IGameplayUISystem gameplayUISystem,
        IPendingRewardService pendingRewardService,
        IDropItemsSpawner dropItemsSpawner,
        IGameplayAnalyticsService gameplayAnalyticsService)
    {
        _gameplayUISystem = gameplayUISystem;
        _pendingRewardService = pendingRewardService;
        _dropItemsSpawner = dropItemsSpawner;
        _gameplayAnalyticsService = gameplayAnalyticsService;
    }

    public void Enter()
    {
        // Drops first, so the pending reward holds every coin of the level before analytics reads it.
        _dropItemsSpawner.ForceCompleteAllDrops();
        _pendingRewardService.SavePendingReward();
        _gameplayUISystem.SetLevelEnd(false);
        _gameplayAnalyticsService.LevelFail();
    }

    public void Exit()
    {
    }
}
