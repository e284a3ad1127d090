using Engine.Scenes;
using Engine.Time;

namespace Engine.Injection;

/// <summary>
/// A container with the scene objects it serves. Build the objects under <see cref="Root"/> (inactive until
/// <see cref="Run"/>, so no hook runs before injection), add installers, then call <see cref="Run"/>: installers
/// bind, every component under the root is injected, at-once bindings are made, the root turns active (OnCreate and
/// OnEnable run) and the initializables are called. Destroying the root (a scene unload) disposes the container.
/// </summary>
public sealed class InjectionScope
{
    private readonly List<Installer> _installers = new();

    internal InjectionScope(EngineLoop loop, Container container, string name, bool persistent)
    {
        Container = container;
        Root = new SceneObject(loop, name);
        Root.SetActive(false);
        if (persistent)
        {
            loop.Scenes.MarkPersistent(Root);
        }

        Root.Destroying += OnRootDestroying;
    }

    /// <summary>Parent of the scope's objects; held inactive until <see cref="Run"/>.</summary>
    public SceneObject Root { get; }

    /// <summary>The container of this scope.</summary>
    public Container Container { get; }

    /// <summary>True once <see cref="Run"/> was called.</summary>
    public bool HasRun { get; private set; }

    /// <summary>
    /// A new object under <paramref name="parent"/> (the root when null), so its components wait for injection;
    /// a parent outside the root would let their hooks run first.
    /// </summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var sceneObject = new SceneObject(Root.Loop, name);
        sceneObject.Transform.SetParent(parent ?? Root.Transform, false);
        return sceneObject;
    }

    /// <summary>Adds an installer; installers run in the order added.</summary>
    public InjectionScope AddInstaller(Installer installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        if (HasRun)
        {
            throw new InjectionException("Installer " + installer.GetType().Name + " was added after the scope ran.");
        }

        _installers.Add(installer);
        return this;
    }

    /// <summary>Installs, injects the scope's objects, makes the at-once bindings, activates the root, initializes.</summary>
    public void Run()
    {
        if (HasRun)
        {
            throw new InjectionException("Scope " + Root.Name + " already ran.");
        }

        HasRun = true;
        foreach (var installer in _installers)
        {
            installer.InstallBindings(Container);
        }

        Container.QueueHierarchy(Root);
        Container.BuildBindings();
        Root.SetActive(true);
        Container.RunInitializers();
    }

    private void OnRootDestroying(SceneObject root) => Container.Dispose();
}
