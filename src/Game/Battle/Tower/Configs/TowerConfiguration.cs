using AssetManagement;
using Defenders;
using Korvex.StatSystem;
using Progression;

namespace Tower.Configs;

/// <summary>The player tower: hero, block stats, movement, block price and limit, block upgrades, defenders on offer, templates.</summary>
[Serializable]
public sealed class TowerConfiguration : IStatSetsOwner
{
    public PlayerHeroData PlayerHeroData = new();

    /// <summary>Configured stats of every defender block (hit points first of all).</summary>
    public List<StatSet> TowerBlockStats = new();

    public TowerMovementData MovementData = new();
    public TowerUpgradeData UpgradeData;
    public BattleUpgradeProgressData TowerBlockUpgradeProgressData = new();
    public List<DefenderType> AvailableDefenders = new();

    /// <summary>Key of the block template of the block pool.</summary>
    public AssetReference DefenderTowerBlockPrefab = new();

    /// <summary>Keys of the block skin templates, index = block level; higher levels show the last one.</summary>
    public AssetReference[] TowerBlockSkinPrefabs = [];

    public TowerInteractionData InteractionData = new();

    public void ResolveStats(StatDefinitions definitions)
    {
        definitions.Resolve(PlayerHeroData.Stats, "TowerConfiguration.PlayerHeroData");
        definitions.Resolve(TowerBlockStats, "TowerConfiguration.TowerBlockStats");
        definitions.Resolve(TowerBlockUpgradeProgressData.StatsProgressionData, "TowerConfiguration.TowerBlockUpgradeProgressData");
    }
}
