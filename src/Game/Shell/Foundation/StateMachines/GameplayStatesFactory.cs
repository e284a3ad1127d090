using Engine.Injection;
using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>Makes gameplay states with their services from the level scene's container.</summary>
public class GameplayStatesFactory : BaseStatesFactory
{
    public GameplayStatesFactory(IObjectMaker instantiator)
        : base(instantiator)
    {
    }
}
