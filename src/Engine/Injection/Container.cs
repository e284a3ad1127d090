using System.Reflection;
using System.Text;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// Bindings from contracts to single instances, with constructor, method and member injection. A child container
/// sees its parent's bindings unless it binds the same contract itself; an object is always built from the container
/// that holds its binding, so a parent's service never sees a child's bindings. <see cref="Build"/> makes the
/// at-once bindings and then initializes the <see cref="IInitializable"/> ones; <see cref="Dispose"/> disposes the
/// <see cref="IDisposable"/> ones in reverse order. The container answers <see cref="Container"/> and
/// <see cref="IObjectMaker"/> with itself.
/// </summary>
public sealed class Container : IObjectMaker, IDisposable
{
    private readonly Dictionary<Type, Binding> _bindings = new();
    private readonly HashSet<Type> _ambiguous = new();
    private readonly List<Binding> _order = new();
    private readonly List<Container> _children = new();
    private readonly List<object> _injectQueue = new();
    private readonly HashSet<object> _queued = new(ReferenceEqualityComparer.Instance);
    private readonly List<Type> _chain;
    private readonly Action<SceneObject> _injectHierarchy;

    /// <summary>A root container with no parent.</summary>
    public Container()
        : this(null)
    {
    }

    private Container(Container? parent)
    {
        Parent = parent;
        // One chain per family of containers: a cycle can run from a child's binding into its parent's.
        _chain = parent?._chain ?? new List<Type>();
        _injectHierarchy = InjectHierarchy;
    }

    /// <summary>The container whose bindings this one falls back on, or null for the project container.</summary>
    public Container? Parent { get; }

    /// <summary>True once <see cref="Build"/> ran; no binding may be added after it.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>True once the container and what it owns were disposed.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>A new container whose lookups fall back to this one; it is disposed with this one.</summary>
    public Container CreateChild()
    {
        ThrowIfDisposed();
        var child = new Container(this);
        _children.Add(child);
        return child;
    }

    /// <summary>Runs an installer's bindings on this container.</summary>
    public void Install(Installer installer) => installer.InstallBindings(this);

    /// <summary>Starts a binding of one contract. A contract bound twice in one container can no longer be resolved there.</summary>
    public BindingBuilder Bind<TContract>() => Bind([typeof(TContract)]);

    /// <summary>Starts a binding of two contracts answered by one instance.</summary>
    public BindingBuilder Bind<TContract1, TContract2>() => Bind([typeof(TContract1), typeof(TContract2)]);

    /// <summary>Starts a binding of several contracts answered by one instance.</summary>
    public BindingBuilder Bind(params Type[] contracts)
    {
        ThrowIfDisposed();
        if (IsBuilt)
        {
            throw new InjectionException("Cannot bind " + Describe(contracts) + ": the container is already built.");
        }

        if (contracts.Length == 0)
        {
            throw new ArgumentException("A binding needs at least one contract.", nameof(contracts));
        }

        foreach (var contract in contracts)
        {
            if (Array.IndexOf(contracts, contract) != Array.LastIndexOf(contracts, contract))
            {
                throw new InjectionException(TypeNames.Of(contract) + " is listed twice in one binding.");
            }

            if (contract == typeof(Container) || contract == typeof(IObjectMaker))
            {
                throw new InjectionException(TypeNames.Of(contract) + " is answered by the container itself and cannot be bound.");
            }
        }

        var binding = new Binding(this, (Type[])contracts.Clone(), _order.Count);
        _order.Add(binding);
        foreach (var contract in contracts)
        {
            // Shared contracts (the initializable and disposable ones) are bound many times; asking for one of them is an error.
            if (!_bindings.TryAdd(contract, binding))
            {
                _ambiguous.Add(contract);
            }
        }

        return new BindingBuilder(binding);
    }

    /// <summary>Binds a class to itself.</summary>
    public BindingBuilder BindSelf<T>()
        where T : class => Bind<T>().ToSelf();

    /// <summary>Binds a class under every interface it implements and under itself, all answered by one instance.</summary>
    public BindingBuilder BindSelfAndInterfaces<T>()
        where T : class
    {
        var interfaces = typeof(T).GetInterfaces();
        var contracts = new Type[interfaces.Length + 1];
        contracts[0] = typeof(T);
        interfaces.CopyTo(contracts, 1);
        return Bind(contracts).To<T>();
    }

    /// <summary>Binds a class under every interface it implements (not under itself), all answered by one instance.</summary>
    public BindingBuilder BindInterfaces<T>()
        where T : class
    {
        var interfaces = typeof(T).GetInterfaces();
        if (interfaces.Length == 0)
        {
            throw new InjectionException(TypeNames.Of(typeof(T)) + " implements no interface to bind.");
        }

        return Bind(interfaces).To<T>();
    }

    /// <summary>True when this container or an ancestor binds <typeparamref name="T"/>.</summary>
    public bool HasBinding<T>() => HasBinding(typeof(T));

    /// <summary>Whether this container or an ancestor binds <paramref name="contract"/>.</summary>
    public bool HasBinding(Type contract)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._bindings.ContainsKey(contract))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The single instance bound to <typeparamref name="T"/>, made now if needed.</summary>
    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <summary>The instance bound to <paramref name="contract"/>; throws an <see cref="InjectionException"/> when none is.</summary>
    public object Resolve(Type contract) => ResolveFor(contract, null);

    /// <summary>The instance bound to <typeparamref name="T"/>, or null when nothing binds it.</summary>
    public T? TryResolve<T>()
        where T : class => HasBinding(typeof(T)) ? (T)Resolve(typeof(T)) : null;

    /// <summary>Makes the at-once bindings, then calls <see cref="IInitializable.Initialize"/> in binding order.</summary>
    public void Build()
    {
        BuildBindings();
        RunInitializers();
    }

    /// <inheritdoc />
    public T Instantiate<T>()
        where T : class => (T)Instantiate(typeof(T));

    /// <inheritdoc />
    public object Instantiate(Type type)
    {
        ThrowIfDisposed();
        var instance = Construct(type);
        InjectMembers(instance);
        return instance;
    }

    /// <inheritdoc />
    public SceneObject InstantiateTemplate(SceneObject template, Transform? parent = null, bool worldPositionStays = false)
    {
        ThrowIfDisposed();
        return SceneObject.Instantiate(template, parent, worldPositionStays, _injectHierarchy);
    }

    /// <inheritdoc />
    public T InstantiateTemplate<T>(T template, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        ThrowIfDisposed();
        return SceneObject.Instantiate(template, parent, worldPositionStays, _injectHierarchy);
    }

    /// <inheritdoc />
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        _queued.Remove(target);
        InjectMembers(target);
    }

    /// <inheritdoc />
    public void InjectHierarchy(SceneObject root)
    {
        ThrowIfDisposed();
        // By index: a Construct method may add components or children, and those are injected too.
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Inject(components[i]);
        }

        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            InjectHierarchy(children[i].SceneObject);
        }
    }

    /// <summary>Disposes the child containers, then every <see cref="IDisposable"/>-bound instance in reverse binding order.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        foreach (var child in _children.ToArray())
        {
            child.Dispose();
        }

        _children.Clear();
        Parent?._children.Remove(this);
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var binding = _order[i];
            if (binding.Instance is IDisposable disposable && binding.HasContract(typeof(IDisposable)))
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Container: disposing " + TypeNames.Of(binding.Instance.GetType()) + " failed");
                }
            }
        }

        _injectQueue.Clear();
        _queued.Clear();
    }

    /// <summary>Marks an object to be injected at build time, or earlier if it is resolved first.</summary>
    internal void QueueForInjection(object target)
    {
        if (_queued.Add(target))
        {
            _injectQueue.Add(target);
        }
    }

    internal void QueueHierarchy(SceneObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            QueueForInjection(components[i]);
        }

        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            QueueHierarchy(children[i].SceneObject);
        }
    }

    /// <summary>Closes the container to new bindings, injects the queued objects, makes the at-once bindings.</summary>
    internal void BuildBindings()
    {
        ThrowIfDisposed();
        if (IsBuilt)
        {
            throw new InjectionException("The container is already built.");
        }

        IsBuilt = true;
        foreach (var binding in _order)
        {
            if (!binding.IsInstanceBinding)
            {
                binding.ResolveImplementation();
            }
        }

        // Objects queued by other injections are reached in this same pass.
        for (var i = 0; i < _injectQueue.Count; i++)
        {
            var target = _injectQueue[i];
            if (_queued.Remove(target))
            {
                InjectMembers(target);
            }
        }

        _injectQueue.Clear();
        foreach (var binding in _order)
        {
            if (binding.CreateAtOnce)
            {
                GetInstance(binding);
            }
        }
    }

    /// <summary>Initializes every binding that has the initializable contract, in binding order; a failure is logged.</summary>
    internal void RunInitializers()
    {
        for (var i = 0; i < _order.Count; i++)
        {
            var binding = _order[i];
            if (!binding.HasContract(typeof(IInitializable)))
            {
                continue;
            }

            var instance = (IInitializable)GetInstance(binding);
            try
            {
                instance.Initialize();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Container: " + TypeNames.Of(instance.GetType()) + ".Initialize failed");
            }
        }
    }

    private static string Describe(Type[] contracts)
    {
        var names = new string[contracts.Length];
        for (var i = 0; i < contracts.Length; i++)
        {
            names[i] = TypeNames.Of(contracts[i]);
        }

        return string.Join(", ", names);
    }

    private Binding? FindBinding(Type contract)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._bindings.TryGetValue(contract, out var binding))
            {
                if (container._ambiguous.Contains(contract))
                {
                    throw new InjectionException(TypeNames.Of(contract) + " has several bindings in one container; ask for one of their own contracts." + ChainSuffix());
                }

                return binding;
            }
        }

        return null;
    }

    private object ResolveFor(Type contract, Type? requester)
    {
        ThrowIfDisposed();
        if (contract == typeof(Container) || contract == typeof(IObjectMaker))
        {
            return this;
        }

        var binding = FindBinding(contract) ?? throw MissingBinding(contract, requester);
        return binding.Container.GetInstance(binding);
    }

    private object GetInstance(Binding binding)
    {
        if (binding.Instance is { } existing)
        {
            if (_queued.Remove(existing))
            {
                InjectMembers(existing);
            }

            return existing;
        }

        var type = binding.ResolveImplementation();
        if (binding.Creating)
        {
            throw Cycle(type);
        }

        binding.Creating = true;
        object instance;
        try
        {
            instance = Construct(type);
        }
        finally
        {
            binding.Creating = false;
        }

        // Cached before its members are filled, so member injection may refer back to it.
        binding.Instance = instance;
        try
        {
            InjectMembers(instance);
        }
        catch
        {
            binding.Instance = null;
            throw;
        }

        return instance;
    }

    private object Construct(Type type)
    {
        var info = TypeInjectionInfo.Of(type);
        if (info.Constructor is null)
        {
            throw new InjectionException("Cannot create " + TypeNames.Of(type) + ": " + info.ConstructorProblem + "." + ChainSuffix());
        }

        _chain.Add(type);
        try
        {
            var arguments = ResolveArguments(info.Parameters, type);
            return info.Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    private void InjectMembers(object target)
    {
        var type = target.GetType();
        var info = TypeInjectionInfo.Of(type);
        if (!info.HasMembers)
        {
            return;
        }

        _chain.Add(type);
        try
        {
            foreach (var member in info.Members)
            {
                member.Set(target, ResolveFor(member.Type, type));
            }

            foreach (var method in info.Methods)
            {
                var arguments = ResolveArguments(method.Parameters, type);
                method.Method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    private object?[] ResolveArguments(ParameterInfo[] parameters, Type requester)
    {
        if (parameters.Length == 0)
        {
            return [];
        }

        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            arguments[i] = ResolveFor(parameters[i].ParameterType, requester);
        }

        return arguments;
    }

    private InjectionException MissingBinding(Type contract, Type? requester)
    {
        var message = requester is null
            ? "No binding for " + TypeNames.Of(contract) + " (resolved directly)."
            : "No binding for " + TypeNames.Of(contract) + ", required by " + TypeNames.Of(requester) + ".";
        return new InjectionException(message + ChainSuffix());
    }

    private InjectionException Cycle(Type type)
    {
        var start = _chain.LastIndexOf(type);
        var text = new StringBuilder("Circular dependency: ");
        for (var i = Math.Max(start, 0); i < _chain.Count; i++)
        {
            text.Append(TypeNames.Of(_chain[i])).Append(" -> ");
        }

        text.Append(TypeNames.Of(type)).Append('.');
        return new InjectionException(text.ToString());
    }

    private string ChainSuffix()
    {
        if (_chain.Count < 2)
        {
            return string.Empty;
        }

        var names = new string[_chain.Count];
        for (var i = 0; i < _chain.Count; i++)
        {
            names[i] = TypeNames.Of(_chain[i]);
        }

        return " Building: " + string.Join(" -> ", names) + ".";
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed)
        {
            throw new ObjectDisposedException(nameof(Container), "The container was disposed (its scene was unloaded?).");
        }
    }
}
