/*
 * Copies block levels and defenders between the live blocks and the list held by
 * TowerSaveDataProvider, matching the two by position alone. Saving overwrites the entries and
 * then writes the record; loading reads them in order and builds through ITowerBuildService. The
 * data provider's Initialize must run before either direction is used. TowerSystem loads before it
 * subscribes its save handlers, and saves on later changes.
 */
using Defenders;

namespace Tower;

/// <summary>Writes the live tower into the saved block list, and builds the tower from it at level start.</summary>
public class TowerSaveLoader : ITowerSaveLoader
{
    private readonly ITowerBlocksProvider _towerBlocksProvider;
    private readonly ITowerBuildService _towerBuildService;
    private readonly TowerSaveDataProvider _towerSaveDataProvider;

    public TowerSaveLoader(ITowerBlocksProvider towerBlocksProvider, ITowerBuildService towerBuildService, TowerSaveDataProvider towerSaveDataProvider)
    {
        _towerBlocksProvider = towerBlocksProvider;
        _towerBuildService = towerBuildService;
        _towerSaveDataProvider = towerSaveDataProvider;
    }

    public void Save()
    {
        var blocks = _towerBlocksProvider.Blocks;
        // The list gets its final length first, because the setters below index into it and add no
        // entries themselves.
        _towerSaveDataProvider.SetTowerBlocksCount(blocks.Count);
        for (var i = 0; i < blocks.Count; i++)
        {
            var data = blocks[i].Data;
            _towerSaveDataProvider.SetTowerBlockLevel(i, data.Level);
            var defender = data.SelectedDefender;
            // A block without a defender is saved as None at level 0, whatever level its last defender had.
            var level = defender.Defender == DefenderType.None ? 0 : defender.Level;
            _towerSaveDataProvider.SetTowerBlockDefender(i, defender.Defender, level);
        }

        _towerSaveDataProvider.Save();
    }

    public void Load()
    {
        var saved = _towerSaveDataProvider.GetTowerBlocksSaveData();
        // Counted first: building must not walk a list that a save could rewrite.
        var count = saved.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = saved[i];
            if (entry is null)
            {
                Engine.Logging.Log.Warning("TowerSaveLoader: saved block " + i + " is empty; an empty level-0 block stands in its place.");
                entry = new Korvex.SaveLoadSystem.Data.TowerBlockSaveData();
            }

            // Only the lower bound is enforced here; SavedProgressChecker applies the configured
            // maximum.
            var level = Math.Max(0, entry.Level);
            // Each entry adds one block before any skip, so in a tower that starts empty, i is
            // also the block's index. If entry 1 names an unknown defender, entry 2's defender
            // still lands on block 2.
            _towerBuildService.AddBlock(level);
            var defender = entry.DefenderData ?? new Korvex.SaveLoadSystem.Data.TowerDefenderSaveData();
            if (!Enum.IsDefined(defender.Defender))
            {
                Engine.Logging.Log.Warning("TowerSaveLoader: saved block " + i + " names an unknown defender kind " + (int)defender.Defender + "; the block stands empty.");
                continue;
            }

            if (defender.Defender != DefenderType.None)
            {
                _towerBuildService.SetDefender(defender.Defender, i, Math.Max(0, defender.Level));
            }
        }
    }
}
