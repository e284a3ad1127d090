/*
 * Turns enemy and tower identifiers into entities that carry their stats. Initialize must run
 * first for each level, because it loads the template map that CreateEnemy looks up and gives
 * every template a pool. CreateTower bypasses both map and pools and asks the data provider
 * directly. Either create method logs an error and returns null when no fitting template exists.
 */
using Engine.Injection;
using Engine.Logging;
using OstrumDev.IdentifierSystem;
using OstrumDev.Pooling.Runtime.Services;
using StaticData;

namespace Enemies.Spawn;

/// <summary>Pools the templates of every enemy kind of the level's waves; enemy towers are made one by one, unpooled.</summary>
public sealed class EnemyFactory : IEnemyFactory
{
    private readonly IObjectMaker _instantiator;
    private readonly IPoolService _poolService;
    private readonly IEnemyDataProvider _enemyDataProvider;
    /// <summary>
    /// Empty until Initialize replaces it, so an earlier CreateEnemy finds no template and returns
    /// null.
    /// </summary>
    private Dictionary<Identifier, Enemy> _prefabs = new();

    public EnemyFactory(IObjectMaker instantiator, IPoolService poolService, IEnemyDataProvider enemyDataProvider)
    {
        _instantiator = instantiator;
        _poolService = poolService;
        _enemyDataProvider = enemyDataProvider;
    }

    public void Initialize(int level)
    {
        _prefabs = _enemyDataProvider.GetEnemyPrefabsInLevel(level);
        var poolConfig = _enemyDataProvider.GetEnemyPoolConfig();
        foreach (var prefab in _prefabs.Values)
        {
            _poolService.AddPool(poolConfig, prefab);
        }
    }

    public Enemy? CreateEnemy(Identifier enemyId)
    {
        if (!_prefabs.TryGetValue(enemyId, out var prefab))
        {
            Log.Error("EnemyFactory: enemy " + enemyId + " has no template in this level's waves; not spawned.");
            return null;
        }

        var enemy = _poolService.Spawn(prefab);
        // Stats are set at every spawn because a pooled instance is reused; for a RegularEnemy
        // this also resets its walking speed limit.
        enemy?.SetStats(_enemyDataProvider.GetEnemyStats(enemyId));
        return enemy;
    }

    public EnemyTower? CreateTower(Identifier towerId)
    {
        // The type pattern rejects both a missing template and one that is not an EnemyTower.
        if (_enemyDataProvider.GetEnemyPrefab(towerId) is not EnemyTower prefab)
        {
            Log.Error("EnemyFactory: enemy tower " + towerId + " has no enemy tower template; not placed.");
            return null;
        }

        var tower = _instantiator.InstantiateTemplate(prefab);
        tower.Initialize();
        tower.SetStats(_enemyDataProvider.GetEnemyStats(towerId));
        return tower;
    }
}
