using Engine.Injection;
using Engine.Scenes;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Tutorials;

/// <summary>
/// One tutorial of a level scene. At its start it looks itself up in the saved progress: a tutorial completed in an
/// earlier scene removes its own object (with its guidance), any other one prepares itself through <see cref="Init"/>.
/// </summary>
public abstract class Tutorial : Component
{
    /// <summary>Unique per tutorial; the saved progress records it.</summary>
    public int TutorID;

    [Inject] internal ISaveLoadSystem? _sls;

    private bool _prepared;
    private bool _removed;

    /// <summary>True once completed in this scene.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>True when this tutorial was completed in an earlier scene and has removed itself.</summary>
    public bool IsRemoved => _removed;

    public event Action? OnComplete;

    public virtual void Init()
    {
    }

    public abstract void TryStart();

    /// <summary>
    /// Runs the start-of-scene check once, whichever comes first: the component's start, or the tutorial system
    /// starting it in the scene's first frame. False when the tutorial was completed before and removes itself.
    /// </summary>
    public bool EnsurePrepared()
    {
        if (_prepared)
        {
            return !_removed;
        }

        _prepared = true;
        if (Progress()?.Tutorials.CompletedTutorials.Contains(TutorID) == true)
        {
            _removed = true;
            SceneObject.Destroy();
            return false;
        }

        Init();
        return true;
    }

    /// <summary>Records the tutorial as completed in "Progress" and tells the listeners.</summary>
    protected void SetComplete()
    {
        if (Progress() is { } progress)
        {
            progress.Tutorials.CompletedTutorials.Add(TutorID);
            _sls!.Save<ProgressData>(SaveDataIds.Progress);
        }

        IsCompleted = true;
        OnComplete?.Invoke();
    }

    protected override void OnStart() => EnsurePrepared();

    private ProgressData? Progress() => _sls?.GetData<ProgressData>(SaveDataIds.Progress);
}
