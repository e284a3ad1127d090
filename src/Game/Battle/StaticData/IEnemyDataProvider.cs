using Enemies;
using Enemies.Configs;
using OstrumDev.IdentifierSystem;
using OstrumDev.Pooling.Runtime.Configs;

namespace StaticData;

/// <summary>Enemies, their waves and towers per level (the zero-based level index, clamped to the configured levels).</summary>
public interface IEnemyDataProvider
{
    void Initialize();

    /// <summary>Wave <paramref name="waveNumber"/> of the level, or null past the last wave.</summary>
    WaveData? GetWaveData(int level, int waveNumber);

    EnemiesSpawnSystemData GetSpawnSystemData();

    Enemy? GetEnemyPrefab(Identifier enemyId);

    PoolConfiguration GetEnemyPoolConfig();

    /// <summary>A new map of every enemy id of the level's waves to its template; the first entry of an id wins.</summary>
    Dictionary<Identifier, Enemy> GetEnemyPrefabsInLevel(int level);

    List<StatSet> GetEnemyStats(Identifier id);

    EnemyTowerPlacementData[] GetAllTowersPlacementData(int level);

    /// <summary>The x of the level's last enemy tower.</summary>
    float GetEnemyTowersTotalDistance(int level);
}
