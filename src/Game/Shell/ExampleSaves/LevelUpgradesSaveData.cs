namespace Korvex.SaveLoadSystem.Data;

/// <summary>Upgrades bought for the level: the mana-income level.</summary>
[Serializable]
public class LevelUpgradesSaveData
{
    public int ManaProducingLevel;
}
