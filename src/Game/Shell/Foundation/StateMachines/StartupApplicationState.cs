using Analytics;
using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>Entered once at boot: moves to the saved level, which enters the loading state, and reports the game's start.</summary>
public class StartupApplicationState : IState
{
    private readonly GameProgressController _progressController;
    private readonly IGameplayAnalyticsService _gameplayAnalyticsService;

    public StartupApplicationState(GameProgressController progressController, IGameplayAnalyticsService gameplayAnalyticsService)
    {
        _progressController = progressController;
        _gameplayAnalyticsService = gameplayAnalyticsService;
    }

    /// <inheritdoc/>
    public void Enter()
    {
        // Leaves this state from inside its own Enter: the loading state is current when this returns.
        _progressController.ToCurrentLevel();
        _gameplayAnalyticsService.GameStart();
    }

    /// <inheritdoc/>
    public void Exit()
    {
    }
}
