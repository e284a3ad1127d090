namespace OstrumDev.Features.StateMachine;

/// <summary>A state that the finite state machine updates every tick while it is current.</summary>
public interface IUpdateableState : IState
{
    void UpdateState();
}
