namespace Engine.Scenes;

/// <summary>A scene load in progress; it completes at the end of a frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    /// <summary>Raised once the new scene is loaded (after the loop's scene-loaded event).</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Index in the build list of the scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>True once the scene is loaded and active.</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 until the load is done, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>While false the load waits, as if almost done.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
        Completed = null;
    }
}
