using Defenders;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Tower;

/// <summary>Typed access to the saved tower inside the live "Progress" record, kept for the whole run.</summary>
public class TowerSaveDataProvider
{
    private readonly ISaveLoadSystem _saveLoadSystem;
    private TowerProgressData _towerProgressData = new();

    public TowerSaveDataProvider(ISaveLoadSystem saveLoadSystem) => _saveLoadSystem = saveLoadSystem;

    /// <summary>Takes the live record's tower object; the record must be loaded.</summary>
    public void Initialize()
    {
        var progress = _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)
                       ?? throw new InvalidOperationException("The save records are not loaded yet.");
        _towerProgressData = progress.TowerProgress;
    }

    /// <summary>Trims or extends the saved list to <paramref name="count"/> entries; new entries are empty level-0 blocks.</summary>
    public void SetTowerBlocksCount(int count)
    {
        var blocks = _towerProgressData.TowerBlocks;
        if (blocks.Count > count)
        {
            blocks.RemoveRange(count, blocks.Count - count);
        }

        while (blocks.Count < count)
        {
            blocks.Add(new TowerBlockSaveData());
        }
    }

    public void SetTowerBlockLevel(int blockIndex, int level) => _towerProgressData.TowerBlocks[blockIndex].Level = level;

    public IReadOnlyList<TowerBlockSaveData> GetTowerBlocksSaveData() => _towerProgressData.TowerBlocks;

    public void SetTowerBlockDefender(int blockIndex, DefenderType defenderType, int level)
    {
        var defender = _towerProgressData.TowerBlocks[blockIndex].DefenderData;
        defender.Defender = defenderType;
        defender.Level = level;
    }

    public void Save() => _saveLoadSystem.Save<ProgressData>(SaveDataIds.Progress);
}
