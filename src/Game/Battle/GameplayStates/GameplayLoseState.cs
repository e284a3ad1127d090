using Analytics;
using GameResourceSystem;
using UI.Root;
using UI.WorldUI;

namespace Korvex.StateMachine;

/// <summary>The lost level's end: every flying drop is credited, the level's coins wait for the meta screen, the lose screen shows.</summary>
public class GameplayLoseState : GameplayLevelEndState
{
    public GameplayLoseState(
        IGameplayUISystem gameplayUISystem,
        IPendingRewardService pendingRewardService,
        IDropItemsSpawner dropItemsSpawner,
        IGameplayAnalyticsService gameplayAnalyticsService)
        : base(gameplayUISystem, pendingRewardService, dropItemsSpawner, gameplayAnalyticsService, isWin: false)
    {
    }

    protected override void ReportLevelEnd() => GameplayAnalyticsService.LevelFail();
}
