using Engine.Injection;
using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>Makes application states with their services from the project-wide container.</summary>
public class ApplicationStatesFactory : BaseStatesFactory
{
    public ApplicationStatesFactory(IObjectMaker instantiator)
        : base(instantiator)
    {
    }
}
