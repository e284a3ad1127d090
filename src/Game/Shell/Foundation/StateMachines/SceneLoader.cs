using Engine.Injection;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using Korvex.SceneFader;

/// <summary>
/// Swaps scenes behind the fader: cover, wait until covered, load in single mode, reveal without waiting.
/// </summary>
public class SceneLoader : IInitializable
{
    private readonly SceneManager _scenes;

    [Inject]
    private SceneFaderController _sceneFaderController = null!;

    public SceneLoader(EngineLoop loop) => _scenes = loop.Scenes;

    /// <summary>Raised once a new scene is loaded and <see cref="CurrentScene"/> set, before the reveal starts.</summary>
    public event Action? OnLevelLoaded;

    /// <summary>Raised once the fader covers the screen, just before the load starts.</summary>
    public event Action? OnLevelStartLoading;

    /// <summary>The build index of the last loaded scene (0 until the first load).</summary>
    public int CurrentScene { get; private set; }

    /// <summary>Not called: the loader is bound by its class only.</summary>
    public void Initialize()
    {
    }

    /// <summary>Loads the scene with build index <paramref name="sceneId"/>; completes when the reveal has started.</summary>
    public async Task LoadScene(int sceneId)
    {
        _sceneFaderController.Show(null);
        await GameTask.WaitUntil(() => _sceneFaderController.Shown);
        OnLevelStartLoading?.Invoke();
        await _scenes.LoadSceneAsync(sceneId);
        CurrentScene = sceneId;
        OnLevelLoaded?.Invoke();
        _sceneFaderController.Hide(null);
    }

    /// <summary>Unloads loaded scenes one by one; nothing calls it (loads are single mode).</summary>
    public Task UnloadScenes() => Task.CompletedTask;
}
