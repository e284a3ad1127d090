/*
 * Serves tower settings out of one TowerConfiguration that Initialize loads and whose stat lists
 * it then resolves. Most getters hand out parts of that object directly, so changes a caller makes
 * to a returned list show up for later callers. Block skins are instead loaded at the first
 * request for a level and cached.
 */
using AssetManagement;
using Defenders;
using Engine.Logging;
using Progression;
using Tower;
using Tower.Configs;

namespace StaticData;

/// <summary>The tower configuration, and the block skin templates by block level (loaded on demand).</summary>
public sealed class TowerDataProvider : ITowerDataProvider
{
    private readonly IAssetProvider _assetProvider;
    /// <summary>
    /// Keyed by the requested level, not the clamped one. A null value means the load was tried and
    /// failed, so later requests return null without loading or logging again.
    /// </summary>
    private readonly Dictionary<int, TowerBlockSkin?> _towerBlocks;
    private TowerConfiguration _towerConfiguration = new();

    public TowerDataProvider(IAssetProvider assetProvider)
    {
        _assetProvider = assetProvider;
        _towerBlocks = new Dictionary<int, TowerBlockSkin?>();
    }

    /// <inheritdoc/>
    public void Initialize()
    {
        _towerConfiguration = _assetProvider.LoadOrDefault<TowerConfiguration>(AssetPath.TowerConfiguration);
        // Runs after the load because it resolves the stat lists inside the configuration just
        // assigned.
        _towerConfiguration.ResolveStats(_assetProvider.LoadStatDefinitions());
    }

    /// <inheritdoc/>
    public TowerBlockSkin? GetDefenderTowerBlockSkinPrefab(int level)
    {
        if (_towerBlocks.TryGetValue(level, out var skin))
        {
            return skin;
        }

        var skins = _towerConfiguration.TowerBlockSkinPrefabs;
        // Must come before the clamp: with no skins the upper bound would be -1, below the lower
        // bound 0, and Math.Clamp throws for that.
        if (skins.Length == 0)
        {
            Log.Error("StaticData: the tower configuration has no block skins.");
            return null;
        }

        // With three skins, level 1 takes index 1, level 5 takes index 2 and level -1 takes index
        // 0.
        skin = _assetProvider.LoadTemplate<TowerBlockSkin>(skins[Math.Clamp(level, 0, skins.Length - 1)]);
        _towerBlocks[level] = skin;
        return skin;
    }

    /// <inheritdoc/>
    public DefenderTowerBlock? GetTowerBlockPrefab() => _assetProvider.LoadTemplate<DefenderTowerBlock>(_towerConfiguration.DefenderTowerBlockPrefab);

    /// <inheritdoc/>
    public TowerUpgradeData GetTowerUpgradeData() => _towerConfiguration.UpgradeData;

    /// <inheritdoc/>
    public BattleUpgradeData GetTowerBlockUpgradeData(int currentLevel) =>
        _towerConfiguration.TowerBlockUpgradeProgressData.ToBattleUpgradeData(currentLevel);

    /// <inheritdoc/>
    public TowerInteractionData GetTowerInteractionData() => _towerConfiguration.InteractionData;

    /// <inheritdoc/>
    public List<StatSet> GetDefenderBlockStatSet() => _towerConfiguration.TowerBlockStats;

    /// <inheritdoc/>
    public List<DefenderType> GetAvailableDefenders() => _towerConfiguration.AvailableDefenders;

    /// <inheritdoc/>
    public PlayerHeroData GetPlayerHeroData() => _towerConfiguration.PlayerHeroData;

    /// <inheritdoc/>
    public TowerMovementData GetTowerMovementData() => _towerConfiguration.MovementData;
}
