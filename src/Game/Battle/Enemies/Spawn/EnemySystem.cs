using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Enemies.Spawn;

/// <summary>Sets up the level's enemy side for the saved level: pools, spawn points, towers and waves; stops the waves with the level.</summary>
public sealed class EnemySystem : IEnemySystem, IDisposable
{
    private readonly IEnemySpawnPointProvider _spawnPointProvider;
    private readonly IEnemyFactory _enemyFactory;
    private readonly IEnemyWaveSpawnSystem _enemyWaveSpawnSystem;
    private readonly ISaveLoadSystem _saveLoadSystem;

    public EnemySystem(
        IEnemySpawnPointProvider spawnPointProvider,
        IEnemyFactory enemyFactory,
        IEnemyWaveSpawnSystem enemyWaveSpawnSystem,
        ISaveLoadSystem saveLoadSystem)
    {
        _spawnPointProvider = spawnPointProvider;
        _enemyFactory = enemyFactory;
        _enemyWaveSpawnSystem = enemyWaveSpawnSystem;
        _saveLoadSystem = saveLoadSystem;
    }

    public void Initialize()
    {
        // The saved level counts from 1; the configurations are looked up by the clamped zero-based index.
        var level = (_saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)?.Level ?? 1) - 1;
        _enemyFactory.Initialize(level);
        _spawnPointProvider.Initialize();
        _enemyWaveSpawnSystem.Initialize(level);
    }

    public void Dispose() => _enemyWaveSpawnSystem.CleanUp();
}
