namespace OstrumDev.Features.StateMachine;

/// <summary>
/// A registry of states keyed by their class with one current state. A state's Enter may enter another state of the
/// same machine: that nested switch runs to its end before the outer Enter continues.
/// </summary>
public abstract class StateMachine
{
    // The plain dictionary's own duplicate-key and missing-key exceptions are the errors callers see.
    protected readonly Dictionary<Type, IExitableState> _states = new();
    protected IExitableState? _currentState;

    /// <summary>Adds <paramref name="state"/> under its run-time class; a second state of one class throws.</summary>
    public void RegisterState(IExitableState state) => _states.Add(state.GetType(), state);

    /// <summary>Leaves the current state and enters the one registered under <typeparamref name="TState"/>.</summary>
    public virtual void Enter<TState>()
        where TState : class, IState
    {
        var state = ChangeState<TState>();
        state?.Enter();
    }

    /// <summary>Leaves the current state and enters <typeparamref name="TState"/> with <paramref name="payload"/>.</summary>
    public virtual void Enter<TState, TPayload>(TPayload payload)
        where TState : class, IPayloadedState<TPayload>
    {
        var state = ChangeState<TState>();
        state?.Enter(payload);
    }

    /// <summary>The state registered under <typeparamref name="TState"/>; unregistered throws, another class gives null.</summary>
    public TState? GetState<TState>()
        where TState : class, IExitableState => _states[typeof(TState)] as TState;

    protected TState? ChangeState<TState>()
        where TState : class, IExitableState
    {
        _currentState?.Exit();
        var state = GetState<TState>();
        _currentState = state;
        return state;
    }
}
