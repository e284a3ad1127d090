using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>The state while a level scene runs; the level's own machine drives play.</summary>
public class GameApplicationState : IState
{
    /// <inheritdoc/>
    public void Enter()
    {
    }

    /// <inheritdoc/>
    public void Exit()
    {
    }
}
