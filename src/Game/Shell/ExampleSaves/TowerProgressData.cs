namespace Korvex.SaveLoadSystem.Data;

/// <summary>The saved player tower: its blocks from the bottom up.</summary>
[Serializable]
public class TowerProgressData
{
    public List<TowerBlockSaveData> TowerBlocks = new();
}
