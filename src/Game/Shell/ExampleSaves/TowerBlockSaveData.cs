namespace Korvex.SaveLoadSystem.Data;

/// <summary>One saved tower block: its level and the defender on it.</summary>
[Serializable]
public class TowerBlockSaveData
{
    public int Level;
    public TowerDefenderSaveData DefenderData = new();
}
