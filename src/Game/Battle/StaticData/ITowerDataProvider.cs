using Defenders;
using Progression;
using Tower;
using Tower.Configs;

namespace StaticData;

/// <summary>The player tower's configuration: block templates and skins, prices, limits, stats, hero and movement.</summary>
public interface ITowerDataProvider
{
    void Initialize();

    /// <summary>The skin of a block level; levels past the last skin show the last one.</summary>
    TowerBlockSkin? GetDefenderTowerBlockSkinPrefab(int level);

    DefenderTowerBlock? GetTowerBlockPrefab();

    /// <summary>A copy of the value; the block price inside it is the configured object.</summary>
    TowerUpgradeData GetTowerUpgradeData();

    BattleUpgradeData GetTowerBlockUpgradeData(int currentLevel);

    TowerInteractionData GetTowerInteractionData();

    List<StatSet> GetDefenderBlockStatSet();

    List<DefenderType> GetAvailableDefenders();

    PlayerHeroData GetPlayerHeroData();

    TowerMovementData GetTowerMovementData();
}
