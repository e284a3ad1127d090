using GameResourceSystem.Data;

namespace Tower.Configs;

/// <summary>The new-block price and the most blocks a tower may hold.</summary>
[Serializable]
public struct TowerUpgradeData
{
    public GameResource TowerBlockPrice;
    public int MaxTowerBlocksCount;
}
