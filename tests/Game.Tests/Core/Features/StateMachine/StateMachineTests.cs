/*
 * Pins down the order in which the state machines exit, enter, update and switch states. The
 * nested states write their calls into a list shared with the test, and the assertions compare
 * that whole list, so a changed order fails as surely as a missing call. The first tests drive a
 * bare machine by hand. The later ones build a FiniteStateMachine by initializing it, registering
 * states, adding transitions and entering a first state before ticking it.
 */
using OstrumDev.Features.StateMachine;
using R3;

namespace Game.Tests.Core.Features.StateMachine;

public sealed class StateMachineTests
{
    /// <summary>
    /// The base type is written in full because, inside this namespace, the simple name
    /// StateMachine binds to the namespace itself and not to the class.
    /// </summary>
    private sealed class TestMachine : OstrumDev.Features.StateMachine.StateMachine
    {
    }

    private abstract class RecordingState : IState
    {
        protected RecordingState(List<string> log) => Log = log;

        protected List<string> Log { get; }

        /// <summary>
        /// GetType gives the concrete class, so the derived states log their own names without
        /// extra code. It is virtual so that Chaining can log around a nested switch.
        /// </summary>
        public virtual void Enter() => Log.Add(GetType().Name + ".Enter");

        public void Exit() => Log.Add(GetType().Name + ".Exit");
    }

    private sealed class A : RecordingState
    {
        public A(List<string> log)
            : base(log)
        {
        }
    }

    /// <summary>
    /// Of the recording states this one alone takes updates, so a "B.Update" entry tells whether a
    /// tick updated it before leaving it.
    /// </summary>
    private sealed class B : RecordingState, IUpdateableState
    {
        public B(List<string> log)
            : base(log)
        {
        }

        public void UpdateState() => Log.Add("B.Update");
    }

    private sealed class C : RecordingState
    {
        public C(List<string> log)
            : base(log)
        {
        }
    }

    /// <summary>Enters B from its own Enter, then records what is current.</summary>
    private sealed class Chaining : RecordingState
    {
        private readonly OstrumDev.Features.StateMachine.StateMachine _machine;

        public Chaining(List<string> log, OstrumDev.Features.StateMachine.StateMachine machine)
            : base(log) => _machine = machine;

        public override void Enter()
        {
            Log.Add("Chaining.Enter.begin");
            _machine.Enter<B>();
            Log.Add("Chaining.Enter.end");
        }
    }

    private sealed class Payloaded : IPayloadedState<int>
    {
        /// <summary>
        /// Starts at -1 so that a payload that never arrived cannot be mistaken for the 7 the test
        /// sends.
        /// </summary>
        public int Received { get; private set; } = -1;

        public void Enter(int payload) => Received = payload;

        public void Exit()
        {
        }
    }

    [Fact]
    public void Nested_enter_completes_with_the_first_exit_before_the_outer_enter_goes_on()
    {
        var log = new List<string>();
        var machine = new TestMachine();
        machine.RegisterState(new Chaining(log, machine));
        machine.RegisterState(new B(log));

        machine.Enter<Chaining>();
        // B is current by now, because the first call ended inside the nested switch. That is why
        // the second half of the log opens with "B.Exit" and not with another "Chaining.Exit".
        machine.Enter<Chaining>();

        Assert.Equal(
            new[]
            {
                "Chaining.Enter.begin", "Chaining.Exit", "B.Enter", "Chaining.Enter.end",
                "B.Exit", "Chaining.Enter.begin", "Chaining.Exit", "B.Enter", "Chaining.Enter.end",
            },
            log);
    }

    [Fact]
    public void Entering_the_current_state_exits_and_enters_it_again_and_payloads_arrive()
    {
        var log = new List<string>();
        var machine = new TestMachine();
        var payloaded = new Payloaded();
        machine.RegisterState(new A(log));
        machine.RegisterState(payloaded);

        machine.Enter<A>();
        machine.Enter<A>();
        // The payload form leaves the current state by the same route, which accounts for the
        // second "A.Exit" in the log.
        machine.Enter<Payloaded, int>(7);

        Assert.Equal(new[] { "A.Enter", "A.Exit", "A.Enter", "A.Exit" }, log);
        Assert.Equal(7, payloaded.Received);
    }

    [Fact]
    public void A_second_state_of_one_class_is_refused_with_the_duplicate_key_error_and_the_first_stays()
    {
        var log = new List<string>();
        var machine = new TestMachine();
        var first = new A(log);
        machine.RegisterState(first);

        // A different instance is used on purpose: states are keyed by their class, so a new
        // object of a known class still collides.
        var error = Assert.Throws<ArgumentException>(() => machine.RegisterState(new A(log)));

        Assert.StartsWith("An item with the same key has already been added.", error.Message);
        Assert.Same(first, machine.GetState<A>());
    }

    [Fact]
    public void Entering_an_unregistered_state_fails_with_the_missing_key_error_after_exiting_the_current()
    {
        var log = new List<string>();
        var machine = new TestMachine();
        machine.RegisterState(new A(log));
        machine.Enter<A>();

        var error = Assert.Throws<KeyNotFoundException>(() => machine.Enter<B>());

        Assert.Contains("was not present in the dictionary", error.Message);
        // The exit of A is logged although the switch failed, so the current state is left before
        // the target is looked up. A caller that catches the error has a machine whose old state
        // has already been exited.
        Assert.Equal(new[] { "A.Enter", "A.Exit" }, log);
        Assert.Throws<KeyNotFoundException>(() => machine.GetState<C>());
    }

    [Fact]
    public void One_tick_follows_an_any_state_transition_and_then_the_new_state_transition()
    {
        var log = new List<string>();
        var machine = new FiniteStateMachine();
        machine.Initialize();
        machine.RegisterState(new A(log));
        machine.RegisterState(new B(log));
        machine.RegisterState(new C(log));
        var toB = true;
        // The condition stays true for the whole test, so the transition from any state still
        // holds once B is current and must not keep the machine from going on to C.
        machine.AddTransition<AnyState, B>(new TransitionCondition(() => toB));
        machine.AddTransition<B, C>(new TransitionCondition(() => true));
        machine.Enter<A>();

        machine.MachineTick();

        Assert.True(machine.IsInState<C>());
        // Both switches happen in one tick: A to B by the any-state transition, then B to C by B's
        // own. There is no "B.Update" between them, so a state that is merely passed through gets
        // no update.
        Assert.Equal(new[] { "A.Enter", "A.Exit", "B.Enter", "B.Exit", "C.Enter" }, log);
        // A is registered and the target is not, so the error comes from the target. States
        // therefore have to be registered before transitions that lead to them.
        Assert.Throws<KeyNotFoundException>(() => machine.AddTransition<A, Payloadless>(new TransitionCondition(() => true)));
    }

    private sealed class Payloadless : IState
    {
        public void Enter()
        {
        }

        public void Exit()
        {
        }
    }

    [Fact]
    public void A_true_transition_to_the_current_state_neither_switches_nor_stops_the_list()
    {
        var log = new List<string>();
        var machine = new FiniteStateMachine();
        machine.Initialize();
        machine.RegisterState(new B(log));
        machine.RegisterState(new C(log));
        var checkedAfter = false;
        machine.AddTransition<B, B>(new TransitionCondition(() => true));
        // The assignment is also the returned value, so this condition both records that it was
        // checked and lets the switch to C happen.
        machine.AddTransition<B, C>(new TransitionCondition(() => checkedAfter = true));
        machine.Enter<B>();

        machine.MachineTick();

        Assert.True(checkedAfter);
        Assert.True(machine.IsInState<C>());
        // "B.Update" stands before "B.Exit", so the current state gets its update before its
        // transition is followed. A single "B.Enter" shows that the transition from B to itself
        // did not re-enter it.
        Assert.Equal(new[] { "B.Enter", "B.Update", "B.Exit", "C.Enter" }, log);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_first_check_even_when_the_additional_condition_is_false()
    {
        var subject = new Subject<Unit>();
        // The lambda captures the variable and not its value, so setting it later changes what the
        // same condition object sees.
        var allowed = false;
        using var condition = new TriggerTransitionCondition<Unit>(subject, () => allowed);

        subject.OnNext(Unit.Default);
        var first = condition.IsTrue();
        allowed = true;
        var second = condition.IsTrue();
        subject.OnNext(Unit.Default);
        var third = condition.IsTrue();

        // The first check consumes the trigger while the extra condition refuses it. The second is
        // false although the extra condition now holds, because no trigger is pending. The third
        // needs a fresh OnNext to succeed.
        Assert.Equal(new[] { false, false, true }, new[] { first, second, third });
    }

    [Fact]
    public void Clean_up_exits_the_current_state_and_disposes_the_conditions()
    {
        var log = new List<string>();
        var machine = new FiniteStateMachine();
        machine.Initialize();
        machine.RegisterState(new A(log));
        machine.RegisterState(new B(log));
        var subject = new Subject<Unit>();
        machine.AddTransition<A, B>(new TriggerTransitionCondition<Unit>(subject));
        machine.Enter<A>();

        machine.CleanUp();
        // Fired after the clean-up to show that the condition no longer listens: a live
        // subscription would let the next tick switch to B.
        subject.OnNext(Unit.Default);
        machine.MachineTick();

        // A still counts as the current state after its Exit, so clean-up does not reset what
        // IsInState reports.
        Assert.True(machine.IsInState<A>());
        Assert.Equal(new[] { "A.Enter", "A.Exit" }, log);
    }
}
