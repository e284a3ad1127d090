using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>The machine of the application states (start-up, scene loading, game).</summary>
public class ApplicationStateMachine : OstrumDev.Features.StateMachine.StateMachine
{
}
