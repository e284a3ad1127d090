/*
 * Runs the predicate afresh on each check; Dispose drops it, after which IsTrue returns false
 * instead of throwing.
 */
namespace OstrumDev.Features.StateMachine;

/// <summary>A condition that asks a predicate.</summary>
public class TransitionCondition : ITransitionCondition
{
    private Func<bool>? _conditionPredicate;

    public TransitionCondition(Func<bool> conditionPredicate) => _conditionPredicate = conditionPredicate;

    /// <inheritdoc/>
    public bool IsTrue() => _conditionPredicate is not null && _conditionPredicate();

    /// <inheritdoc/>
    public void Dispose() => _conditionPredicate = null;
}
