/*
 * Pins down how Container binds, creates, injects, initializes and disposes objects. The small
 * nested types are the services it works on; several write to a Journal, whose lines record the
 * order in which constructors, Initialize and Dispose ran. Each test makes its own container,
 * binds what it needs, calls Resolve, Instantiate, Inject, Build or Dispose, and then compares
 * instances, journal lines or error text. Bindings have to be made before Build, which refuses
 * later ones, but Resolve works without Build.
 */
using Engine.Injection;
using Engine.Logging;

namespace Engine.Tests.Injection;

public sealed class ContainerTests
{
    public interface IClock;

    public interface IAlarm;

    public interface IStore;

    public sealed class Clock : IClock, IAlarm;

    public sealed class OtherClock : IClock;

    /// <summary>Bound in a parent; must keep getting the parent's clock even when a child binds another.</summary>
    public sealed class Store : IStore
    {
        public Store(IClock clock) => Clock = clock;

        public IClock Clock { get; }
    }

    public sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    /// <summary>
    /// Logs its own construction, so a test can see when it was made and how many times.
    /// </summary>
    public sealed class Counted
    {
        public Counted(Journal journal) => journal.Lines.Add("counted:new");
    }

    public sealed class Step : IInitializable, IDisposable
    {
        private readonly Journal _journal;
        private readonly string _name;

        public Step(Journal journal, Container container)
        {
            _journal = journal;
            // Bound steps are named after their position so several classes are not needed.
            _name = "step" + journal.Lines.Count;
            Container = container;
            // The name is taken before this line is added: an empty journal gives step0, and one
            // earlier line gives step1.
            journal.Lines.Add(_name + ":new");
        }

        /// <summary>
        /// Kept so a test can compare it with the container that holds the binding.
        /// </summary>
        public Container Container { get; }

        public void Initialize() => _journal.Lines.Add(_name + ":init");

        public void Dispose() => _journal.Lines.Add(_name + ":dispose");
    }

    /// <summary>
    /// Its constructor logs nothing, so only the initialize and dispose lines show up in the
    /// expected lists.
    /// </summary>
    public sealed class FirstInit : IInitializable, IDisposable
    {
        private readonly Journal _journal;

        public FirstInit(Journal journal) => _journal = journal;

        public void Initialize() => _journal.Lines.Add("first:init");

        public void Dispose() => _journal.Lines.Add("first:dispose");
    }

    public sealed class SecondInit : IInitializable, IDisposable
    {
        private readonly Journal _journal;

        /// <summary>
        /// Asking for Counted forces that object to exist first, so its line is logged before this
        /// constructor finishes.
        /// </summary>
        public SecondInit(Journal journal, Counted counted)
        {
            _journal = journal;
            _ = counted;
        }

        public void Initialize() => _journal.Lines.Add("second:init");

        public void Dispose() => _journal.Lines.Add("second:dispose");
    }

    public sealed class Throws : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("boom");
    }

    public sealed class NeedsStore
    {
        public NeedsStore(IStore store) => Store = store;

        public IStore Store { get; }
    }

    /// <summary>
    /// Each of the three classes needs the next one in its constructor, so none of them can be made
    /// first.
    /// </summary>
    public sealed class CycleA
    {
        public CycleA(CycleB b) => _ = b;
    }

    public sealed class CycleB
    {
        public CycleB(CycleC c) => _ = c;
    }

    public sealed class CycleC
    {
        public CycleC(CycleA a) => _ = a;
    }

    /// <summary>
    /// The link back is a field, so this object can be constructed before its partner exists.
    /// </summary>
    public sealed class FieldCycleA
    {
        [Inject]
        public FieldCycleB? B;
    }

    public sealed class FieldCycleB
    {
        public FieldCycleB(FieldCycleA a) => A = a;

        public FieldCycleA A { get; }
    }

    /// <summary>
    /// Used tells which constructor the container picked.
    /// </summary>
    public sealed class TwoConstructors
    {
        public TwoConstructors() => Used = "none";

        public TwoConstructors(IClock clock)
        {
            _ = clock;
            Used = "clock";
        }

        [Inject]
        public TwoConstructors(IClock clock, Journal journal)
        {
            _ = clock;
            _ = journal;
            Used = "marked";
        }

        public string Used { get; }
    }

    public sealed class MostParameters
    {
        public MostParameters() => Used = "none";

        public MostParameters(IClock clock)
        {
            _ = clock;
            Used = "clock";
        }

        public string Used { get; }
    }

    public class MemberBase
    {
        /// <summary>
        /// Private and declared in the base class, so injecting a derived object has to search the
        /// base type as well.
        /// </summary>
        [Inject]
        private IClock? _baseClock = null;

        public List<string> Calls { get; } = new();

        public IClock? BaseClock => _baseClock;

        [Inject]
        protected virtual void Construct(Journal journal)
        {
            // MemberDerived replaces this method without calling it, so a "base:" line in Calls
            // would mean the base version ran.
            Calls.Add("base:" + (_baseClock is null ? "no-clock" : "clock"));
        }
    }

    public sealed class MemberDerived : MemberBase
    {
        [Inject]
        public IStore? Store { get; private set; }

        /// <summary>
        /// The override has no Inject mark of its own, yet it is called through the mark on the
        /// base method. The logged word shows whether Store was already set by then.
        /// </summary>
        protected override void Construct(Journal journal)
        {
            Calls.Add("derived:" + (Store is null ? "no-store" : "store"));
        }
    }

    [Fact]
    public void Several_contracts_share_one_instance_and_each_binding_is_single()
    {
        var container = new Container();
        // One binding with two contracts, so both lead to the same Clock.
        container.Bind<IClock, IAlarm>().To<Clock>();
        container.BindSelfAndInterfaces<Step>();
        container.Bind<Journal>().ToInstance(new Journal());

        Assert.Same(container.Resolve<IClock>(), container.Resolve<IAlarm>());
        Assert.Same(container.Resolve<IClock>(), container.Resolve<IClock>());
        Assert.Same(container.Resolve<Step>(), container.Resolve<IInitializable>());
        Assert.Same(container.Resolve<Step>(), container.Resolve<IDisposable>());
        // The Step constructor writes one line, so a single line proves that the four resolves
        // above made one Step.
        Assert.Single(container.Resolve<Journal>().Lines);
    }

    [Fact]
    public void Lazy_bindings_wait_for_first_use_and_at_once_ones_are_made_by_build()
    {
        var journal = new Journal();
        var container = new Container();
        container.Bind<Journal>().ToInstance(journal);
        container.BindSelf<Counted>();
        container.BindSelf<Step>().CreateAtOnce();

        // Binding alone creates nothing, not even the binding marked to be created at once.
        Assert.Empty(journal.Lines);
        container.Build();
        Assert.Equal(["step0:new"], journal.Lines);

        container.Resolve<Counted>();
        container.Resolve<Counted>();
        // Two resolves add one "counted:new" line, because the first instance is kept.
        Assert.Equal(["step0:new", "counted:new"], journal.Lines);
    }

    [Fact]
    public void Child_binding_shadows_the_parent_but_a_parent_service_resolves_from_the_parent()
    {
        var parent = new Container();
        parent.Bind<IClock>().To<Clock>();
        parent.Bind<IStore>().To<Store>();
        var child = parent.CreateChild();
        child.Bind<IClock>().To<OtherClock>();

        Assert.IsType<OtherClock>(child.Resolve<IClock>());
        Assert.IsType<Clock>(parent.Resolve<IClock>());

        // Asked first through the child, the parent's store still gets the parent's clock.
        var store = (Store)child.Resolve<IStore>();
        Assert.IsType<Clock>(store.Clock);
        Assert.Same(store, parent.Resolve<IStore>());

        // A class made in the child sees the child's clock and the parent's store.
        var made = child.Instantiate<NeedsStore>();
        // The child has no IStore binding, so the request goes up to the parent and returns the
        // store made there.
        Assert.Same(store, made.Store);
        // Instantiate makes a new object on every call, while Resolve returns the shared one.
        Assert.NotSame(made, child.Instantiate<NeedsStore>());
    }

    [Fact]
    public void Objects_receive_the_container_that_holds_their_binding()
    {
        var parent = new Container();
        parent.Bind<Journal>().ToInstance(new Journal());
        parent.BindSelf<Step>();
        var child = parent.CreateChild();

        // Asked through the child, but the binding lives in the parent, so the parent is what the
        // constructor receives.
        Assert.Same(parent, child.Resolve<Step>().Container);
        // IObjectMaker needs no binding: it resolves to the container that was asked.
        Assert.Same(child, child.Resolve<IObjectMaker>());
    }

    [Fact]
    public void Initialize_runs_in_binding_order_after_every_at_once_binding_exists()
    {
        var journal = new Journal();
        var container = new Container();
        container.Bind<Journal>().ToInstance(journal);
        container.BindSelfAndInterfaces<FirstInit>();
        // Lazy, but its initializable contract makes the build create it.
        container.Bind<SecondInit, IInitializable>().To<SecondInit>();
        container.BindSelf<Counted>().CreateAtOnce();
        // Implements the contract but is bound under its class only: never initialized.
        container.BindSelf<Step>().CreateAtOnce();

        container.Build();

        // FirstInit is made silently, then Counted logs the first line, which makes the Step
        // "step1". Both init lines follow in binding order, after the last constructor.
        Assert.Equal(["counted:new", "step1:new", "first:init", "second:init"], journal.Lines);
    }

    [Fact]
    public void A_failing_initialize_is_logged_and_the_next_one_still_runs()
    {
        var logged = new List<string>();
        void Listen(LogLevel level, string message, Exception? e) => logged.Add(message);
        var journal = new Journal();
        var container = new Container();
        container.Bind<Journal>().ToInstance(journal);
        // The failing class is bound first, so FirstInit is initialized only if the build carries
        // on after the exception.
        container.Bind<IInitializable>().To<Throws>();
        container.BindSelfAndInterfaces<FirstInit>();
        Log.Received += Listen;
        try
        {
            container.Build();
        }
        finally
        {
            Log.Received -= Listen;
        }

        Assert.Equal(["first:init"], journal.Lines);
        Assert.Contains(logged, m => m.Contains("Throws.Initialize failed"));
    }

    [Fact]
    public void Dispose_disposes_the_disposable_bindings_in_reverse_order_children_first()
    {
        var journal = new Journal();
        var parent = new Container();
        parent.Bind<Journal>().ToInstance(journal);
        parent.BindSelf<Counted>();
        // The dispose contract is listed by hand here; without it this object would be left out,
        // as the parent's Step below is.
        parent.Bind<FirstInit, IDisposable>().To<FirstInit>();
        parent.BindSelfAndInterfaces<SecondInit>();
        // Disposable, but bound under its class only.
        parent.BindSelf<Step>();
        var child = parent.CreateChild();
        child.BindSelfAndInterfaces<Step>();
        parent.Resolve<FirstInit>();
        parent.Resolve<SecondInit>();
        parent.Resolve<Step>();
        child.Resolve<Step>();
        // Drops the creation lines so that only dispose lines are compared. The names are already
        // fixed: after "counted:new" and "step1:new", the child's Step became "step2".
        journal.Lines.Clear();

        parent.Dispose();

        // The child's object goes first, then the parent's in reverse: SecondInit before
        // FirstInit. The parent's own "step1" is missing because it is not bound as IDisposable.
        Assert.Equal(["step2:dispose", "second:dispose", "first:dispose"], journal.Lines);
        Assert.True(child.IsDisposed);
        // A disposed container refuses every kind of request tried here, even for an instance that
        // was handed to it ready-made.
        Assert.Throws<ObjectDisposedException>(() => parent.Resolve<Journal>());
    }

    [Fact]
    public void Never_made_lazy_disposables_are_not_created_to_be_disposed()
    {
        var journal = new Journal();
        var container = new Container();
        container.Bind<Journal>().ToInstance(journal);
        container.BindSelfAndInterfaces<FirstInit>();
        container.BindSelf<Counted>();
        container.Dispose();
        // Both bindings would show up here if disposing made them: FirstInit by a dispose line,
        // Counted by its constructor line.
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void Missing_binding_names_the_contract_and_the_requesting_type()
    {
        var container = new Container();
        container.BindSelf<NeedsStore>();
        container.Bind<IStore>().To<Store>();

        // The failure lies two steps down: NeedsStore is bound and so is Store, but the clock that
        // Store asks for is not.
        var e = Assert.Throws<InjectionException>(() => container.Resolve<NeedsStore>());
        Assert.Contains("No binding for IClock, required by Store.", e.Message);
        // The chain runs from the type that was asked for to the one whose parameter could not be
        // filled.
        Assert.Contains("NeedsStore -> Store", e.Message);

        var direct = Assert.Throws<InjectionException>(() => container.Resolve<IAlarm>());
        Assert.Contains("No binding for IAlarm", direct.Message);
    }

    [Fact]
    public void Constructor_cycle_is_reported_with_its_chain()
    {
        var container = new Container();
        container.BindSelf<CycleA>();
        container.BindSelf<CycleB>();
        container.BindSelf<CycleC>();

        var e = Assert.Throws<InjectionException>(() => container.Resolve<CycleB>());
        // The chain starts and ends with the type that was asked for, so asking for another member
        // of the same cycle gives a rotated text.
        Assert.Equal("Circular dependency: CycleB -> CycleC -> CycleA -> CycleB.", e.Message);

        // Nothing is left half-made: the next attempt reports the same cycle.
        e = Assert.Throws<InjectionException>(() => container.Resolve<CycleA>());
        Assert.Equal("Circular dependency: CycleA -> CycleB -> CycleC -> CycleA.", e.Message);
    }

    [Fact]
    public void A_cycle_through_an_injected_field_resolves()
    {
        var container = new Container();
        container.BindSelf<FieldCycleA>();
        container.BindSelf<FieldCycleB>();

        var a = container.Resolve<FieldCycleA>();
        // While B is being made for the field, its constructor asks for A and must get the
        // instance already under way, not a second one.
        Assert.Same(a, a.B!.A);
    }

    [Fact]
    public void Constructor_marked_inject_wins_otherwise_the_one_with_most_parameters()
    {
        var container = new Container();
        container.Bind<IClock>().To<Clock>();
        container.BindSelf<Journal>();

        // The mark decides here; the class without one, below, falls back to its longest
        // constructor.
        Assert.Equal("marked", container.Instantiate<TwoConstructors>().Used);
        Assert.Equal("clock", container.Instantiate<MostParameters>().Used);
    }

    [Fact]
    public void Members_are_injected_base_first_then_methods_and_an_override_runs_once()
    {
        var container = new Container();
        container.Bind<IClock>().To<Clock>();
        container.Bind<IStore>().To<Store>();
        container.BindSelf<Journal>();
        container.BindSelf<MemberDerived>();
        var target = new MemberDerived();

        // Inject fills in an object the caller made itself, so this target is not the instance the
        // container resolves later.
        container.Inject(target);

        Assert.Same(container.Resolve<IClock>(), target.BaseClock);
        Assert.Same(container.Resolve<IStore>(), target.Store);
        // A single entry shows that the base method and its override count as one call, and
        // "store" shows that properties are set before methods run.
        Assert.Equal(["derived:store"], target.Calls);
        Assert.Equal(["derived:store"], container.Resolve<MemberDerived>().Calls);
    }

    [Theory]
    [InlineData("twice")]
    [InlineData("not-implemented")]
    [InlineData("interface-target")]
    [InlineData("after-build")]
    public void Bad_bindings_are_refused_with_a_clear_error(string fault)
    {
        var container = new Container();
        container.Bind<IClock>().To<Clock>();
        // The bind and the resolve both sit inside the lambda, so a refusal at either step is
        // accepted.
        var e = Assert.Throws<InjectionException>(() =>
        {
            switch (fault)
            {
                case "twice":
                    container.Bind<IClock>().To<OtherClock>();
                    container.Resolve<IClock>();
                    break;
                case "not-implemented":
                    // The overload taking a Type compiles with any class, so a mismatch with the
                    // contract can only be found at run time.
                    container.Bind<IStore>().To(typeof(Clock));
                    break;
                case "interface-target":
                    container.Bind<IStore>().To(typeof(IStore));
                    break;
                default:
                    // Build closes the container to new bindings; the bind after it is valid in
                    // itself and fails only because of the order.
                    container.Build();
                    container.Bind<IStore>().To<Store>();
                    break;
            }
        });
        // The message must name the contract at fault: IClock when bound twice, IStore in the
        // other three cases.
        Assert.Contains(fault == "twice" ? "IClock" : "IStore", e.Message);
    }
}
