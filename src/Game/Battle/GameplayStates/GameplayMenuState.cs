/*
 * Sets up the meta screen that GameplayStartupState enters once the load time is reported. Enter
 * switches the camera, allows block dragging, shows the meta screen, collects the pending reward
 * and then starts the tutorials; Exit only turns dragging off again.
 */
using CameraManagement;
using GameResourceSystem;
using OstrumDev.Features.StateMachine;
using TowerDragging;
using Tutorials;
using UI.Root;

namespace Korvex.StateMachine;

/// <summary>The meta screen before the battle: the meta camera, block dragging, the pending reward and tutorials.</summary>
public class GameplayMenuState : IState
{
    private readonly ILevelCameraService _levelCameraService;
    private readonly ITowerBlocksDragger _towerBlocksDragger;
    private readonly IPendingRewardService _pendingRewardService;
    private readonly IGameplayUISystem _gameplayUISystem;
    private readonly ITutorialSystem _tutorialSystem;

    public GameplayMenuState(
        ILevelCameraService levelCameraService,
        ITowerBlocksDragger towerBlocksDragger,
        IPendingRewardService pendingRewardService,
        IGameplayUISystem gameplayUISystem,
        ITutorialSystem tutorialSystem)
    {
        _levelCameraService = levelCameraService;
        _towerBlocksDragger = towerBlocksDragger;
        _pendingRewardService = pendingRewardService;
        _gameplayUISystem = gameplayUISystem;
        _tutorialSystem = tutorialSystem;
    }

    /// <inheritdoc/>
    public void Enter()
    {
        _levelCameraService.SetCamera(LevelCameraId.MetaCamera);
        _towerBlocksDragger.SetEnabled(true);
        _gameplayUISystem.SetMeta();
        // The other half of SavePendingReward, which the level-end states call: coins put aside at
        // a level's end are collected on the next entry here.
        _pendingRewardService.CollectPendingReward();
        // Comes last, so the tutorials start with the meta screen set and dragging already
        // enabled.
        _tutorialSystem.StartTutorials();
    }

    /// <inheritdoc/>
    public void Exit() => _towerBlocksDragger.SetEnabled(false);
}
