namespace OstrumDev.Features.StateMachine;

/// <summary>
/// A state machine that updates its current state every tick and then follows the first true transition of the
/// any-state list and of the current state's list.
/// </summary>
public class FiniteStateMachine : StateMachine
{
    private readonly Dictionary<Type, List<StateTransition>> _transitions;
    private IUpdateableState? _updateable;

    public FiniteStateMachine()
    {
        _transitions = new Dictionary<Type, List<StateTransition>>();
    }

    /// <summary>Registers the any-state; call before adding transitions.</summary>
    public void Initialize() => RegisterState<AnyState>(new AnyState());

    /// <summary>Adds <paramref name="state"/> under the class the caller names.</summary>
    public void RegisterState<TState>(TState state)
        where TState : class, IExitableState => _states.Add(typeof(TState), state);

    /// <summary>Adds a transition from one registered state to another, taken when <paramref name="transitionCondition"/> holds; earlier ones are checked first.</summary>
    public void AddTransition<TFromState, TToState>(ITransitionCondition transitionCondition)
        where TFromState : class, IState
        where TToState : class, IState
    {
        var fromState = (IState)_states[typeof(TFromState)];
        var toState = (IState)_states[typeof(TToState)];
        if (!_transitions.TryGetValue(typeof(TFromState), out var list))
        {
            list = new List<StateTransition>();
            _transitions.Add(typeof(TFromState), list);
        }

        list.Add(new StateTransition(fromState, toState, transitionCondition));
    }

    public override void Enter<TState>()
    {
        base.Enter<TState>();
        _updateable = _currentState as IUpdateableState;
    }

    public override void Enter<TState, TPayload>(TPayload payload)
    {
        base.Enter<TState, TPayload>(payload);
        _updateable = _currentState as IUpdateableState;
    }

    /// <summary>Updates the current state, then checks the transitions; the owner calls it once per frame.</summary>
    public void MachineTick()
    {
        _updateable?.UpdateState();
        UpdateTransitions();
    }

    /// <summary>True when the current state is a <typeparamref name="TState"/> (subclasses count).</summary>
    public bool IsInState<TState>() => _currentState is TState;

    /// <summary>Exits the current state and disposes every transition; the registry stays.</summary>
    public void CleanUp()
    {
        _currentState?.Exit();
        foreach (var list in _transitions.Values)
        {
            for (var i = 0; i < list.Count; i++)
            {
                list[i].Dispose();
            }
        }
    }

    private void UpdateTransitions()
    {
        if (_currentState is null)
        {
            return;
        }

        CheckTransitions(typeof(AnyState));
        if (_currentState is not null)
        {
            // A switch above makes this use the new state's list.
            CheckTransitions(_currentState.GetType());
        }
    }

    private void CheckTransitions(Type fromType)
    {
        if (!_transitions.TryGetValue(fromType, out var list))
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var transition = list[i];
            if (transition.Condition.IsTrue() && !ReferenceEquals(transition.ToState, _currentState))
            {
                SwitchState(transition.ToState);
                return;
            }
        }
    }

    private void SwitchState(IState newState)
    {
        _currentState?.Exit();
        _currentState = newState;
        _updateable = newState as IUpdateableState;
        newState.Enter();
    }
}
