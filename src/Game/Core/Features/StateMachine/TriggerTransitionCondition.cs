using R3;

namespace OstrumDev.Features.StateMachine;

/// <summary>
/// A condition that becomes true once an observable emits; the trigger is used up by the first check after it,
/// whether or not the additional condition holds.
/// </summary>
public class TriggerTransitionCondition<T> : ITransitionCondition
{
    private readonly Func<bool>? _additionalCondition;
    private readonly IDisposable _triggerDisposable;
    private bool _isTriggered;

    public TriggerTransitionCondition(Observable<T> observable)
        : this(observable, null)
    {
    }

    public TriggerTransitionCondition(Observable<T> observable, Func<bool>? additionalCondition)
    {
        _additionalCondition = additionalCondition;
        _triggerDisposable = observable.Subscribe(this, static (_, self) => self.Trigger());
    }

    /// <inheritdoc/>
    public bool IsTrue()
    {
        if (!_isTriggered)
        {
            return false;
        }

        _isTriggered = false;
        return _additionalCondition is null || _additionalCondition();
    }

    /// <inheritdoc/>
    public void Dispose() => _triggerDisposable.Dispose();

    private void Trigger() => _isTriggered = true;
}
