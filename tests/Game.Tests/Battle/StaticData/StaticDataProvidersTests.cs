/*
 * Checks the static data providers against assets held in memory: which entry a lookup picks, what
 * happens outside the configured range, and whether callers get copies or the configured objects.
 * A test adds its assets first, then builds a provider and calls Initialize, which reads the
 * configurations by key and label; lookups follow. FakeAssetProvider's load counts reveal caching,
 * and LogLines shows how often a problem is reported. The last test ties the providers together
 * through the installer and pins the order in which they load.
 */
using System.Numerics;
using AssetManagement;
using Defenders;
using Enemies;
using Enemies.Configs;
using Engine.Scenes;
using Engine.Time;
using GameAbilities;
using GameResourceSystem.Data;
using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;
using StaticData;
using Tower;
using Tower.Configs;

namespace Game.Tests.Battle.StaticData;

public sealed class StaticDataProvidersTests
{
    private static EnemyWaveData Entry(int id) => new() { EnemyId = new Identifier(id), Count = 1, SpawnDelay = 1 };

    /// <summary>
    /// Two enemy towers, the nearer at 10. The total distance tests expect is lastTowerX itself,
    /// not the sum of both offsets, so this value identifies the level a lookup ended up with.
    /// </summary>
    private static EnemiesWavesSpawnConfiguration Level(int level, float lastTowerX, params WaveData[] waves) => new()
    {
        Level = level,
        WavesData = waves,
        TowersData = [new EnemyTowerPlacementData { Offset = new Vector2(10, 0) }, new EnemyTowerPlacementData { Offset = new Vector2(lastTowerX, 0) }],
    };

    private static Enemy EnemyTemplate(string name) => SceneObject.CreateTemplate(name).AddComponent<Enemy>();

    /// <summary>
    /// Level 2 is added before level 1, so tests on this data also show that levels are found by
    /// their number and not by load order. Level 1 has one wave without enemies. The prefab
    /// references name the keys under which the templates' scene objects are stored, and the
    /// provider hands out their Enemy component.
    /// </summary>
    private static (FakeAssetProvider Assets, EnemyDataProvider Provider, Enemy Goblin, Enemy Orc) Enemies()
    {
        var goblin = EnemyTemplate("Goblin");
        var orc = EnemyTemplate("Orc");
        var assets = new FakeAssetProvider()
            .Add(AssetPath.EnemySystemConfiguration, new EnemySystemConfiguration())
            .Add("L0", Level(0, 100, new WaveData { Enemies = [Entry(1)] }), AssetLabels.EnemiesSpawnConfigs)
            .Add("L2", Level(2, 300, new WaveData { Enemies = [Entry(1), Entry(2)] }, new WaveData { Enemies = [Entry(2), Entry(1)] }), AssetLabels.EnemiesSpawnConfigs)
            .Add("L1", Level(1, 200, new WaveData()), AssetLabels.EnemiesSpawnConfigs)
            .Add("Goblin", new EnemyConfiguration { Id = new Identifier(1), Prefab = new AssetReference("T/Goblin") }, AssetLabels.Enemies)
            .Add("Orc", new EnemyConfiguration { Id = new Identifier(2), Prefab = new AssetReference("T/Orc") }, AssetLabels.Enemies)
            .Add("T/Goblin", goblin.SceneObject)
            .Add("T/Orc", orc.SceneObject);
        var provider = new EnemyDataProvider(assets);
        provider.Initialize();
        return (assets, provider, goblin, orc);
    }

    [Theory]
    // Levels 0, 2, 3 configured (1 damaged): 1 plays 0's waves, past the end plays 3.
    [InlineData(new[] { 0, 2, 3 }, 1, 100f)]
    [InlineData(new[] { 0, 2, 3 }, 9, 400f)]
    // The first level damaged: it plays the next one.
    [InlineData(new[] { 1, 2 }, 0, 200f)]
    [InlineData(new[] { 1, 2 }, -4, 200f)]
    public void A_missing_level_plays_the_nearest_configured_one_and_says_so_once(int[] configured, int level, float distance)
    {
        _ = new EngineLoop();
        var assets = new FakeAssetProvider().Add(AssetPath.EnemySystemConfiguration, new EnemySystemConfiguration());
        foreach (var key in configured)
        {
            // The distance is 100 * (key + 1), so 100 means level 0, 200 level 1 and 400 level 3.
            // No waves are given, which is why the wave lookup below returns null.
            assets.Add("L" + key, Level(key, 100f * (key + 1)), AssetLabels.EnemiesSpawnConfigs);
        }

        var provider = new EnemyDataProvider(assets);
        using var log = new LogLines();
        provider.Initialize();

        // Three lookups of the same level follow one another, so a message repeated per lookup
        // would be counted more than once.
        Assert.Equal(distance, provider.GetEnemyTowersTotalDistance(level));
        Assert.Equal(distance, provider.GetEnemyTowersTotalDistance(level));
        Assert.Null(provider.GetWaveData(level, 0));
        var substitutes = log.Lines.FindAll(l => l.Contains("has no spawn configuration", StringComparison.Ordinal));
        // A line is due when the level, after clamping to the highest configured one, is still
        // missing. Level 9 of 0, 2, 3 clamps to 3, which exists, so nothing is logged. Level -4 of
        // 1, 2 clamps to 0, which is missing, so one line is.
        Assert.Equal(configured.Contains(Math.Clamp(level, 0, configured.Max())) ? 0 : 1, substitutes.Count);
    }

    /// <summary>
    /// Levels 0 to 2 are configured: -1 gives level 0 and 5 gives level 2. Both lookups clamp in
    /// the same way and need no check by the caller.
    /// </summary>
    [Theory]
    [InlineData(-1, 100f)]
    [InlineData(0, 100f)]
    [InlineData(1, 200f)]
    [InlineData(2, 300f)]
    [InlineData(5, 300f)]
    public void Level_lookups_clamp_the_index_into_the_configured_levels(int level, float distance)
    {
        _ = new EngineLoop();
        var (_, provider, _, _) = Enemies();

        Assert.Equal(distance, provider.GetEnemyTowersTotalDistance(level));
        Assert.Equal(2, provider.GetAllTowersPlacementData(level).Length);
    }

    /// <summary>
    /// Unlike the level, the wave index is not clamped: the first index past the end gives null,
    /// which is how a caller learns that the waves are over.
    /// </summary>
    [Fact]
    public void Waves_end_at_the_wave_count_and_the_first_wave_of_an_id_gives_its_template()
    {
        _ = new EngineLoop();
        var (assets, provider, goblin, orc) = Enemies();

        Assert.NotNull(provider.GetWaveData(2, 1));
        Assert.Null(provider.GetWaveData(2, 2));
        Assert.Null(provider.GetWaveData(1, 1));

        // Level 7 clamps to 2, whose waves hold the ids 1, 2 and then 2, 1. Each id appears once,
        // in the order of its first appearance.
        var prefabs = provider.GetEnemyPrefabsInLevel(7);
        Assert.Equal(new[] { 1, 2 }, prefabs.Keys.Select(k => k.Value));
        Assert.Same(goblin, prefabs[new Identifier(1)]);
        Assert.Same(orc, prefabs[new Identifier(2)]);
        // The goblin is in both waves, yet its template was loaded a single time.
        Assert.Equal(1, assets.Loads["T/Goblin"]);
    }

    /// <summary>
    /// Skin indices clamp at both ends: 4 shows the last skin, -3 the first.
    /// </summary>
    [Fact]
    public void Block_skins_past_the_last_show_the_last_and_each_level_loads_once()
    {
        _ = new EngineLoop();
        var skin0 = SceneObject.CreateTemplate("Skin0").AddComponent<TowerBlockSkin>();
        var skin1 = SceneObject.CreateTemplate("Skin1").AddComponent<TowerBlockSkin>();
        var assets = new FakeAssetProvider()
            .Add(AssetPath.TowerConfiguration, new TowerConfiguration { TowerBlockSkinPrefabs = [new AssetReference("S0"), new AssetReference("S1")] })
            .Add("S0", skin0.SceneObject)
            .Add("S1", skin1.SceneObject);
        var provider = new TowerDataProvider(assets);
        provider.Initialize();

        Assert.Same(skin0, provider.GetDefenderTowerBlockSkinPrefab(0));
        Assert.Same(skin1, provider.GetDefenderTowerBlockSkinPrefab(4));
        Assert.Same(skin1, provider.GetDefenderTowerBlockSkinPrefab(4));
        Assert.Same(skin0, provider.GetDefenderTowerBlockSkinPrefab(-3));
        // Loaded skins are remembered by the level asked for, not by the clamped index: levels 0
        // and -3 each load S0, while asking twice for level 4 loads S1 once.
        Assert.Equal(2, assets.Loads["S0"]);
        Assert.Equal(1, assets.Loads["S1"]);
    }

    /// <summary>
    /// The difference matters to anyone changing a returned price: a defender price can be altered
    /// freely, while a change to an ability or tower block price changes the configuration for
    /// every later reader.
    /// </summary>
    [Fact]
    public void Defender_prices_are_copies_while_ability_prices_and_tower_block_prices_are_the_configured_objects()
    {
        var price = new GameResource(GameResourceId.Coin, 25);
        var activation = new GameResource(GameResourceId.Mana, 6);
        var blockPrice = new GameResource(GameResourceId.Coin, 10);
        var assets = new FakeAssetProvider()
            .Add(AssetPath.DefenderSystemConfiguration, new DefendersSystemConfiguration())
            .Add("Archer", new DefenderConfiguration { Defender = DefenderType.Archer, BuyPrice = price }, AssetLabels.Defenders)
            .Add("Focus", new AbilityConfiguration { Id = new Identifier(3), ActivationPrice = activation }, AssetLabels.Abilities)
            .Add(AssetPath.TowerConfiguration, new TowerConfiguration { UpgradeData = new TowerUpgradeData { TowerBlockPrice = blockPrice, MaxTowerBlocksCount = 4 } });
        var defenders = new DefendersDataProvider(assets);
        var abilities = new AbilityDataProvider(assets);
        var tower = new TowerDataProvider(assets);
        defenders.Initialize();
        abilities.Initialize();
        tower.Initialize();

        var copy = defenders.GetDefenderPrice(DefenderType.Archer)!;
        copy.Count.Value = 1;
        Assert.Equal(25, price.Count.Value);
        Assert.Equal(GameResourceId.Coin, copy.Id);
        Assert.Same(activation, abilities.GetActivationPrice(new Identifier(3)));

        // The upgrade data is a copy, so setting 9 does not reach the configured 4. The copy is
        // shallow, though, and its block price is still the configured object.
        var upgrade = tower.GetTowerUpgradeData();
        upgrade.MaxTowerBlocksCount = 9;
        Assert.Equal(4, tower.GetTowerUpgradeData().MaxTowerBlocksCount);
        Assert.Same(blockPrice, tower.GetTowerUpgradeData().TowerBlockPrice);
    }

    [Fact]
    public void Unknown_keys_and_out_of_range_defender_levels_give_null_with_one_log_line_each()
    {
        _ = new EngineLoop();
        var swordsman = SceneObject.CreateTemplate("Swordsman").AddComponent<TowerDefender>();
        var assets = new FakeAssetProvider()
            .Add("Swordsman", new DefenderConfiguration { Defender = DefenderType.Swordsman, Prefabs = [new AssetReference("T/Sword")] }, AssetLabels.Defenders)
            .Add("T/Sword", swordsman.SceneObject);
        var defenders = new DefendersDataProvider(assets);
        var enemies = new EnemyDataProvider(assets);
        using var log = new LogLines();
        defenders.Initialize();
        enemies.Initialize();
        // Drops what Initialize reported about missing configurations, so that the count below
        // covers the lookups alone.
        log.Lines.Clear();

        Assert.Same(swordsman, defenders.GetDefenderPrefab(DefenderType.Swordsman, 0));
        // There is one prefab, so level 1 is the first past the end. It gives null here, whereas
        // block skins would fall back to the last one.
        Assert.Null(defenders.GetDefenderPrefab(DefenderType.Swordsman, 1));
        Assert.Null(defenders.GetDefenderPrice(DefenderType.Mage));
        // Both enemy lookups meet the same missing configuration and share one line. With the
        // missing prefab and the unknown price that makes three.
        Assert.Null(enemies.GetWaveData(0, 0));
        Assert.Empty(enemies.GetAllTowersPlacementData(0));
        // Having no spawn configuration at all is said once, not at every lookup of every frame.
        Assert.Equal(3, log.Lines.Count);
    }

    /// <summary>
    /// Both assets claim Mage. The one added first is also loaded first, so its ability id 4 stays
    /// and 9 is dropped, with a line naming the key.
    /// </summary>
    [Fact]
    public void A_repeated_key_keeps_the_first_asset_and_says_so()
    {
        var first = new DefenderConfiguration { Defender = DefenderType.Mage, AbilityId = new Identifier(4) };
        var assets = new FakeAssetProvider()
            .Add("A", first, AssetLabels.Defenders)
            .Add("B", new DefenderConfiguration { Defender = DefenderType.Mage, AbilityId = new Identifier(9) }, AssetLabels.Defenders);
        var defenders = new DefendersDataProvider(assets);
        using var log = new LogLines();

        defenders.Initialize();

        Assert.Equal(4, defenders.GetDefenderAbilityId(DefenderType.Mage).Value);
        Assert.Contains(log.Lines, l => l.Contains("share the key Mage"));
    }

    /// <summary>
    /// At level 1 the price is already the one for level 2, while the stat bonus is that of level 1
    /// itself: 40, twice the cap of 20. The maximum comes out one lower than configured, 2 instead
    /// of 3.
    /// </summary>
    [Fact]
    public void Upgrade_data_prices_the_next_level_and_bonuses_follow_the_progressions()
    {
        var hp = new StatDataScriptable { Id = StatId.Hp };
        var progress = new Progression.BattleUpgradeProgressData
        {
            PriceResource = GameResourceId.Coin,
            MaxLevel = 3,
            UpgradePriceProgression = new OstrumDev.Features.ProgressionData { ValueCap = 10, IncreaseStep = 5, IncreaseDivisor = 3 },
            StatsProgressionData = [new StatProgressionData { Data = hp, ValueProgression = new OstrumDev.Features.ProgressionData { ValueCap = 20 } }],
        };

        var level1 = progress.ToBattleUpgradeData(1);

        Assert.Equal(30, level1.PriceResource.Count.Value);
        Assert.Equal(GameResourceId.Coin, level1.PriceResource.Id);
        Assert.Equal(2, level1.MaxLevel);
        Assert.Same(hp, level1.Stats[StatId.Hp].Data);
        Assert.Equal(40f, level1.Stats[StatId.Hp].BaseValue);
        // Each call makes a new price object, so changing one result does not affect the next; the
        // stat's definition, in contrast, is the configured object itself.
        Assert.NotSame(progress.ToBattleUpgradeData(1).PriceResource, level1.PriceResource);

        var production = new Progression.ResourceProductionProgressData
        {
            ProductionRateProgression = new OstrumDev.Features.ProgressionData { ValueCap = 0.5f, StartFromZero = false },
        };
        // Level -1 yields a rate of 0, so a caller can ask before anything is produced; level 2
        // yields 1.5, three times the cap of 0.5.
        Assert.Equal(0f, production.ToProductionProgressUpgradeData(-1).Rate);
        Assert.Equal(1.5f, production.ToProductionProgressUpgradeData(2).Rate);
    }

    [Fact]
    public void The_installer_binds_every_provider_and_the_initializer_loads_them_in_the_level_order()
    {
        var assets = new FakeAssetProvider();
        var container = new Engine.Injection.Container();
        // The test binds just the asset provider; whatever else the initializer needs has to come
        // from the installer, or Resolve could not build it.
        container.Bind<IAssetProvider>().ToInstance(assets);
        container.Install(new StaticDataInstaller());
        // With no assets at all the providers have missing data to report. This keeps the console
        // quiet, and Initialize has to get through to the end regardless.
        using var log = new LogLines();

        container.Resolve<IStaticDataInitializer>().Initialize();

        // A name with # is a label lookup, the others are loads by key. As nothing is stored, no
        // label lookup is followed by loads of its matches. StatDefinitions appears four times
        // because it is requested anew after the abilities, the tower, the defenders and the
        // enemies. A provider that is added, moved or asks for something more changes this list.
        Assert.Equal(
            new[]
            {
                "#CameraConfiguration", "#GameResources", "GameResourcesProductionConfiguration", "#Abilities", "StatDefinitions",
                "TowerConfiguration", "StatDefinitions", "DefendersConfiguration", "#Defenders", "StatDefinitions",
                "EnemySystemConfiguration", "#EnemiesSpawnConfigs", "#Enemies", "StatDefinitions", "GameRewardedsConfiguration",
            },
            assets.Requests);
    }
}
