using Engine.Injection;
using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>Makes application states with their services from the project-wide container.</summary>
public class ApplicationStatesFactory : IStatesFactory
{
    private readonly IObjectMaker _instantiator;

    public ApplicationStatesFactory(IObjectMaker instantiator) => _instantiator = instantiator;

    public TState CreateState<TState>()
        where TState : class, IExitableState => _instantiator.Instantiate<TState>();
}
