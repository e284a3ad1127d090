namespace OstrumDev.Features.StateMachine;

/// <summary>A state entered with a payload.</summary>
public interface IPayloadedState<in TPayload> : IExitableState
{
    /// <summary>Called when the machine enters this state with <paramref name="payload"/>.</summary>
    void Enter(TPayload payload);
}
