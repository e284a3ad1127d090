using Engine.Tasks;
using OstrumDev.Features.StateMachine;

namespace Korvex.StateMachine;

/// <summary>Loads the scene of the given build index behind the fader, then enters the game state.</summary>
public class LoadingSceneApplicationState : IPayloadedState<int>
{
    private readonly ApplicationStateMachine _applicationStateMachine;
    private readonly SceneLoader _sceneLoader;

    public LoadingSceneApplicationState(ApplicationStateMachine applicationStateMachine, SceneLoader sceneLoader)
    {
        _applicationStateMachine = applicationStateMachine;
        _sceneLoader = sceneLoader;
    }

    /// <inheritdoc/>
    public void Enter(int sceneId) => LoadScene(sceneId).Forget("LoadingSceneApplicationState: loading scene " + sceneId + " failed");

    /// <inheritdoc/>
    public void Exit()
    {
    }

    private async Task LoadScene(int sceneId)
    {
        await _sceneLoader.LoadScene(sceneId);
        _applicationStateMachine.Enter<GameApplicationState>();
    }
}
