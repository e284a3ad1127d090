namespace Korvex.StateMachine;

/// <summary>The machine of one level's gameplay states; each level scene makes its own.</summary>
public class GameplayStateMachine : OstrumDev.Features.StateMachine.StateMachine
{
}
