using Analytics;
using Engine.Logging;
using Engine.Tasks;
using Entities;
using Enemies.Configs;
using OstrumDev.Pooling.Runtime.Services;
using StaticData;

namespace Enemies.Spawn;

/// <summary>
/// Places the level's enemy towers and runs its waves, one at a time: after the wave's start delay each entry spawns
/// on its own timer. An enemy dies back into its pool; a fallen tower kills every living enemy and starts the next
/// wave. Nothing stops the spawners at the end of the level; <see cref="CleanUp"/> does, with the level's container.
/// </summary>
public sealed class EnemyWaveSpawnSystem : IEnemyWaveSpawnSystem
{
    private readonly IEnemySpawnPointProvider _spawnPointProvider;
    private readonly IEnemyDataProvider _enemyDataProvider;
    private readonly IEnemyFactory _enemyFactory;
    private readonly ILevelEntitiesProvider _levelEntitiesProvider;
    private readonly IPoolService _poolService;
    private readonly IGameplayAnalyticsService _analyticsService;
    private readonly List<EnemySpawner> _spawners = new();

    // Who is subscribed and registered, so a recycled copy is taken off before it is handed out again.
    private readonly HashSet<Enemy> _liveEnemies = new();
    private readonly HashSet<Enemy> _reportedRefusals = new();
    private readonly Action<Enemy> _onEnemyDied;
    private int _currentLevelNumber;
    private int _waveNumber;
    private WaveData? _currentWaveData;
    private CancellationTokenSource? _pendingStart;

    public EnemyWaveSpawnSystem(
        IEnemySpawnPointProvider spawnPointProvider,
        IEnemyDataProvider enemyDataProvider,
        IEnemyFactory enemyFactory,
        ILevelEntitiesProvider levelEntitiesProvider,
        IPoolService poolService,
        IGameplayAnalyticsService analyticsService)
    {
        _spawnPointProvider = spawnPointProvider;
        _enemyDataProvider = enemyDataProvider;
        _enemyFactory = enemyFactory;
        _levelEntitiesProvider = levelEntitiesProvider;
        _poolService = poolService;
        _analyticsService = analyticsService;

        // One delegate for every spawn: a method group would build a new one each time.
        _onEnemyDied = OnEnemyDied;
    }

    /// <summary>The zero-based wave that is current.</summary>
    public int WaveNumber => _waveNumber;

    /// <summary>The running entry spawners of the current wave.</summary>
    public IReadOnlyList<EnemySpawner> Spawners => _spawners;

    public void Initialize(int level)
    {
        _currentLevelNumber = level;
        PlaceTowers();
        _currentWaveData = _enemyDataProvider.GetWaveData(_currentLevelNumber, _waveNumber);
    }

    public void StartSpawn()
    {
        _currentWaveData = _enemyDataProvider.GetWaveData(_currentLevelNumber, _waveNumber);
        StartWave();
    }

    public void CompleteCurrentWave()
    {
        StopSpawners();
        _waveNumber++;
        _currentWaveData = _enemyDataProvider.GetWaveData(_currentLevelNumber, _waveNumber);
        if (_currentWaveData is not null)
        {
            StartWave();
        }
    }

    public void CleanUp()
    {
        StopSpawners();
        CancelPendingStart();
    }

    private void PlaceTowers()
    {
        foreach (var placement in _enemyDataProvider.GetAllTowersPlacementData(_currentLevelNumber))
        {
            var tower = _enemyFactory.CreateTower(placement.TowerId);
            if (tower is null)
            {
                continue;
            }

            tower.SetPosition(placement.Offset);
            tower.Died += OnTowerDied;
            tower.SetRoad(RoadType.Road1);
            _levelEntitiesProvider.Register(tower);
        }
    }

    private void StartWave()
    {
        if (_currentWaveData is null)
        {
            return;
        }

        // A new start replaces one still waiting, so two towers falling within one delay start one wave, and a
        // level torn down during a delay spawns nothing.
        CancelPendingStart();
        _pendingStart = new CancellationTokenSource();
        RunWaveAsync(_currentWaveData.StartDelay, _pendingStart.Token).Forget("EnemyWaveSpawnSystem");
    }

    private async Task RunWaveAsync(float startDelay, CancellationToken cancellation)
    {
        try
        {
            await GameTask.Delay(startDelay, cancellation: cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        var wave = _currentWaveData;
        if (wave is null || cancellation.IsCancellationRequested)
        {
            return;
        }

        foreach (var entry in wave.Enemies)
        {
            var spawner = new EnemySpawner(new SpawnAction(this, entry).Spawn, entry.SpawnDelay, entry.Count);
            _spawners.Add(spawner);
            spawner.Start();
        }
    }

    private void SpawnEnemy(EnemyWaveData entry)
    {
        var spawnPoint = _spawnPointProvider.GetSpawnPoint();
        var enemy = _enemyFactory.CreateEnemy(entry.EnemyId);
        if (enemy is null)
        {
            return;
        }

        if (_liveEnemies.Contains(enemy))
        {
            // A recycling pool handed back a copy still in play: it leaves the field as it rejoins it.
            Forget(enemy);
        }

        enemy.Transform.Position = spawnPoint.Position;
        enemy.SetRoad(spawnPoint.Road);
        enemy.Died += _onEnemyDied;
        _liveEnemies.Add(enemy);
        _levelEntitiesProvider.Register(enemy);
        enemy.StartAttack();
    }

    private void OnEnemyDied(Enemy enemy)
    {
        Forget(enemy);
        _poolService.Despawn(enemy);
    }

    private void Forget(Enemy enemy)
    {
        enemy.Died -= _onEnemyDied;
        _liveEnemies.Remove(enemy);
        _levelEntitiesProvider.Unregister(enemy);
    }

    private void OnTowerDied(Enemy enemy)
    {
        var tower = (EnemyTower)enemy;
        foreach (var living in _levelEntitiesProvider.GetAllEntitiesByTeam<Enemy>(EntityTeam.Attacker))
        {
            living.ForceDie();
        }

        _analyticsService.MissionStep();
        tower.Died -= OnTowerDied;
        _levelEntitiesProvider.Unregister(tower);
        CompleteCurrentWave();
    }

    private void StopSpawners()
    {
        foreach (var spawner in _spawners)
        {
            spawner.Stop();
        }

        _spawners.Clear();
    }

    private void CancelPendingStart()
    {
        if (_pendingStart is null)
        {
            return;
        }

        _pendingStart.Cancel();
        _pendingStart.Dispose();
        _pendingStart = null;
    }

    /// <summary>One wave entry's spawn, made once when its spawner is made.</summary>
    private sealed class SpawnAction(EnemyWaveSpawnSystem system, EnemyWaveData entry)
    {
        public void Spawn() => system.SpawnEnemy(entry);
    }
}
