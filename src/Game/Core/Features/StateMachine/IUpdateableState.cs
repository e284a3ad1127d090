namespace OstrumDev.Features.StateMachine;

/// <summary>A state that the finite state machine updates every tick while it is current.</summary>
public interface IUpdateableState : IState
{
    /// <summary>Called once per machine tick while this state is current.</summary>
    void UpdateState();
}
