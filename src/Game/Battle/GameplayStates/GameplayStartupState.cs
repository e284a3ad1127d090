using Analytics;
using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>A level's first state: reports the load time and moves on to the meta screen.</summary>
public class GameplayStartupState : IState
{
    private readonly GameplayStateMachine _gameplayStateMachine;
    private readonly IGameplayAnalyticsService _gameplayAnalyticsService;

    public GameplayStartupState(GameplayStateMachine gameplayStateMachine, IGameplayAnalyticsService gameplayAnalyticsService)
    {
        _gameplayStateMachine = gameplayStateMachine;
        _gameplayAnalyticsService = gameplayAnalyticsService;
    }

    /// <inheritdoc/>
    public void Enter()
    {
        _gameplayAnalyticsService.LogGameLoadTime();
        _gameplayStateMachine.Enter<GameplayMenuState>();
    }

    /// <inheritdoc/>
    public void Exit()
    {
    }
}
