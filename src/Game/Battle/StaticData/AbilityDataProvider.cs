/*
 * Keeps ability configurations in a map keyed by their own id and answers icon, price and data
 * lookups from it. Initialize fills the map and then resolves the stats of each configuration;
 * before it runs the map is empty. Icons and projectile templates are requested from the asset
 * provider only when a lookup needs them.
 */
using AssetManagement;
using AttackSystem.Projectiles;
using Engine.Rendering;
using GameAbilities;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;

namespace StaticData;

/// <summary>The ability configurations by id.</summary>
public sealed class AbilityDataProvider : IAbilityDataProvider
{
    private readonly IAssetProvider _assetProvider;
    private Dictionary<Identifier, AbilityConfiguration> _abilityConfigs = new();

    public AbilityDataProvider(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    /// <inheritdoc/>
    public void Initialize()
    {
        _abilityConfigs = _assetProvider.LoadMap<Identifier, AbilityConfiguration>(AssetLabels.Abilities, static c => c.Id);
        var definitions = _assetProvider.LoadStatDefinitions();
        foreach (var config in _abilityConfigs.Values)
        {
            config.ResolveStats(definitions);
        }
    }

    /// <inheritdoc/>
    public Sprite? GetAbilityIcon(Identifier id)
    {
        var config = _abilityConfigs.Find(id);
        return config is null ? null : _assetProvider.LoadSprite(config.Icon);
    }

    /// <inheritdoc/>
    public GameResource? GetActivationPrice(Identifier id) => _abilityConfigs.Find(id)?.ActivationPrice;

    /// <inheritdoc/>
    public AbilityData? GetAbilityData(Identifier id)
    {
        var config = _abilityConfigs.Find(id);
        // Matches only a projectile shot whose template is still null, so once a load has stored
        // one, later calls for that id go straight to building the data.
        if (config is ProjectileShotAbilityConfiguration { ProjectileTemplate: null } shot)
        {
            // The template is loaded when an ability of this id is first built, not at level start.
            shot.ProjectileTemplate = _assetProvider.LoadTemplate<Projectile>(shot.Projectile);
        }

        return config?.Data;
    }
}
