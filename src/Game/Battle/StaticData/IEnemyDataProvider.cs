using Enemies;
using Enemies.Configs;
using OstrumDev.IdentifierSystem;
using OstrumDev.Pooling.Runtime.Configs;

namespace StaticData;

/// <summary>Enemies, their waves and towers per level (the zero-based level index, clamped to the configured levels).</summary>
public interface IEnemyDataProvider
{
    /// <summary>Loads the enemy and wave configurations and resolves their stats.</summary>
    void Initialize();

    /// <summary>Wave <paramref name="waveNumber"/> of the level, or null past the last wave.</summary>
    WaveData? GetWaveData(int level, int waveNumber);

    /// <summary>How waves are spawned.</summary>
    EnemiesSpawnSystemData GetSpawnSystemData();

    /// <summary>The template of enemy <paramref name="enemyId"/>, or null.</summary>
    Enemy? GetEnemyPrefab(Identifier enemyId);

    /// <summary>The pool settings of enemy copies.</summary>
    PoolConfiguration GetEnemyPoolConfig();

    /// <summary>A new map of every enemy id of the level's waves to its template; the first entry of an id wins.</summary>
    Dictionary<Identifier, Enemy> GetEnemyPrefabsInLevel(int level);

    /// <summary>The stats of enemy <paramref name="id"/>, empty when unknown.</summary>
    List<StatSet> GetEnemyStats(Identifier id);

    /// <summary>Where the level's enemy towers stand, in order.</summary>
    EnemyTowerPlacementData[] GetAllTowersPlacementData(int level);

    /// <summary>The x of the level's last enemy tower.</summary>
    float GetEnemyTowersTotalDistance(int level);
}
