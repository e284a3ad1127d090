namespace OstrumDev.Features.StateMachine;

/// <summary>A state entered without a payload.</summary>
public interface IState : IExitableState
{
    /// <summary>Called when the machine enters this state.</summary>
    void Enter();
}
