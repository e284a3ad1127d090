namespace OstrumDev.Features.StateMachine;

/// <summary>A state that can be left.</summary>
public interface IExitableState
{
    /// <summary>Called when the machine leaves this state.</summary>
    void Exit();
}
