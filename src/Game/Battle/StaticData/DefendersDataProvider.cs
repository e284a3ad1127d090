/*
 * Holds the defender configurations by kind and answers lookups for icons, prices, upgrades,
 * templates, stats and abilities from that one map. Initialize replaces the empty starting map and
 * resolves the stats, so it has to run before the lookups are of use. An unknown kind gives null,
 * except that stats come back as an empty list and the ability id as its default value.
 */
using AssetManagement;
using Defenders;
using Engine.Logging;
using Engine.Rendering;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;
using Progression;

namespace StaticData;

/// <summary>The defenders' system configuration and the defender configurations by kind.</summary>
public sealed class DefendersDataProvider : IDefendersDataProvider
{
    private readonly IAssetProvider _assetProvider;
    private DefendersSystemConfiguration _defenderSystemConfig = new();
    private Dictionary<DefenderType, DefenderConfiguration> _defendersConfigs = new();

    public DefendersDataProvider(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    /// <inheritdoc/>
    public void Initialize()
    {
        _defenderSystemConfig = _assetProvider.LoadOrDefault<DefendersSystemConfiguration>(AssetPath.DefenderSystemConfiguration);
        _defendersConfigs = _assetProvider.LoadMap<DefenderType, DefenderConfiguration>(AssetLabels.Defenders, static c => c.Defender);
        var definitions = _assetProvider.LoadStatDefinitions();
        foreach (var config in _defendersConfigs.Values)
        {
            // One set of definitions, loaded once, serves all configurations; this runs before
            // GetDefenderStats has anything to hand out.
            config.ResolveStats(definitions);
        }
    }

    /// <inheritdoc/>
    public Sprite? GetDefenderIcon(DefenderType defenderType)
    {
        var config = _defendersConfigs.Find(defenderType);
        return config is null ? null : _assetProvider.LoadSprite(config.Icon);
    }

    /// <inheritdoc/>
    public GameResource? GetDefenderPrice(DefenderType defenderType) => _defendersConfigs.Find(defenderType)?.BuyPrice.GetCopy();

    /// <inheritdoc/>
    public BattleUpgradeData? GetDefenderUpgradeData(DefenderType defenderType, int currentLevel) =>
        _defendersConfigs.Find(defenderType)?.UpgradeProgressData.ToBattleUpgradeData(currentLevel);

    /// <inheritdoc/>
    public TowerDefender? GetDefenderPrefab(DefenderType defenderType, int level)
    {
        var config = _defendersConfigs.Find(defenderType);
        if (config is null)
        {
            return null;
        }

        // The casts fold both bounds into one test: level -1 becomes 4294967295 and fails like a
        // level past the end. With 3 prefabs, levels 0 to 2 pass and 3 is refused.
        if ((uint)level >= (uint)config.Prefabs.Length)
        {
            Log.Error("StaticData: defender " + defenderType + " has no template for level " + level + " (" + config.Prefabs.Length + " configured).");
            return null;
        }

        // The level is the array index itself, so the order of Prefabs decides which template
        // belongs to which level.
        return _assetProvider.LoadTemplate<TowerDefender>(config.Prefabs[level]);
    }

    /// <inheritdoc/>
    public List<StatSet> GetDefenderStats(DefenderType defenderType) => _defendersConfigs.Find(defenderType)?.Stats ?? new List<StatSet>();

    /// <inheritdoc/>
    public Identifier GetDefenderAbilityId(DefenderType defenderType) => _defendersConfigs.Find(defenderType)?.AbilityId ?? default;
}
