using ADS.Data;
using CameraManagement;
using Defenders;
using Enemies.Configs;
using Engine.Assets;
using GameAbilities;
using GameResourcesProducing;
using GameResourceSystem.Data;
using Korvex.StatSystem;
using Korvex.StatusEffects;
using Tower.Configs;

namespace Game.Content;

/// <summary>The configuration classes that content/catalog.json may name; every other type name is refused by the catalog.</summary>
public static class ContentTypes
{
    /// <summary>Each type is named in the catalog by its class name.</summary>
    public static readonly IReadOnlyList<Type> All =
    [
        typeof(StatDefinitions),
        typeof(TowerConfiguration),
        typeof(DefendersSystemConfiguration),
        typeof(DefenderConfiguration),
        typeof(GameResourceConfiguration),
        typeof(GameResourcesProducingConfiguration),
        typeof(EnemySystemConfiguration),
        typeof(EnemiesWavesSpawnConfiguration),
        typeof(EnemyConfiguration),

        // One catalog type for every ability; the kind is the "$type" inside the file, from an allow-list.
        typeof(AbilityConfiguration),
        typeof(GameRewardedsConfiguration),
        typeof(LevelCameraConfiguration),
        typeof(LevelPoolsConfiguration),

        // One catalog type for every status effect; the kind is the "$type" inside the file.
        typeof(StatusEffectDataScriptable),
    ];

    public static void Register(AssetCatalog catalog)
    {
        foreach (var type in All)
        {
            catalog.RegisterType(type);
        }
    }
}
