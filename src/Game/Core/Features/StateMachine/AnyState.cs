namespace OstrumDev.Features.StateMachine;

/// <summary>The source of transitions that apply whatever the current state is.</summary>
public class AnyState : IState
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
