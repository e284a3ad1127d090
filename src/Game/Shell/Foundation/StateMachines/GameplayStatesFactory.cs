using Engine.Injection;
using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>Makes gameplay states with their services from the level scene's container.</summary>
public class GameplayStatesFactory : IStatesFactory
{
    private readonly IObjectMaker _instantiator;

    public GameplayStatesFactory(IObjectMaker instantiator) => _instantiator = instantiator;

    public TState CreateState<TState>()
        where TState : class, IExitableState => _instantiator.Instantiate<TState>();
}
