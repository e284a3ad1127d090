namespace OstrumDev.Features.StateMachine;

/// <summary>The source of transitions that apply whatever the current state is.</summary>
public class AnyState : IState
{
    public void Enter()
    {
    }

    public void Exit()
    {
    }
}
