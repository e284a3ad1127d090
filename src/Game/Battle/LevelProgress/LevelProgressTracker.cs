/*
 * Decides how the battle ends and turns the player tower's position into a progress value.
 * Initialize attaches handlers to the hero's death, to the attacking enemy towers present at that
 * moment and to the tower's moves, so the hero block and those towers must exist before it is
 * called. The tracker detaches its remaining death handlers before it enters the win or lose
 * state. Progress is worked out afresh on each move from the saved level number.
 */
using Enemies;
using Entities;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using StaticData;
using Tower;

namespace LevelProgress;

/// <summary>
/// Enters the lose state on the hero's death and the win state when the last enemy tower is gone; whichever comes
/// first stops listening, so the other can no longer follow.
/// </summary>
public class LevelProgressTracker : ILevelProgressTracker
{
    private readonly GameplayStateMachine _gameplayStateMachine;
    private readonly PlayerTower _playerTower;
    private readonly ITowerBlocksProvider _towerBlocksProvider;
    private readonly ILevelEntitiesProvider _levelEntitiesProvider;
    private readonly ITowerDataProvider _towerDataProvider;
    private readonly IEnemyDataProvider _enemyDataProvider;
    private readonly ISaveLoadSystem _saveLoadSystem;
    /// <summary>
    /// Towers whose Died still carries the handler, kept so that Unsubscribe can detach them; the
    /// win is decided by the entity provider's count, not by this list.
    /// </summary>
    private readonly List<EnemyTower> _enemyTowers = new();
    private Defenders.PlayerDefender? _hero;

    public LevelProgressTracker(
        GameplayStateMachine gameplayStateMachine,
        PlayerTower playerTower,
        ITowerBlocksProvider towerBlocksProvider,
        ILevelEntitiesProvider levelEntitiesProvider,
        ITowerDataProvider towerDataProvider,
        IEnemyDataProvider enemyDataProvider,
        ISaveLoadSystem saveLoadSystem)
    {
        _gameplayStateMachine = gameplayStateMachine;
        _playerTower = playerTower;
        _towerBlocksProvider = towerBlocksProvider;
        _levelEntitiesProvider = levelEntitiesProvider;
        _towerDataProvider = towerDataProvider;
        _enemyDataProvider = enemyDataProvider;
        _saveLoadSystem = saveLoadSystem;
    }

    /// <inheritdoc/>
    public event Action<float>? TowerMoveProgressUpdated;

    /// <inheritdoc/>
    public void Initialize()
    {
        // The hero block subscribed its own handler earlier: the hero is off the field before the loss.
        _hero = _towerBlocksProvider.GetPlayerTowerBlock().PlayerDefender;
        _hero.Health.OnDeath += Lose;
        foreach (var tower in _levelEntitiesProvider.GetAllEntitiesByTeam<EnemyTower>(EntityTeam.Attacker))
        {
            tower.Died += OnEnemyTowerDestroyed;
            _enemyTowers.Add(tower);
        }

        _playerTower.TowerMovement.OnMove += UpdateTowerProgress;
    }

    private void OnEnemyTowerDestroyed(Enemy enemy)
    {
        var tower = (EnemyTower)enemy;
        tower.Died -= OnEnemyTowerDestroyed;
        _enemyTowers.Remove(tower);
        // The wave system unregistered the tower before this handler runs.
        if (_levelEntitiesProvider.CountByTeam<EnemyTower>(EntityTeam.Attacker) == 0)
        {
            Win();
        }
    }

    private void Lose()
    {
        // Detached before the state change, so a tower falling while the lose state is being
        // entered cannot also call Win.
        Unsubscribe();
        _gameplayStateMachine.Enter<GameplayLoseState>();
    }

    private void Win()
    {
        Unsubscribe();
        _gameplayStateMachine.Enter<GameplayWinState>();
    }

    private void Unsubscribe()
    {
        if (_hero is not null)
        {
            _hero.Health.OnDeath -= Lose;
        }

        foreach (var tower in _enemyTowers)
        {
            tower.Died -= OnEnemyTowerDestroyed;
        }

        _enemyTowers.Clear();
    }

    private void UpdateTowerProgress()
    {
        // Levels count from 1 but the distance lookup from 0: level 3 asks for index 2, and
        // missing progress is read as level 1, index 0.
        var level = _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)?.Level ?? 1;
        var distance = _enemyDataProvider.GetEnemyTowersTotalDistance(level - 1);
        var x = _playerTower.Transform.Position.X;
        var ratio = distance == 0f ? 0f : x / distance;
        // With a distance of 120, x = 30 gives 0.25, x = 150 is capped at 1 and x = -5 gives 0.
        // NaN needs its own test, as it fails the comparison and MathF.Min would pass it on.
        var progress = ratio < 0f || float.IsNaN(ratio) ? 0f : MathF.Min(ratio, 1f);
        TowerMoveProgressUpdated?.Invoke(progress);
    }
}
