using Engine.Time;

namespace Engine.Injection;

/// <summary>
/// The run-wide container of a loop (<c>loop.GetModule&lt;ProjectScope&gt;()</c>) and the maker of per-scene scopes.
/// The project scope is built on first use from the setup given to <see cref="Configure"/>; its objects are persistent
/// and it lives until the loop quits. Each scene scope's container is a child of it and dies with its scene.
/// </summary>
public sealed class ProjectScope : IEngineModule
{
    private EngineLoop? _loop;
    private Action<InjectionScope>? _setup;
    private InjectionScope? _scope;
    private bool _building;

    /// <summary>True once the project container was built.</summary>
    public bool IsBuilt => _scope is { HasRun: true };

    /// <summary>The project scope, built now if it was not yet.</summary>
    public InjectionScope Scope
    {
        get
        {
            if (_scope is not null)
            {
                if (_building)
                {
                    throw new InjectionException("The project scope is used while it is being built.");
                }

                return _scope;
            }

            var loop = _loop ?? throw new InvalidOperationException("ProjectScope is used without a loop; get it with loop.GetModule<ProjectScope>().");
            _building = true;
            try
            {
                _scope = new InjectionScope(loop, new Container(), "ProjectScope", persistent: true);
                _setup?.Invoke(_scope);
                _scope.Run();
            }
            finally
            {
                _building = false;
            }

            return _scope;
        }
    }

    /// <summary>The run-wide container, built now if it was not yet.</summary>
    public Container Container => Scope.Container;

    /// <summary>Sets the code that creates the project objects (under the scope's root) and adds its installers.</summary>
    public void Configure(Action<InjectionScope> setup)
    {
        if (_scope is not null)
        {
            throw new InjectionException("The project scope is already built; configure it before the first scene scope.");
        }

        _setup = setup;
    }

    /// <summary>A new scope for the active scene whose container is a child of the project container.</summary>
    public InjectionScope CreateSceneScope(string name = "SceneScope")
    {
        var parent = Container;
        return new InjectionScope(_loop!, parent.CreateChild(), name, persistent: false);
    }

    /// <summary>
    /// Adds a scene to the loop's build list whose scope is set up by <paramref name="build"/> (objects under the
    /// scope's root, installers) and run right after it; returns the scene's build index.
    /// </summary>
    public int AddScene(string name, Action<InjectionScope> build)
    {
        var loop = _loop ?? throw new InvalidOperationException("ProjectScope is used without a loop; get it with loop.GetModule<ProjectScope>().");
        return loop.Scenes.AddToBuild(name, _ =>
        {
            var scope = CreateSceneScope(name);
            build(scope);
            scope.Run();
        });
    }

    void IEngineModule.Attach(EngineLoop loop)
    {
        _loop = loop;
        loop.Quitting += OnQuitting;
    }

    private void OnQuitting() => _scope?.Container.Dispose();
}
