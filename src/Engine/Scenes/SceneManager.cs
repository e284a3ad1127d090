using Engine.Logging;
using Engine.Time;

namespace Engine.Scenes;

/// <summary>
/// The build list of scenes and single-mode loading. A load destroys every object of the active scene except the
/// persistent ones, builds the new scene and raises the load events; loads run at the end of the frame they were asked in.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineLoop _loop;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(SceneObject Target, double Due)> _timedDestroys = new();
    private SceneLoadOperation? _pending;

    internal SceneManager(EngineLoop loop)
    {
        _loop = loop;
        ActiveScene = new Scene("Start", -1);
        PersistentScene = new Scene("Persistent", -1);
    }

    /// <summary>Raised after a scene was built (before the load operation completes).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when the active scene changes: old scene, new scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene new objects join and the last load made active.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive every load.</summary>
    public Scene PersistentScene { get; }

    /// <summary>How many scenes the build list holds.</summary>
    public int SceneCountInBuildSettings => _buildList.Count;

    /// <summary>The scenes that can be loaded, by index.</summary>
    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>True from the request of a load until it completes.</summary>
    public bool IsLoading => _pending is not null;

    /// <summary>Appends a scene to the build list and returns its index.</summary>
    public int AddToBuild(string name, Action<Scene> build)
    {
        _buildList.Add(new SceneDefinition(name, build));
        return _buildList.Count - 1;
    }

    /// <summary>Index of the build-list scene named <paramref name="name"/>, or -1.</summary>
    public int GetBuildIndex(string name) => _buildList.FindIndex(d => d.Name == name);

    /// <summary>Starts a single-mode load of a build-list entry; it completes at the end of this frame.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "Scene index is not in the build list (" + _buildList.Count + " scenes).");
        }

        if (_pending is not null)
        {
            Log.Warning("SceneManager: a load of scene " + _pending.BuildIndex + " was replaced by scene " + buildIndex + ".");
        }

        _pending = new SceneLoadOperation(buildIndex);
        return _pending;
    }

    /// <summary>Starts a single-mode load of the build-list scene named <paramref name="name"/>.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var index = GetBuildIndex(name);
        if (index < 0)
        {
            throw new ArgumentException("Scene '" + name + "' is not in the build list.", nameof(name));
        }

        return LoadSceneAsync(index);
    }

    /// <summary>Loads a scene right now, outside the frame order (start-up and tests).</summary>
    public void LoadSceneImmediate(int buildIndex)
    {
        var operation = LoadSceneAsync(buildIndex);
        ProcessPendingLoad();
        if (!operation.IsDone)
        {
            throw new InvalidOperationException("Scene " + buildIndex + " waits for activation.");
        }
    }

    /// <summary>Moves a root object (or the root of its hierarchy) into the persistent scene.</summary>
    public void MarkPersistent(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        if (root.IsTemplate)
        {
            return;
        }

        root.MoveToScene(PersistentScene);
    }

    /// <summary>All live components of type <typeparamref name="T"/> in the active and persistent scenes.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes())
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }

        return results;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Scenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>An active object by name, searching every root hierarchy.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var scene in Scenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, name);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal void QueueDestroy(SceneObject sceneObject) => _destroyQueue.Add(sceneObject);

    internal void QueueDestroy(Component component) => _componentDestroyQueue.Add(component);

    /// <summary>Destroys <paramref name="sceneObject"/> at the end of the first frame whose scaled time reaches <paramref name="due"/>.</summary>
    internal void ScheduleDestroy(SceneObject sceneObject, double due) => _timedDestroys.Add((sceneObject, due));

    /// <summary>Queues the scheduled destroys that are due; dead objects drop out of the schedule.</summary>
    internal void QueueDueDestroys()
    {
        if (_timedDestroys.Count == 0)
        {
            return;
        }

        // The same tolerance as timed waits: sums of frame times land a hair short of whole delays.
        var now = _loop.Time.TimeAsDouble + 1e-5;
        var kept = 0;
        for (var i = 0; i < _timedDestroys.Count; i++)
        {
            var entry = _timedDestroys[i];
            if (!entry.Target.IsAlive)
            {
                continue;
            }

            if (entry.Due <= now)
            {
                entry.Target.Destroy();
                continue;
            }

            _timedDestroys[kept++] = entry;
        }

        _timedDestroys.RemoveRange(kept, _timedDestroys.Count - kept);
    }

    internal void FlushDestroys()
    {
        // Destroy hooks may queue further destroys; they run in this same flush.
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var component = _componentDestroyQueue[i];
            component.SceneObject.RemoveComponentNow(component);
        }

        _componentDestroyQueue.Clear();
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            _destroyQueue[i].DestroyImmediate();
        }

        _destroyQueue.Clear();
    }

    internal void ProcessPendingLoad()
    {
        var operation = _pending;
        if (operation is null || !operation.AllowSceneActivation)
        {
            return;
        }

        _pending = null;
        FlushDestroys();
        var old = ActiveScene;
        var roots = old.RootObjects.ToArray();
        foreach (var root in roots)
        {
            root.DestroyImmediate();
        }

        FlushDestroys();
        old.IsLoaded = false;
        Raise(SceneUnloaded, old, "scene-unloaded");

        var definition = _buildList[operation.BuildIndex];
        var scene = new Scene(definition.Name, operation.BuildIndex);
        ActiveScene = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Scene '" + definition.Name + "' failed to build");
        }

        try
        {
            ActiveSceneChanged?.Invoke(old, scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Active-scene listener failed");
        }

        Raise(SceneLoaded, scene, "scene-loaded");
        try
        {
            operation.Complete();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Scene load listener failed");
        }
    }

    /// <summary>Calls <paramref name="action"/> on every created component of both scenes.</summary>
    internal void Broadcast(Action<Component> action)
    {
        foreach (var scene in Scenes())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                BroadcastTo(root, action);
            }
        }
    }

    private static void BroadcastTo(SceneObject sceneObject, Action<Component> action)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in sceneObject.Components.ToArray())
        {
            if (component.IsLive)
            {
                action(component);
            }
        }

        foreach (var child in sceneObject.Transform.Children.ToArray())
        {
            BroadcastTo(child.SceneObject, action);
        }
    }

    private static SceneObject? FindIn(SceneObject sceneObject, string name)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return null;
        }

        if (sceneObject.Name == name)
        {
            return sceneObject;
        }

        foreach (var child in sceneObject.Transform.Children)
        {
            var found = FindIn(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Raise(Action<Scene>? handler, Scene scene, string what)
    {
        try
        {
            handler?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "A " + what + " listener failed");
        }
    }

    private IEnumerable<Scene> Scenes()
    {
        yield return ActiveScene;
        yield return PersistentScene;
    }
}
