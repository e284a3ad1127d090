using Defenders;
using Progression;
using Tower;
using Tower.Configs;

namespace StaticData;

/// <summary>The player tower's configuration: block templates and skins, prices, limits, stats, hero and movement.</summary>
public interface ITowerDataProvider
{
    /// <summary>Loads the tower configuration and resolves its stats.</summary>
    void Initialize();

    /// <summary>The skin of a block level; levels past the last skin show the last one.</summary>
    TowerBlockSkin? GetDefenderTowerBlockSkinPrefab(int level);

    /// <summary>The template of a tower block.</summary>
    DefenderTowerBlock? GetTowerBlockPrefab();

    /// <summary>A copy of the value; the block price inside it is the configured object.</summary>
    TowerUpgradeData GetTowerUpgradeData();

    /// <summary>The block upgrade after <paramref name="currentLevel"/>.</summary>
    BattleUpgradeData GetTowerBlockUpgradeData(int currentLevel);

    /// <summary>How blocks are dragged, placed and sold.</summary>
    TowerInteractionData GetTowerInteractionData();

    /// <summary>The stats every block starts with.</summary>
    List<StatSet> GetDefenderBlockStatSet();

    /// <summary>The defender kinds the player may buy.</summary>
    List<DefenderType> GetAvailableDefenders();

    /// <summary>The hero's template and stats.</summary>
    PlayerHeroData GetPlayerHeroData();

    /// <summary>How the tower rolls.</summary>
    TowerMovementData GetTowerMovementData();
}
