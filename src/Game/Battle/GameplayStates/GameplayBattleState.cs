/*
 * Switches the level into fighting and takes part of that back afterwards. Enter reports the level
 * start, sets up camera, tower and screen, and only then starts the mana income and the enemy
 * waves. Exit ends the tower's battle mode and the income.
 */
using Analytics;
using CameraManagement;
using Enemies;
using GameResourcesProducing;
using OstrumDev.Features.StateMachine;
using Tower;
using UI.Root;

namespace Korvex.StateMachine;

/// <summary>The fight: the battle camera follows the rolling tower, mana flows and the waves start.</summary>
public class GameplayBattleState : IState
{
    private readonly ILevelCameraService _levelCameraService;
    private readonly ITowerSystem _towerSystem;
    private readonly IGameplayUISystem _gameplayUISystem;
    private readonly IManaProducer _manaProducer;
    private readonly IEnemyWaveSpawnSystem _enemyWaveSpawnSystem;
    private readonly IGameplayAnalyticsService _gameplayAnalyticsService;

    public GameplayBattleState(
        ILevelCameraService levelCameraService,
        ITowerSystem towerSystem,
        IGameplayUISystem gameplayUISystem,
        IManaProducer manaProducer,
        IEnemyWaveSpawnSystem enemyWaveSpawnSystem,
        IGameplayAnalyticsService gameplayAnalyticsService)
    {
        _levelCameraService = levelCameraService;
        _towerSystem = towerSystem;
        _gameplayUISystem = gameplayUISystem;
        _manaProducer = manaProducer;
        _enemyWaveSpawnSystem = enemyWaveSpawnSystem;
        _gameplayAnalyticsService = gameplayAnalyticsService;
    }

    /// <inheritdoc/>
    public void Enter()
    {
        _gameplayAnalyticsService.LevelStart();
        _levelCameraService.SetCamera(LevelCameraId.BattleCamera);
        _towerSystem.SetBattle(true);
        _gameplayUISystem.SetBattle();
        _manaProducer.StartProducing();
        _enemyWaveSpawnSystem.StartSpawn();
    }

    /// <inheritdoc/>
    public void Exit()
    {
        // Camera and screen are left as they are for the next state; the level-end states replace
        // the screen through SetLevelEnd.
        _towerSystem.SetBattle(false);
        // ManaProducer keeps its fraction across a stop: halted at 0.6 of a unit, it goes on from
        // 0.6 at the next start.
        _manaProducer.StopProducing();
    }
}
