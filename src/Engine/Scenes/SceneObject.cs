using Engine.Logging;
using Engine.Time;

namespace Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a layer, an active flag, a transform and components. Objects made with
/// <see cref="CreateTemplate"/> belong to no scene, never run, and are copied by <see cref="Instantiate(SceneObject, Transform?, bool, Action{SceneObject}?)"/>.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();
    private int _contactListenersVersion = -1;
    private bool _hasContactListeners;
    private readonly EngineLoop? _loop;
    private Scene? _scene;
    private bool _activeSelf = true;
    private bool _destroyQueued;
    private CancellationTokenSource? _destroyCancellation;

    /// <summary>A new active object at the root of the active scene of the current loop.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, EngineLoop.Current ?? throw new InvalidOperationException("No engine loop exists to own the object."), false)
    {
    }

    /// <summary>A new object at the root of <paramref name="loop"/>'s active scene.</summary>
    public SceneObject(EngineLoop loop, string name = "SceneObject")
        : this(name, loop, false)
    {
    }

    private SceneObject(string name, EngineLoop? loop, bool template)
    {
        Name = name;
        _loop = loop;
        IsTemplate = template;
        var transform = new Transform { SceneObject = this };
        _components.Add(transform);
        Transform = transform;
        if (!template)
        {
            AttachAsRoot();
            RefreshActive();
        }
    }

    /// <summary>Grows whenever a component is added, removed or swapped, so a lookup may be cached by it.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>Whether any component here overrides a contact hook; contact news for other objects are skipped unread.</summary>
    internal bool HasContactListeners
    {
        get
        {
            if (_contactListenersVersion != ComponentsVersion)
            {
                _contactListenersVersion = ComponentsVersion;
                _hasContactListeners = false;
                for (var i = 0; i < _components.Count; i++)
                {
                    if (_components[i].ListensToContacts)
                    {
                        _hasContactListeners = true;
                        break;
                    }
                }
            }

            return _hasContactListeners;
        }
    }

    /// <summary>Raised once, just before the object's components are destroyed.</summary>
    public event Action<SceneObject>? Destroying;

    // Listeners that come and go many times per second (tweens linked to the object's life): a list, where adding
    // and removing a multicast event handler would allocate each time.
    private List<Action<SceneObject>>? _destroyLinks;

    /// <summary>Display name; used by <see cref="SceneManager.Find"/> and in log lines.</summary>
    public string Name { get; set; }

    /// <summary>Physics/render layer index (0..31).</summary>
    public int Layer { get; set; }

    /// <summary>A free label the game groups objects by ("MainCamera" marks the main camera).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's placement; a rect transform for UI objects.</summary>
    public Transform Transform { get; private set; }

    /// <summary>True for templates (and copies being built): not in a scene, components never run.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>False once the object was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's own active flag, whatever its ancestors'.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, all ancestors active, and placed in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene of the object's root; null for templates.</summary>
    public Scene? Scene => Transform.Parent is null ? _scene : Transform.Root.SceneObject._scene;

    /// <summary>The loop the object lives in (the current loop for templates).</summary>
    public EngineLoop Loop => _loop ?? EngineLoop.Current ?? throw new InvalidOperationException("No engine loop.");

    /// <summary>The object's components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (!IsAlive)
            {
                return new CancellationToken(true);
            }

            _destroyCancellation ??= new CancellationTokenSource();
            return _destroyCancellation.Token;
        }
    }

    /// <summary>A detached template object; build a hierarchy of templates and copy it with <c>Instantiate</c>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, EngineLoop.Current, true);

    /// <summary>Copies a template (or a live object) with its children and components.</summary>
    /// <param name="beforeCreate">Runs on the copy before any of its components is created (used for injection).</param>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null, bool worldPositionStays = false, Action<SceneObject>? beforeCreate = null) =>
        ObjectCloner.Clone(template, parent, worldPositionStays, beforeCreate);

    /// <summary>Copies the object of <paramref name="template"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false, Action<SceneObject>? beforeCreate = null)
        where T : Component
    {
        var copy = ObjectCloner.Clone(template.SceneObject, parent, worldPositionStays, beforeCreate, template, out var match);
        return (T)(match ?? throw new InvalidOperationException("Copy of " + copy.Name + " lost its " + typeof(T).Name + "."));
    }

    /// <summary>Adds a component; it is created and enabled at once if the object is active in the hierarchy.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a runtime type, which must derive from <see cref="Component"/>.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException(type.Name + " is not a concrete component type.", nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    /// <summary>The first component on this object that is a <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component on this object that is a <typeparamref name="T"/>.</summary>
    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>Adds the object's components that are a <typeparamref name="T"/> to <paramref name="results"/>; allocates nothing once the list has grown.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>First match on this object or below, depth first (inactive objects skipped unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        // An index walk: a foreach over the read-only list would box its enumerator.
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every match on this object and below, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>Adds the matches on this object and below to <paramref name="results"/>; allocates nothing once the list has grown.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }

        GetComponents(results);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>First match on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Activates or deactivates the object; its components and children follow on the spot.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive || _destroyQueued)
        {
            return;
        }

        if (IsTemplate || _loop is null)
        {
            DestroyImmediate();
            return;
        }

        _destroyQueued = true;
        _loop.Scenes.QueueDestroy(this);
    }

    /// <summary>
    /// Destroys the object and its children at the end of the frame in which <paramref name="delaySeconds"/> of scaled
    /// time have passed. Deactivating the object does not cancel it; a delay of 0 or less (or not a number) is the
    /// same as <see cref="Destroy()"/>.
    /// </summary>
    public void Destroy(float delaySeconds)
    {
        if (!(delaySeconds > 0f) || !IsAlive || IsTemplate || _loop is null)
        {
            Destroy();
            return;
        }

        _loop.Scenes.ScheduleDestroy(this, _loop.Time.TimeAsDouble + delaySeconds);
    }

    /// <summary>Calls <paramref name="listener"/> once just before the object is destroyed, like <see cref="Destroying"/>.</summary>
    internal void AddDestroyLink(Action<SceneObject> listener) => (_destroyLinks ??= new List<Action<SceneObject>>(2)).Add(listener);

    /// <summary>Takes back one registration of <paramref name="listener"/>.</summary>
    internal void RemoveDestroyLink(Action<SceneObject> listener) => _destroyLinks?.Remove(listener);

    /// <summary>Destroys the object and its children now: disable and destroy hooks run, then it leaves its parent.</summary>
    public void DestroyImmediate()
    {
        if (!IsAlive)
        {
            return;
        }

        try
        {
            Destroying?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, Name + ": destroy listener failed");
        }

        // Taken off first: a listener unhooking itself while called must not change the list being walked.
        var links = _destroyLinks;
        _destroyLinks = null;
        for (var i = 0; links is not null && i < links.Count; i++)
        {
            try
            {
                links[i](this);
            }
            catch (Exception e)
            {
                Log.Exception(e, Name + ": destroy listener failed");
            }
        }

        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].DestroyNow();
        }

        var children = Transform.ChildCount == 0 ? [] : Transform.Children.ToArray();
        foreach (var child in children)
        {
            child.SceneObject.DestroyImmediate();
        }

        if (Transform.Parent is null)
        {
            _scene?.RemoveRoot(this);
            _scene = null;
        }
        else
        {
            Transform.DetachFromParentRaw();
        }

        IsAlive = false;
        ActiveInHierarchy = false;
        Destroying = null;
        if (_destroyCancellation is not null)
        {
            try
            {
                _destroyCancellation.Cancel();
            }
            catch (Exception e)
            {
                Log.Exception(e, Name + ": a cancellation callback failed");
            }

            _destroyCancellation.Dispose();
            _destroyCancellation = null;
        }
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void RemoveComponent(Component component)
    {
        if (component.SceneObject != this || component is Transform)
        {
            return;
        }

        if (IsTemplate || _loop is null)
        {
            RemoveComponentNow(component);
            return;
        }

        _loop.Scenes.QueueDestroy(component);
    }

    public override string ToString() => Name;

    internal void RemoveComponentNow(Component component)
    {
        if (!_components.Contains(component))
        {
            return;
        }

        component.DestroyNow();
        _components.Remove(component);
        ComponentsVersion++;
    }

    internal Component AddComponent(Component component)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException("Cannot add a component to destroyed object " + Name + ".");
        }

        component.SceneObject = this;
        if (component is Transform replacement)
        {
            Transform.HandOverTo(replacement);
            foreach (var child in replacement.Children)
            {
                child.SetParentLinkRaw(replacement);
            }

            _components[0] = replacement;
            ComponentsVersion++;
            Transform = replacement;
            return replacement;
        }

        _components.Add(component);
        ComponentsVersion++;
        if (ActiveInHierarchy)
        {
            component.Create();
            component.Enable();
        }

        return component;
    }

    /// <summary>Adds a component copied from a template without running any hook yet.</summary>
    internal void AddComponentRaw(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
        ComponentsVersion++;
    }

    internal void ReplaceTransformRaw(Transform transform)
    {
        transform.SceneObject = this;
        _components[0] = transform;
        ComponentsVersion++;
        Transform = transform;
    }

    /// <summary>Turns a finished copy into a live object at the root of the active scene (or under its parent).</summary>
    internal void PromoteFromTemplate()
    {
        IsTemplate = false;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.PromoteFromTemplate();
        }
    }

    internal void SetActiveRaw(bool active) => _activeSelf = active;

    internal static SceneObject CreateDetached(string name, EngineLoop? loop) => new(name, loop, true);

    internal void AttachAsRoot() => AttachToScene(null);

    /// <summary>Puts a root object into <paramref name="scene"/> (the loop's active scene when null).</summary>
    internal void AttachToScene(Scene? scene)
    {
        if (IsTemplate)
        {
            return;
        }

        scene ??= Loop.Scenes.ActiveScene;
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void DetachFromSceneRoots()
    {
        _scene?.RemoveRoot(this);
        _scene = null;
    }

    internal void MoveToScene(Scene scene)
    {
        if (Transform.Parent is not null)
        {
            return;
        }

        _scene?.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void NotifyParentChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].InvokeParentChanged();
        }
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and runs enable/disable hooks where it changed.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        var parentActive = parent is null ? _scene is not null && !IsTemplate : parent.SceneObject.ActiveInHierarchy;
        RefreshActive(parentActive);
    }

    private void RefreshActive(bool parentActive)
    {
        var now = IsAlive && _activeSelf && parentActive && !IsTemplate;
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        if (now)
        {
            for (var i = 0; i < _components.Count; i++)
            {
                var component = _components[i];
                component.Create();
                if (!ActiveInHierarchy)
                {
                    return;
                }

                component.Enable();
            }
        }
        else
        {
            for (var i = 0; i < _components.Count; i++)
            {
                _components[i].Disable();
            }
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActive(ActiveInHierarchy);
        }
    }
}
