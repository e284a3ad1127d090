using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>Entered once at boot: moves to the saved level, which enters the loading state.</summary>
public class StartupApplicationState : IState
{
    private readonly GameProgressController _progressController;

    public StartupApplicationState(GameProgressController progressController) => _progressController = progressController;

    public void Enter()
    {
        // Leaves this state from inside its own Enter: the loading state is current when this returns.
        _progressController.ToCurrentLevel();
    }

    public void Exit()
    {
    }
}
