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
    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterType<StatDefinitions>();
        catalog.RegisterType<TowerConfiguration>();
        catalog.RegisterType<DefendersSystemConfiguration>();
        catalog.RegisterType<DefenderConfiguration>();
        catalog.RegisterType<GameResourceConfiguration>();
        catalog.RegisterType<GameResourcesProducingConfiguration>();
        catalog.RegisterType<EnemySystemConfiguration>();
        catalog.RegisterType<EnemiesWavesSpawnConfiguration>();
        catalog.RegisterType<EnemyConfiguration>();

        // One catalog type for every ability; the kind is the "$type" inside the file, from an allow-list.
        catalog.RegisterType<AbilityConfiguration>();
        catalog.RegisterType<GameRewardedsConfiguration>();
        catalog.RegisterType<LevelCameraConfiguration>();
        catalog.RegisterType<LevelPoolsConfiguration>();

        // One catalog type for every status effect; the kind is the "$type" inside the file.
        catalog.RegisterType<StatusEffectDataScriptable>();
    }
}
