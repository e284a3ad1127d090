namespace Engine.Scenes;

/// <summary>A scene load in progress; it completes at the end of a frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    /// <summary>Raised once the new scene is loaded (after the loop's scene-loaded event).</summary>
    public event Action<SceneLoadOperation>? Completed;

    public int BuildIndex { get; }

    public bool IsDone { get; private set; }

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
