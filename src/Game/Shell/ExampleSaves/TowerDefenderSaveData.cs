using Defenders;

namespace Korvex.SaveLoadSystem.Data;

/// <summary>The saved defender of a block; <see cref="DefenderType.None"/> when the block has none.</summary>
[Serializable]
public class TowerDefenderSaveData
{
    public DefenderType Defender;
    public int Level;
}
