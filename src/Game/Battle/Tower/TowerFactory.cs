/*
 * Registers itself with the pool service as the maker of defender blocks, then serves callers by
 * spawning from that pool. The pool calls back into Create when it needs a new instance, while
 * CreateDefenderBlock is the way in for the tower code. Initialize has to come before the first
 * spawn, which is why TowerSystem calls it ahead of loading the tower.
 */
using Engine.Injection;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;
using OstrumDev.Pooling.Runtime.Services;
using StaticData;

namespace Tower;

/// <summary>Makes defender blocks for the block pool through the container and takes them from it.</summary>
public class TowerFactory : ITowerFactory, IPoolableItemFactory<DefenderTowerBlock>
{
    private readonly IObjectMaker _instantiator;
    private readonly ITowerDataProvider _towerDataProvider;
    private readonly IPoolService _poolService;

    public TowerFactory(IObjectMaker instantiator, ITowerDataProvider towerDataProvider, IPoolService poolService)
    {
        _instantiator = instantiator;
        _towerDataProvider = towerDataProvider;
        _poolService = poolService;
    }

    public DefenderTowerBlock Prefab =>
        _towerDataProvider.GetTowerBlockPrefab() ?? throw new InvalidOperationException("The tower configuration names no block template.");

    public void Initialize()
    {
        // Preloading the largest allowed tower moves block creation to level start; a negative
        // configured maximum counts as zero.
        var preload = Math.Max(0, _towerDataProvider.GetTowerUpgradeData().MaxTowerBlocksCount);
        var configuration = new PoolConfiguration.Builder().WithPreload(preload).Build();
        _poolService.AddPool(this, configuration);
    }

    public DefenderTowerBlock CreateDefenderBlock() =>
        _poolService.Spawn(Prefab) ?? throw new InvalidOperationException("The block pool gave no block.");

    /// <summary>A new block, injected and set up with the configured block stats; the pool parents it itself.</summary>
    public DefenderTowerBlock Create(Transform parent)
    {
        var block = _instantiator.InstantiateTemplate(Prefab);
        // The stat set is given at creation, not at each spawn, so TowerBuildService must set
        // level stats and health again when it adds a block.
        block.Initialize(_towerDataProvider.GetDefenderBlockStatSet());
        return block;
    }
}
