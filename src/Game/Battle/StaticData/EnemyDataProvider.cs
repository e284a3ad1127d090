/*
 * Serves enemy templates and stats by id, and waves and tower placements by level index.
 * Initialize loads the maps, records the highest configured level and reports gaps. Every level
 * lookup then goes through GetLevel, which clamps the index and turns to Substitute when the
 * clamped level is absent. Level lookups therefore give null or empty results for want of a level
 * only when no spawn configuration is loaded at all.
 */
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
    /// <summary>
    /// Remembers the configuration chosen for each absent level, so the search and its log line are
    /// not repeated on later lookups.
    /// </summary>
    private readonly Dictionary<int, EnemiesWavesSpawnConfiguration> _substitutes = new();
    /// <summary>
    /// The highest level key found, not the number of levels; the two drift apart when there are
    /// gaps.
    /// </summary>
    private int _lastLevel;
    /// <summary>
    /// Level lookups can be frequent, so this keeps the message about an empty map to a single
    /// line.
    /// </summary>
    private bool _reportedNoLevels;

    public EnemyDataProvider(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    /// <inheritdoc/>
    public void Initialize()
    {
        _enemySystemConfig = _assetProvider.LoadOrDefault<EnemySystemConfiguration>(AssetPath.EnemySystemConfiguration);
        _spawnConfigurations = _assetProvider.LoadMap<int, EnemiesWavesSpawnConfiguration>(AssetLabels.EnemiesSpawnConfigs, static c => c.Level);
        _enemiesConfigs = _assetProvider.LoadMap<Identifier, EnemyConfiguration>(AssetLabels.Enemies, static c => c.Id);
        // Levels run 0, 1, 2 … without gaps; a gap (a damaged level file) keeps the levels after it in place.
        _lastLevel = 0;
        foreach (var level in _spawnConfigurations.Keys)
        {
            _lastLevel = Math.Max(_lastLevel, level);
        }

        // Keys 0, 1 and 3 give a last level of 3 but a count of 3, so 3 differs from 2 and the
        // message reports 3 + 1 - 3 = 1 missing.
        if (_spawnConfigurations.Count > 0 && _lastLevel != _spawnConfigurations.Count - 1)
        {
            Log.Error("StaticData: the spawn configurations' levels must run 0.." + _lastLevel + " without gaps; " + (_lastLevel + 1 - _spawnConfigurations.Count) + " of them missing.");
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
        // Only the level is clamped; a wave number outside the array gives null instead of
        // repeating the last wave.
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
                // An enemy can appear in several waves, and skipping known ids avoids asking for
                // its template again. An id whose template came back null is not stored, so a
                // later entry with that id tries once more.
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
        // Reads the last entry rather than searching for the largest x, so the result depends on
        // the order of the configured array; a level without towers gives 0.
        return towers.Length == 0 ? 0f : towers[^1].Offset.X;
    }

    private EnemiesWavesSpawnConfiguration? GetLevel(int level)
    {
        if (_spawnConfigurations.Count == 0)
        {
            if (!_reportedNoLevels)
            {
                _reportedNoLevels = true;
                Log.Error("StaticData: no enemy spawn configuration is loaded.");
            }

            return null;
        }

        // With a last level of 4, index 9 becomes 4 and index -1 becomes 0. The result can still
        // fall into a gap, which is why the lookup below may fail.
        var key = Math.Clamp(level, 0, _lastLevel);
        if (_spawnConfigurations.TryGetValue(key, out var config))
        {
            return config;
        }

        return Substitute(key);
    }

    // A level whose file is damaged or missing plays the nearest level below it (above it for the first), once said.
    private EnemiesWavesSpawnConfiguration Substitute(int key)
    {
        if (_substitutes.TryGetValue(key, out var chosen))
        {
            return chosen;
        }

        int? below = null;
        int? above = null;
        foreach (var configured in _spawnConfigurations.Keys)
        {
            // Keeps the closest key on each side in one pass, whatever order the keys come in. For
            // key 3 among 0, 1 and 4, below ends as 1 and above as 4.
            if (configured < key && (below is null || configured > below))
            {
                below = configured;
            }
            else if (configured > key && (above is null || configured < above))
            {
                above = configured;
            }
        }

        // The level below wins even when the one above is nearer, so key 3 in that example plays
        // level 1. The null-forgiving read holds because GetLevel has ruled out an empty map and
        // the key itself is absent, so with nothing below there must be something above.
        var nearest = below ?? above!.Value;
        chosen = _spawnConfigurations[nearest];
        _substitutes[key] = chosen;
        Log.Error("StaticData: level index " + key + " has no spawn configuration; it plays the waves of level index " + nearest + ".");
        return chosen;
    }
}
