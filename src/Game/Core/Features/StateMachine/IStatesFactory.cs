namespace OstrumDev.Features.StateMachine;

/// <summary>Makes state objects with their services injected.</summary>
public interface IStatesFactory
{
    /// <summary>A new <typeparamref name="TState"/> on every call.</summary>
    TState CreateState<TState>()
        where TState : class, IExitableState;
}
