using Engine.Injection;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using Korvex.SceneFader;

/// <summary>
/// Swaps scenes behind the fader: cover, wait until covered, load in single mode, reveal without waiting.
/// </summary>
public class SceneLoader : IInitializable
{
    /// <summary>Default for <see cref="CoverTimeout"/>.</summary>
    public const float DefaultCoverTimeout = 10f;

    private readonly SceneManager _scenes;
    private readonly GameTime _time;

    [Inject]
    private SceneFaderController _sceneFaderController = null!;

    public SceneLoader(EngineLoop loop)
    {
        _scenes = loop.Scenes;
        _time = loop.Time;
    }

    /// <summary>Raised once a new scene is loaded and <see cref="CurrentScene"/> set, before the reveal starts.</summary>
    public event Action? OnLevelLoaded;

    /// <summary>Raised once the fader covers the screen, just before the load starts.</summary>
    public event Action? OnLevelStartLoading;

    /// <summary>The build index of the last loaded scene (0 until the first load).</summary>
    public int CurrentScene { get; private set; }

    /// <summary>
    /// Seconds of unscaled time the load waits for the fader to cover the screen; past it the fader jumps to covered
    /// and the load goes on, so a cover that never completes cannot hold the game on the old scene.
    /// </summary>
    public float CoverTimeout { get; set; } = DefaultCoverTimeout;

    /// <summary>Not called: the loader is bound by its class only.</summary>
    public void Initialize()
    {
    }

    /// <summary>Loads the scene with build index <paramref name="sceneId"/>; completes when the reveal has started.</summary>
    public async Task LoadScene(int sceneId)
    {
        _sceneFaderController.Show(null);
        await WaitUntilShown();
        OnLevelStartLoading?.Invoke();
        await _scenes.LoadSceneAsync(sceneId);
        CurrentScene = sceneId;
        OnLevelLoaded?.Invoke();
        _sceneFaderController.Hide(null);
    }

    private async Task WaitUntilShown()
    {
        var start = _time.UnscaledTime;
        while (!_sceneFaderController.Shown)
        {
            if (_time.UnscaledTime - start >= CoverTimeout)
            {
                Log.Warning("SceneLoader: the fader did not cover the screen within " + CoverTimeout + " s; covering at once and loading.");
                _sceneFaderController.ShowImmediately();
                break;
            }

            await GameTask.NextFrame();
        }
    }

    /// <summary>Unloads loaded scenes one by one; nothing calls it (loads are single mode).</summary>
    public Task UnloadScenes() => Task.CompletedTask;
}
