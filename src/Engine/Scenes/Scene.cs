namespace Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name, as in the build list.</summary>
    public string Name { get; }

    /// <summary>Index in the build list; -1 for the start-up scene and the persistent scene.</summary>
    public int BuildIndex { get; }

    /// <summary>False once the scene was unloaded by the load of another.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The objects without a parent in this scene, in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>How many root objects the scene has.</summary>
    public int RootCount => _roots.Count;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int RootIndexOf(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (!_roots.Remove(root))
        {
            return;
        }

        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }
}
