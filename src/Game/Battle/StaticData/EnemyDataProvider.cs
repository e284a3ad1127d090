using AssetManagement;
using Enemies;
using Enemies.Configs;
using Engine.Logging;
using OstrumDev.IdentifierSystem;
using OstrumDev.Pooling.Runtime.Configs;

namespace StaticData;

/// <summary>
/// The enemy system configuration, the spawn configurations by level index and the enemy configurations by id. Level
/// lookups clamp the index into the configured levels, so every level past the last replays the last one.
/// </summary>
public sealed class EnemyDataProvider : IEnemyDataProvider
{
    private readonly IAssetProvider _assetProvider;
    private EnemySystemConfiguration _enemySystemConfig = new();
    private Dictionary<int, EnemiesWavesSpawnConfiguration> _spawnConfigurations = new();
    private Dictionary<Identifier, EnemyConfiguration> _enemiesConfigs = new();

    public EnemyDataProvider(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    /// <inheritdoc/>
    public void Initialize()
    {
        _enemySystemConfig = _assetProvider.LoadOrDefault<EnemySystemConfiguration>(AssetPath.EnemySystemConfiguration);
        _spawnConfigurations = _assetProvider.LoadMap<int, EnemiesWavesSpawnConfiguration>(AssetLabels.EnemiesSpawnConfigs, static c => c.Level);
        _enemiesConfigs = _assetProvider.LoadMap<Identifier, EnemyConfiguration>(AssetLabels.Enemies, static c => c.Id);
        for (var level = 0; level < _spawnConfigurations.Count; level++)
        {
            if (!_spawnConfigurations.ContainsKey(level))
            {
                Log.Error("StaticData: the spawn configurations' levels must run 0.." + (_spawnConfigurations.Count - 1) + " without gaps; " + level + " is missing.");
                break;
            }
        }

        var definitions = _assetProvider.LoadStatDefinitions();
        foreach (var config in _enemiesConfigs.Values)
        {
            config.ResolveStats(definitions);
        }
    }

    /// <inheritdoc/>
    public WaveData? GetWaveData(int level, int waveNumber)
    {
        var waves = GetLevel(level)?.WavesData;
        return waves is not null && waveNumber >= 0 && waveNumber < waves.Length ? waves[waveNumber] : null;
    }

    /// <inheritdoc/>
    public EnemiesSpawnSystemData GetSpawnSystemData() => _enemySystemConfig.SpawnSystemData;

    /// <inheritdoc/>
    public Enemy? GetEnemyPrefab(Identifier enemyId)
    {
        var config = _enemiesConfigs.Find(enemyId);
        return config is null ? null : _assetProvider.LoadTemplate<Enemy>(config.Prefab);
    }

    /// <inheritdoc/>
    public PoolConfiguration GetEnemyPoolConfig() => _enemySystemConfig.DefaultEnemyPoolConfig;

    /// <inheritdoc/>
    public Dictionary<Identifier, Enemy> GetEnemyPrefabsInLevel(int level)
    {
        var prefabs = new Dictionary<Identifier, Enemy>();
        var config = GetLevel(level);
        if (config is null)
        {
            return prefabs;
        }

        foreach (var wave in config.WavesData)
        {
            foreach (var entry in wave.Enemies)
            {
                if (prefabs.ContainsKey(entry.EnemyId))
                {
                    continue;
                }

                var prefab = GetEnemyPrefab(entry.EnemyId);
                if (prefab is not null)
                {
                    prefabs[entry.EnemyId] = prefab;
                }
            }
        }

        return prefabs;
    }

    /// <inheritdoc/>
    public List<StatSet> GetEnemyStats(Identifier id) => _enemiesConfigs.Find(id)?.Stats ?? new List<StatSet>();

    /// <inheritdoc/>
    public EnemyTowerPlacementData[] GetAllTowersPlacementData(int level) => GetLevel(level)?.TowersData ?? [];

    /// <inheritdoc/>
    public float GetEnemyTowersTotalDistance(int level)
    {
        var towers = GetAllTowersPlacementData(level);
        return towers.Length == 0 ? 0f : towers[^1].Offset.X;
    }

    private EnemiesWavesSpawnConfiguration? GetLevel(int level)
    {
        if (_spawnConfigurations.Count == 0)
        {
            Log.Error("StaticData: no enemy spawn configuration is loaded.");
            return null;
        }

        return _spawnConfigurations.Find(Math.Clamp(level, 0, _spawnConfigurations.Count - 1));
    }
}
