/*
 * Carries the ends and guard of one move; FiniteStateMachine reads Condition and ToState on each
 * check, and its CleanUp disposes the guard through Dispose.
 */
namespace OstrumDev.Features.StateMachine;

/// <summary>A guarded move from one registered state to another.</summary>
public class StateTransition : IDisposable
{
    public StateTransition(IState fromState, IState toState, ITransitionCondition condition)
    {
        FromState = fromState;
        ToState = toState;
        Condition = condition;
    }

    public IState FromState { get; }

    public IState ToState { get; }

    public ITransitionCondition Condition { get; }

    /// <inheritdoc/>
    public void Dispose() => Condition?.Dispose();
}
