/*
 * Answers lookups for resource icons by id and for mana production figures, which come from a
 * separate single configuration. Initialize loads both; until then the icon map is empty and the
 * mana getters read a freshly constructed configuration. Icons are requested from the asset
 * provider at each call, not during Initialize.
 */
using AssetManagement;
using Engine.Rendering;
using GameResourceSystem.Data;
using GameResourcesProducing;
using Progression;

namespace StaticData;

/// <summary>The resource kinds' configurations by id, and the mana production configuration.</summary>
public sealed class GameResourcesDataProvider : IGameResourcesDataProvider
{
    private readonly IAssetProvider _assetProvider;
    private Dictionary<GameResourceId, GameResourceConfiguration> _gameResourcesConfigurations = new();
    /// <summary>
    /// Starts as a new object rather than null, so the mana getters need no null check.
    /// </summary>
    private GameResourcesProducingConfiguration _producingConfiguration = new();

    public GameResourcesDataProvider(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    /// <inheritdoc/>
    public void Initialize()
    {
        _gameResourcesConfigurations = _assetProvider.LoadMap<GameResourceId, GameResourceConfiguration>(AssetLabels.GameResources, static c => c.Id);
        _producingConfiguration = _assetProvider.LoadOrDefault<GameResourcesProducingConfiguration>(AssetPath.GameResourcesProducingConfig);
    }

    /// <inheritdoc/>
    public Sprite? GetGameResourceIcon(GameResourceId id)
    {
        var config = _gameResourcesConfigurations.Find(id);
        // An id without a configuration ends here with null, before any sprite is requested.
        return config is null ? null : _assetProvider.LoadSprite(config.Icon);
    }

    /// <inheritdoc/>
    public float GetManaProductionRate() => _producingConfiguration.ManaProductionRate;

    /// <inheritdoc/>
    public ResourceProducingUpgradeData GetManaProducingUpgradeData(int level) =>
        _producingConfiguration.ProductionUpgradeData.ToProductionProgressUpgradeData(level);
}
