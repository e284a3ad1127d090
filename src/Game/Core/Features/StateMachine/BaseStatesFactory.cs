using Engine.Injection;

namespace OstrumDev.Features.StateMachine;

/// <summary>A states factory that asks the container's instantiator for every new state.</summary>
public abstract class BaseStatesFactory : IStatesFactory
{
    protected readonly IObjectMaker _instantiator;

    protected BaseStatesFactory(IObjectMaker instantiator) => _instantiator = instantiator;

    /// <inheritdoc/>
    public virtual TState CreateState<TState>()
        where TState : class, IExitableState => _instantiator.Instantiate<TState>();
}
