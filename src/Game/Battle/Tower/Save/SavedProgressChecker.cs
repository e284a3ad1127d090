using Defenders;
using Engine.Logging;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using OstrumDev.Features;
using StaticData;

namespace Tower;

/// <summary>
/// Checks the saved tower and mana-income level against the level's configuration before anything is built from
/// them: each out-of-range value is set, in the live record, to the nearest value the configuration allows, with one
/// log line for the record. A damaged or hand-edited save can then neither break the level's build nor slow a frame.
/// </summary>
public class SavedProgressChecker
{
    // The log line names this many fixes; the rest are counted.
    private const int NamedFixes = 6;

    private readonly ISaveLoadSystem _saveLoadSystem;
    private readonly ITowerDataProvider _towerDataProvider;
    private readonly IDefendersDataProvider _defendersDataProvider;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider;
    private readonly List<string> _fixes = new();

    public SavedProgressChecker(
        ISaveLoadSystem saveLoadSystem,
        ITowerDataProvider towerDataProvider,
        IDefendersDataProvider defendersDataProvider,
        IGameResourcesDataProvider gameResourcesDataProvider)
    {
        _saveLoadSystem = saveLoadSystem;
        _towerDataProvider = towerDataProvider;
        _defendersDataProvider = defendersDataProvider;
        _gameResourcesDataProvider = gameResourcesDataProvider;
    }

    /// <summary>Clamps the live "Progress" record; called once the static data is loaded, before the tower is built.</summary>
    public void Check()
    {
        var progress = _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress);
        if (progress is null)
        {
            return;
        }

        _fixes.Clear();
        CheckTower(progress.TowerProgress.TowerBlocks);
        CheckManaLevel(progress.LevelUpgrades);
        if (_fixes.Count == 0)
        {
            return;
        }

        var named = _fixes.Count <= NamedFixes ? string.Join("; ", _fixes) : string.Join("; ", _fixes.GetRange(0, NamedFixes)) + "; and " + (_fixes.Count - NamedFixes) + " more";
        Log.Warning("Saved \"" + SaveDataIds.Progress + "\" held values the configuration does not allow; each was set to the nearest allowed one: " + named + ".");
    }

    private void CheckTower(List<TowerBlockSaveData> blocks)
    {
        var maxBlocks = Math.Max(0, _towerDataProvider.GetTowerUpgradeData().MaxTowerBlocksCount);
        if (blocks.Count > maxBlocks)
        {
            // The top blocks go: the bottom of the tower is what the player built first.
            _fixes.Add(blocks.Count + " tower blocks kept to " + maxBlocks);
            blocks.RemoveRange(maxBlocks, blocks.Count - maxBlocks);
        }

        var maxBlockLevel = Math.Max(0, _towerDataProvider.GetTowerBlockUpgradeData(0).MaxLevel);
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i] ??= new TowerBlockSaveData();
            block.Level = Clamp(block.Level, 0, maxBlockLevel, "block " + i + " level");
            var defender = block.DefenderData ??= new TowerDefenderSaveData();
            CheckDefender(defender, i);
        }
    }

    private void CheckDefender(TowerDefenderSaveData defender, int blockIndex)
    {
        // An empty block keeps its last defender's level; nothing reads it.
        if (defender.Defender == DefenderType.None)
        {
            return;
        }

        var upgrade = Enum.IsDefined(defender.Defender) ? _defendersDataProvider.GetDefenderUpgradeData(defender.Defender, 0) : null;
        if (upgrade is null)
        {
            _fixes.Add("block " + blockIndex + " defender kind " + (int)defender.Defender + " left empty");
            defender.Defender = DefenderType.None;
            defender.Level = 0;
            return;
        }

        defender.Level = Clamp(defender.Level, 0, Math.Max(0, upgrade.MaxLevel), "block " + blockIndex + " " + defender.Defender + " level");
    }

    private void CheckManaLevel(LevelUpgradesSaveData upgrades)
    {
        var max = _gameResourcesDataProvider.GetManaProducingUpgradeData(0).MaxLevel;
        // A negative maximum means no limit: the formula's own last level is the bound then.
        upgrades.ManaProducingLevel = Clamp(upgrades.ManaProducingLevel, 0, max < 0 ? ProgressionData.MaxLevel : max, "mana income level");
    }

    private int Clamp(int value, int min, int max, string what)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            _fixes.Add(what + " " + value + " set to " + clamped);
        }

        return clamped;
    }
}
