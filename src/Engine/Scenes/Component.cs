using System.Collections.Concurrent;
using System.Reflection;
using Engine.Logging;
using Engine.Time;

namespace Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks: <see cref="OnCreate"/> when the object first becomes
/// active, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it turns live or not, <see cref="OnStart"/> before its first
/// update, <see cref="OnUpdate"/>, <see cref="OnPhysicsStep"/>, <see cref="OnLateUpdate"/>, and <see cref="OnDestroy"/>.
/// A hook that throws is logged; the frame goes on.
/// </summary>
public abstract partial class Component
{
    private static readonly ConcurrentDictionary<Type, HookMask> HookCache = new();
    private static readonly Type[] ContactHookParameters = [typeof(Physics.Collider)];

    private bool _enabled = true;
    private HookMask _hooks = HookMask.Unknown;

    [Flags]
    private enum HookMask
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        PhysicsStep = 4,
        Contacts = 8,
        Unknown = -1,
    }

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of this component's object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of this component's object.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The engine loop this component's object lives in.</summary>
    public EngineLoop Loop => SceneObject.Loop;

    /// <summary>The clock of this component's loop.</summary>
    public GameTime Time => SceneObject.Loop.Time;

    /// <summary>Whether the component wants to be live; it is live only while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsCreated || IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Enable();
            }
            else
            {
                Disable();
            }
        }
    }

    /// <summary>True while enabled on an active object (between <see cref="OnEnable"/> and <see cref="OnDisable"/>).</summary>
    public bool IsActiveAndEnabled => IsLive;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && SceneObject is { IsAlive: true };

    internal bool IsCreated { get; private set; }

    /// <summary>Whether the component's class overrides a trigger or collision hook (most never hear contacts).</summary>
    internal bool ListensToContacts => (Hooks & HookMask.Contacts) != 0;

    // A component's class never changes: its hooks are looked up once, not at every contact it is told of.
    private HookMask Hooks => _hooks != HookMask.Unknown ? _hooks : _hooks = HookCache.GetOrAdd(GetType(), FindHooks);

    internal bool IsStarted { get; private set; }

    internal bool IsLive { get; private set; }

    internal bool IsDestroyed { get; private set; }

    internal int[] ListIndex { get; } = [-1, -1, -1];

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.TryGetComponent{T}(out T)"/>
    public bool TryGetComponent<T>(out T component)
        where T : class => SceneObject.TryGetComponent(out component);

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}(bool)"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void DestroyComponent() => SceneObject.RemoveComponent(this);

    public override string ToString() => SceneObject is null ? GetType().Name : SceneObject.Name + " (" + GetType().Name + ")";

    internal string Describe() => ToString();

    /// <summary>Runs once, before any other hook of the component.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs each time the component becomes live: enabled on an object active in the hierarchy.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the component's first update or physics step.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs every frame while live, after the physics steps; costs nothing unless overridden.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Runs every fixed physics step while live, before the world steps; costs nothing unless overridden.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>Runs every frame while live, after the updates and routines; costs nothing unless overridden.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs each time the component stops being live: disabled, its object deactivated, or destroyed.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the component or its object is destroyed, after <see cref="OnDisable"/>.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs when the window gains or loses focus.</summary>
    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>Runs when the application is paused or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Runs once when the application quits, before the loop's quitting event.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs once, right after the object's parent changed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    internal void InvokeUpdate() => OnUpdate();

    internal void InvokeLateUpdate() => OnLateUpdate();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void Create()
    {
        if (IsCreated || IsDestroyed)
        {
            return;
        }

        IsCreated = true;
        Guard(this, static c => c.OnCreate(), "OnCreate");
    }

    internal void Enable()
    {
        if (IsLive || !_enabled || IsDestroyed || !IsCreated)
        {
            return;
        }

        IsLive = true;
        Guard(this, static c => c.OnEnable(), "OnEnable");
        if (!IsLive)
        {
            return;
        }

        var loop = SceneObject.Loop;
        if (!IsStarted)
        {
            loop.QueueStart(this);
        }

        var hooks = Hooks;
        if ((hooks & HookMask.Update) != 0)
        {
            loop.UpdateList.Add(this);
        }

        if ((hooks & HookMask.LateUpdate) != 0)
        {
            loop.LateUpdateList.Add(this);
        }

        if ((hooks & HookMask.PhysicsStep) != 0)
        {
            loop.PhysicsList.Add(this);
        }
    }

    internal void Disable()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            // Routines belong to the active object: deactivation drops them, even for an already disabled component.
            StopAllRoutines();
        }

        if (!IsLive)
        {
            return;
        }

        IsLive = false;
        var loop = SceneObject.Loop;
        loop.UpdateList.Remove(this);
        loop.LateUpdateList.Remove(this);
        loop.PhysicsList.Remove(this);
        Guard(this, static c => c.OnDisable(), "OnDisable");
    }

    internal void RunStart()
    {
        if (IsStarted || !IsLive)
        {
            return;
        }

        IsStarted = true;
        Guard(this, static c => c.OnStart(), "OnStart");
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Disable();
        IsDestroyed = true;
        StopAllRoutines();
        if (IsCreated)
        {
            Guard(this, static c => c.OnDestroy(), "OnDestroy");
        }

        CancelDestroyToken();
    }

    /// <summary>Resets engine state on a fresh copy made from a template.</summary>
    internal void ResetForCopy()
    {
        IsCreated = false;
        IsStarted = false;
        IsLive = false;
        IsDestroyed = false;
        ListIndex[0] = ListIndex[1] = ListIndex[2] = -1;
    }

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;

    internal void InvokeApplicationFocus(bool focused)
    {
        try
        {
            OnApplicationFocus(focused);
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe() + " failed in OnApplicationFocus");
        }
    }

    internal void InvokeApplicationPause(bool paused)
    {
        try
        {
            OnApplicationPause(paused);
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe() + " failed in OnApplicationPause");
        }
    }

    internal void InvokeApplicationQuit() => Guard(this, static c => c.OnApplicationQuit(), "OnApplicationQuit");

    internal void InvokeParentChanged() => Guard(this, static c => c.OnParentChanged(), "OnParentChanged");

    private static void Guard(Component component, Action<Component> hook, string hookName)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, component.Describe() + " failed in " + hookName);
        }
    }

    private static HookMask FindHooks(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(OnUpdate)))
        {
            mask |= HookMask.Update;
        }

        if (Overrides(type, nameof(OnLateUpdate)))
        {
            mask |= HookMask.LateUpdate;
        }

        if (Overrides(type, nameof(OnPhysicsStep)))
        {
            mask |= HookMask.PhysicsStep;
        }

        if (Overrides(type, nameof(OnTriggerEnter), ContactHookParameters) || Overrides(type, nameof(OnTriggerExit), ContactHookParameters)
            || Overrides(type, nameof(OnCollisionEnter), ContactHookParameters) || Overrides(type, nameof(OnCollisionExit), ContactHookParameters))
        {
            mask |= HookMask.Contacts;
        }

        return mask;
    }

    private static bool Overrides(Type type, string name, Type[]? parameters = null)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters ?? Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
