using Analytics;
using GameResourceSystem;
using UI.Root;
using UI.WorldUI;

namespace Korvex.StateMachine;

/// <summary>The won level's end: every flying drop is credited, the level's coins wait for the meta screen, the win screen shows.</summary>
public class GameplayWinState : GameplayLevelEndState
{
    public GameplayWinState(
        IGameplayUISystem gameplayUISystem,
        IPendingRewardService pendingRewardService,
        IDropItemsSpawner dropItemsSpawner,
        IGameplayAnalyticsService gameplayAnalyticsService)
        : base(gameplayUISystem, pendingRewardService, dropItemsSpawner, gameplayAnalyticsService, isWin: true)
    {
    }

    protected override void ReportLevelEnd() => GameplayAnalyticsService.LevelComplete();
}
