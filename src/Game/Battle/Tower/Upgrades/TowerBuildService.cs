/*
 * Turns build requests into pooled blocks, skins and defenders, and keeps the block list and the
 * level's entity registry in step with them. AddBlock and RemoveBlock mirror each other: what one
 * subscribes, lists and registers, the other undoes before the block returns to the pool. Requests
 * come from TowerSaveLoader at level start, from TowerSystem after purchases, and from a block's
 * own Broken event. Block stats are recomputed from configuration, whereas a defender is replaced
 * whole whenever its kind or level changes.
 */
using Defenders;
using Engine.Logging;
using Entities;
using Korvex.StatSystem;
using OstrumDev.Helpers;
using OstrumDev.Pooling.Runtime.Services;
using StaticData;

namespace Tower;

/// <summary>
/// Builds the tower's scene objects. A block's stats depend on its level alone, so a block bought now, the same block
/// rebuilt from the save and a block taken again from the pool all show the configured values plus their level's bonus.
/// </summary>
public class TowerBuildService : ITowerBuildService
{
    private readonly ITowerFactory _towerFactory;
    private readonly ITowerDataProvider _towerDataProvider;
    private readonly ITowerBlocksProvider _towerBlocksProvider;
    private readonly IDefendersFactory _defendersFactory;
    private readonly ILevelEntitiesProvider _levelEntitiesProvider;
    private readonly IDefendersDataProvider _defendersDataProvider;
    private readonly IPoolService _poolService;

    public TowerBuildService(
        ITowerFactory towerFactory,
        ITowerDataProvider towerDataProvider,
        ITowerBlocksProvider towerBlocksProvider,
        IDefendersFactory defendersFactory,
        ILevelEntitiesProvider levelEntitiesProvider,
        IDefendersDataProvider defendersDataProvider,
        IPoolService poolService)
    {
        _towerFactory = towerFactory;
        _towerDataProvider = towerDataProvider;
        _towerBlocksProvider = towerBlocksProvider;
        _defendersFactory = defendersFactory;
        _levelEntitiesProvider = levelEntitiesProvider;
        _defendersDataProvider = defendersDataProvider;
        _poolService = poolService;
    }

    public void AddBlock(int level)
    {
        var block = _towerFactory.CreateDefenderBlock();
        block.Data.Level = level;
        // RemoveBlock must drop this handler again: a pooled block that kept it would call
        // OnBlockBroken twice after its next AddBlock.
        block.Broken += OnBlockBroken;
        // The overload taking the block is used because it has no place in the list yet. Stats are
        // set before health is reset, and both before the block is added and registered.
        SetBlockLevel(block, level);
        // A pooled block may come back from an earlier life; it always joins the tower whole.
        block.Health.ResetCurrentHp();
        _towerBlocksProvider.Add(block);
        _levelEntitiesProvider.Register(block);
    }

    public void RemoveBlock(int blockIndex)
    {
        // The block leaves the list first; the remaining steps use the returned reference, since
        // the index no longer points to it.
        var block = _towerBlocksProvider.RemoveBlock(blockIndex);
        block.Broken -= OnBlockBroken;
        RemoveDefender(block);
        _levelEntitiesProvider.Unregister(block);
        _poolService.Despawn(block);
    }

    /// <summary>
    /// Changes only skin and stats. Data.Level belongs to the caller: AddBlock writes it itself,
    /// and TowerUpgradeService raises it before announcing the upgrade.
    /// </summary>
    public void SetBlockLevel(int blockIndex, int level) => SetBlockLevel(_towerBlocksProvider.Blocks[blockIndex], level);

    public void SetDefender(DefenderType defenderType, int blockIndex, int level)
    {
        if (defenderType == DefenderType.None)
        {
            return;
        }

        var block = _towerBlocksProvider.Blocks[blockIndex];
        // Clears the kind in the same SelectedDefender object that AddDefender fills next. Kind
        // and level arrived as plain values, so an upgrade announced from that object loses
        // nothing.
        RemoveDefender(block);
        AddDefender(defenderType, level, block.Data.SelectedDefender, block);
    }

    private void SetBlockLevel(DefenderTowerBlock block, int level)
    {
        if (block.BlockSkin is { } oldSkin)
        {
            _poolService.Despawn(oldSkin);
        }

        var skinPrefab = _towerDataProvider.GetDefenderTowerBlockSkinPrefab(level);
        if (skinPrefab is not null && _poolService.Spawn(skinPrefab) is { } skin)
        {
            block.SetNewSkin(skin);
        }

        // Entry n describes the step from level n to n + 1, as UpgradeBlock pays for it, so a
        // level-3 block takes its bonus from entry 2.
        var bonuses = _towerDataProvider.GetTowerBlockUpgradeData(level - 1).Stats;
        var baseStats = _towerDataProvider.GetDefenderBlockStatSet();
        foreach (var (id, bonus) in bonuses)
        {
            var stat = block.Stats.GetStat(id);
            if (stat is null)
            {
                Log.Warning("TowerBuildService: the block stats have no " + id + " for the level bonus; the bonus is skipped.");
                continue;
            }

            // Starts from the configured value, not the current one, so bonuses replace each
            // other. With a configured 100 and bonuses of 20 and 50 for levels 1 and 2, level 2
            // gives 150, not 170.
            stat.SetNewBaseValue(ConfiguredValue(baseStats, id, stat.BaseValue) + bonus.BaseValue);
        }
    }

    private void AddDefender(DefenderType defenderType, int level, DefenderData defenderData, DefenderTowerBlock block)
    {
        defenderData.Defender = defenderType;
        defenderData.Level = level;
        var defender = _defendersFactory.CreateDefender(defenderType, level);
        defender.Transform.SetToParent(block.DefenderPoint);
        var upgrade = _defendersDataProvider.GetDefenderUpgradeData(defenderType, level);
        if (upgrade is not null)
        {
            foreach (var (id, bonus) in upgrade.Stats)
            {
                if (defender.Stats.GetStat(id) is { } stat)
                {
                    // Adds to the value the factory's defender arrives with, so this may run only
                    // once per defender; SetDefender ensures that by removing the old one and
                    // creating another.
                    stat.SetNewBaseValue(stat.BaseValue + bonus.BaseValue);
                }
            }
        }

        block.SetDefender(defender);
    }

    private static void RemoveDefender(DefenderTowerBlock block)
    {
        if (block.CurrentDefender is not { } defender)
        {
            return;
        }

        // Only the kind is cleared and the level stays, which is why TowerSaveLoader writes 0 for
        // a block without a defender.
        block.Data.SelectedDefender.Defender = DefenderType.None;
        defender.SceneObject.Destroy();
        block.CurrentDefender = null;
    }

    private static float ConfiguredValue(List<StatSet> stats, StatId id, float fallback)
    {
        // A later entry of an id wins, as in the stats list itself.
        var value = fallback;
        foreach (var set in stats)
        {
            if (set.StatData is not null && set.StatData.Id == id)
            {
                value = set.BasicValue;
            }
        }

        return value;
    }

    /// <summary>
    /// The index is read when the block breaks, because removals below it may have shifted its
    /// position since it was added. No refund is involved on this path.
    /// </summary>
    private void OnBlockBroken(DefenderTowerBlock block) => RemoveBlock(block.Data.BlockIndex);
}
