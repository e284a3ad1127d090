using AssetManagement;
using Defenders;
using Engine.Assets;
using OstrumDev.IdentifierSystem;
using StaticData;

namespace Bootstrapper;

/// <summary>
/// Whether the loaded configuration can make the level at all: a tower with its block and hero, every defender the
/// tower offers with its template and ability, the mana production the saved income level is checked against, and the
/// level's waves and enemy towers with their templates. Anything else missing has a usable default. A failed check names the damaged file to blame, else the file that refers to
/// what is missing.
/// </summary>
public static class LevelContentCheck
{
    /// <summary>The fault that keeps the level of <paramref name="levelIndex"/> from being built, or null when it can be.</summary>
    public static ContentFault? Find(
        AssetCatalog catalog,
        ITowerDataProvider tower,
        IDefendersDataProvider defenders,
        IAbilityDataProvider abilities,
        IEnemyDataProvider enemies,
        int levelIndex)
    {
        if (catalog.CatalogFault is { } unreadable)
        {
            return unreadable;
        }

        var towerFile = catalog.PathOf(AssetPath.TowerConfiguration) ?? AssetPath.TowerConfiguration;
        if (tower.GetTowerBlockPrefab() is null)
        {
            return catalog.FaultOf(AssetPath.TowerConfiguration) ?? new ContentFault(towerFile, "it names no tower block template");
        }

        // The saved mana-income level is checked against this one: its empty defaults would cut the saved level to 0.
        if (catalog.FaultOf(AssetPath.GameResourcesProducingConfig) is { } production)
        {
            return production;
        }

        var heroAbility = tower.GetPlayerHeroData().AbilityId;
        if (abilities.GetAbilityData(heroAbility) is null)
        {
            return Blame(catalog, AssetLabels.Abilities, towerFile, "the hero's ability " + heroAbility + " has no configuration");
        }

        foreach (var kind in tower.GetAvailableDefenders())
        {
            if (defenders.GetDefenderPrefab(kind, 0) is null)
            {
                return Blame(catalog, AssetLabels.Defenders, towerFile, "the defender " + kind + " it offers has no configuration or template");
            }

            var ability = defenders.GetDefenderAbilityId(kind);
            if (abilities.GetAbilityData(ability) is null)
            {
                return Blame(catalog, AssetLabels.Abilities, towerFile, "the " + kind + "'s ability " + ability + " has no configuration");
            }
        }

        var towers = enemies.GetAllTowersPlacementData(levelIndex);
        if (towers.Length == 0)
        {
            return Blame(catalog, AssetLabels.EnemiesSpawnConfigs, LevelFile(levelIndex), "it places no enemy tower to fight");
        }

        foreach (var placement in towers)
        {
            if (MissingEnemy(catalog, enemies, placement.TowerId, levelIndex) is { } fault)
            {
                return fault;
            }
        }

        for (var wave = 0; enemies.GetWaveData(levelIndex, wave) is { } data; wave++)
        {
            foreach (var entry in data.Enemies)
            {
                if (MissingEnemy(catalog, enemies, entry.EnemyId, levelIndex) is { } fault)
                {
                    return fault;
                }
            }
        }

        return null;
    }

    /// <summary>The file to name for a level that failed to build with <paramref name="error"/>.</summary>
    public static ContentFault Blame(AssetCatalog catalog, Exception error)
    {
        var faults = catalog.Faults;
        return faults.Count > 0 ? faults[0] : new ContentFault("content", Engine.Logging.Log.Bound(error.Message));
    }

    private static ContentFault? MissingEnemy(AssetCatalog catalog, IEnemyDataProvider enemies, Identifier id, int levelIndex) =>
        enemies.GetEnemyPrefab(id) is null
            ? Blame(catalog, AssetLabels.Enemies, LevelFile(levelIndex), "its enemy " + id + " has no configuration or template")
            : null;

    private static string LevelFile(int levelIndex) => "the configuration of level " + (levelIndex + 1);

    // A damaged file of the set is the likely cause; with none, the file that refers to the missing entry is named.
    private static ContentFault Blame(AssetCatalog catalog, string label, string referrer, string problem)
    {
        foreach (var entry in catalog.Entries)
        {
            if (entry.Labels.Contains(label) && catalog.FaultOf(entry.Key) is { } fault)
            {
                return fault;
            }
        }

        return new ContentFault(referrer, problem);
    }
}
