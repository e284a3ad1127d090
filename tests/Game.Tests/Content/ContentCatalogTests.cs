/*
 * Loads the real content folder through a freshly registered catalog and checks that its parts
 * agree with each other and with the ids named in code. Tests share no state: each builds its own
 * catalog, then pulls single assets by key or groups by label. Two tests also open a log capture
 * before the catalog exists, so a complaint during registration fails them as surely as one during
 * loading. The later tests cross-reference the loaded configurations, so a content edit in one
 * asset can fail here because of a value in another.
 */
using AssetManagement;
using Defenders;
using Enemies.Configs;
using Engine.Assets;
using Engine.Injection;
using Game.Content;
using Game.Tests.Battle.StaticData;
using GameAbilities;
using GameResourceSystem.Data;
using Korvex.StatSystem;
using OstrumDev.Features;
using OstrumDev.IdentifierSystem;
using StaticData;
using Tower.Configs;

namespace Game.Tests.Content;

/// <summary>The game's own content/: every asset loads, the providers take it without a complaint, and it holds together.</summary>
public sealed class ContentCatalogTests
{
    /// <summary>
    /// Both register calls come before the catalog is handed out, so callers load with the content
    /// types and icons already known.
    /// </summary>
    private static AssetCatalog Catalog()
    {
        var catalog = new AssetCatalog(ContentLocator.Find());
        ContentTypes.Register(catalog);
        ContentIcons.Register(catalog);
        return catalog;
    }

    private static List<T> All<T>(AssetCatalog catalog, string label)
        where T : class => catalog.LoadByLabel<T>(label);

    [Fact]
    public void Every_catalog_entry_loads_without_a_log_line()
    {
        using var log = new LogLines();
        var catalog = Catalog();

        Assert.NotEmpty(catalog.Entries);
        foreach (var entry in catalog.Entries)
        {
            // Loading as object lets one loop cover entries of differing types; the message
            // carries the key, since the assertion alone would not say which asset failed.
            Assert.True(catalog.Load<object>(entry.Key) is not null, "asset " + entry.Key);
        }

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Every_key_and_label_of_the_game_is_present_and_the_providers_load_it_quietly()
    {
        using var log = new LogLines();
        var catalog = Catalog();
        foreach (var key in new[] { AssetPath.TowerConfiguration, AssetPath.DefenderSystemConfiguration, AssetPath.GameResourcesProducingConfig, AssetPath.EnemySystemConfiguration, AssetPath.GameRewardedsConfig, StatDefinitions.AssetKey, LevelPoolsConfiguration.AssetKey })
        {
            Assert.True(catalog.Contains(key), key);
        }

        foreach (var label in new[] { AssetLabels.CameraConfiguration, AssetLabels.Defenders, AssetLabels.GameResources, AssetLabels.EnemiesSpawnConfigs, AssetLabels.Enemies, AssetLabels.Abilities })
        {
            Assert.True(catalog.Entries.Any(e => e.Labels.Contains(label)), label);
        }

        var container = new Container();
        // The asset provider is bound before the static data is resolved, and Initialize runs
        // before a data provider is queried; keep that order when adding checks.
        container.Bind<IAssetProvider>().ToInstance(new CatalogAssetProvider(catalog));
        container.Install(new StaticDataInstaller());
        container.Resolve<IStaticDataInitializer>().Initialize();

        // Every icon the content names is registered.
        var resources = container.Resolve<IGameResourcesDataProvider>();
        var defenders = container.Resolve<IDefendersDataProvider>();
        var abilities = container.Resolve<IAbilityDataProvider>();
        // Enum.GetValues sorts by unsigned value, so Skip(1) drops the lowest member and a newly
        // added id needs an icon before this passes.
        Assert.All(Enum.GetValues<GameResourceId>().Skip(1), id => Assert.NotNull(resources.GetGameResourceIcon(id)));
        Assert.All(Enum.GetValues<DefenderType>().Skip(1), type => Assert.NotNull(defenders.GetDefenderIcon(type)));
        Assert.All(All<AbilityConfiguration>(catalog, AssetLabels.Abilities), a => Assert.NotNull(abilities.GetAbilityIcon(a.Id)));

        var enemies = container.Resolve<IEnemyDataProvider>();
        Assert.NotNull(enemies.GetWaveData(0, 0));
        Assert.True(container.Resolve<IGameResourcesDataProvider>().GetManaProductionRate() > 0);
        Assert.Empty(log.Lines);

        // Stat lists point at the shared definitions, so limits are edited in one place.
        var definitions = catalog.Load<StatDefinitions>(StatDefinitions.AssetKey)!;
        var hero = container.Resolve<ITowerDataProvider>().GetPlayerHeroData();
        // Compares references, not values: a hero stat holding its own equal copy of the Hp
        // definition would fail.
        Assert.Same(definitions.Find(StatId.Hp), hero.Stats.Single(s => s.StatData.Id == StatId.Hp).StatData);
    }

    [Fact]
    public void Levels_run_from_zero_with_one_wave_per_enemy_tower_in_ascending_x_of_configured_enemies()
    {
        var catalog = Catalog();
        var levels = All<EnemiesWavesSpawnConfiguration>(catalog, AssetLabels.EnemiesSpawnConfigs);
        // ToDictionary throws on a repeated id, so this lookup also proves the enemy ids unique.
        var enemies = All<EnemyConfiguration>(catalog, AssetLabels.Enemies).ToDictionary(e => e.Id);

        Assert.True(levels.Count >= 5);
        // Sorting first makes load order irrelevant. Five levels must be numbered exactly 0, 1, 2,
        // 3, 4; a gap or a duplicate breaks the match.
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.Level).Order());
        foreach (var level in levels)
        {
            Assert.Equal(level.TowersData.Length, level.WavesData.Length);
            // The towers are compared with their own sorted order, so the array itself must
            // already ascend; two towers at the same X still pass.
            Assert.Equal(level.TowersData.Select(t => t.Offset.X).Order(), level.TowersData.Select(t => t.Offset.X));
            Assert.All(level.TowersData, t => Assert.True(enemies.ContainsKey(t.TowerId), "tower " + t.TowerId));
            Assert.All(level.WavesData.SelectMany(w => w.Enemies), e => Assert.True(enemies.ContainsKey(e.EnemyId), "enemy " + e.EnemyId));
        }

        foreach (var enemy in enemies.Values)
        {
            var ids = enemy.Stats.Select(s => s.StatData.Id).ToList();
            // The first argument is the superset: the three listed stats must be present, while
            // further stats are allowed.
            Assert.Subset(ids.ToHashSet(), new HashSet<StatId> { StatId.Hp, StatId.MoveSpeed, StatId.Reward });

            // A drop credits at most five coins, so a larger reward would be lost.
            Assert.InRange(enemy.Stats.Single(s => s.StatData.Id == StatId.Reward).BasicValue, 0, 5);
        }
    }

    [Fact]
    public void Defenders_abilities_and_offers_cover_every_id_the_game_asks_for()
    {
        var catalog = Catalog();
        var tower = catalog.Load<TowerConfiguration>(AssetPath.TowerConfiguration)!;
        var defenders = All<DefenderConfiguration>(catalog, AssetLabels.Defenders).ToDictionary(d => d.Defender);
        var abilities = All<AbilityConfiguration>(catalog, AssetLabels.Abilities).ToDictionary(a => a.Id);

        // Order counts here as well as membership, because two sequences are compared.
        Assert.Equal(new[] { DefenderType.Swordsman, DefenderType.Archer, DefenderType.Mage }, tower.AvailableDefenders);
        // The indexer throws if the hero's ability id has no configuration, so a dangling
        // reference fails before the type check.
        Assert.IsType<ProjectileShotAbilityConfiguration>(abilities[tower.PlayerHeroData.AbilityId]);
        Assert.NotEmpty(tower.TowerBlockSkinPrefabs);
        Assert.Contains(tower.TowerBlockStats, s => s.StatData.Id == StatId.Hp);
        foreach (var type in tower.AvailableDefenders)
        {
            var defender = defenders[type];

            // Upgrades reach level MaxLevel - 1, and each level needs a template.
            Assert.True(defender.Prefabs.Length >= defender.UpgradeProgressData.MaxLevel, type + " templates");
            // Works in both directions: the swordsman must have a projectile shot, and the other
            // defenders must have something else.
            Assert.Equal(type == DefenderType.Swordsman, abilities[defender.AbilityId] is ProjectileShotAbilityConfiguration);
            Assert.Contains(defender.Stats, s => s.StatData.Id == StatId.AttackSpeed && s.BasicValue > 0);
        }

        Assert.All(abilities.Values, a => Assert.Contains(a.ActivationPrice.Id, new[] { GameResourceId.Mana, GameResourceId.Coin }));
        var rewardeds = catalog.Load<ADS.Data.GameRewardedsConfiguration>(AssetPath.GameRewardedsConfig)!;
        Assert.All(rewardeds.RWResourceAddersData, r => Assert.Contains(r.Reward.Id, new[] { GameResourceId.Mana, GameResourceId.Coin }));
        Assert.NotEmpty(rewardeds.CyclicRWResourceAddersData);
    }

    [Fact]
    public void A_new_player_earns_the_first_block_in_the_first_level_even_when_losing_halfway()
    {
        var catalog = Catalog();
        var tower = catalog.Load<TowerConfiguration>(AssetPath.TowerConfiguration)!;
        var level = All<EnemiesWavesSpawnConfiguration>(catalog, AssetLabels.EnemiesSpawnConfigs).Single(l => l.Level == 0);
        var enemies = All<EnemyConfiguration>(catalog, AssetLabels.Enemies).ToDictionary(e => e.Id);
        // Single throws when an enemy has no Reward stat or has two, so a broken enemy cannot slip
        // into the sums as zero.
        float Reward(Identifier id) => enemies[id].Stats.Single(s => s.StatData.Id == StatId.Reward).BasicValue;

        var firstWave = level.WavesData[0].Enemies;
        Assert.All(firstWave, e => Assert.True(e.Count > 0, "the first level's waves end"));
        // Rewards are floats, so the halving below keeps fractions: 5 enemies worth 3 make 15
        // coins, and half is 7.5, enough for a price of 7 but not 8.
        var waveCoins = firstWave.Sum(e => e.Count * Reward(e.EnemyId));
        var blockPrice = tower.UpgradeData.TowerBlockPrice;

        Assert.Equal(GameResourceId.Coin, blockPrice.Id);
        Assert.True(waveCoins / 2 >= blockPrice.Count.Value, "half the first wave pays for a block");
        // Winning adds the first tower's reward to the full wave and must leave at least five
        // coins after the block is bought.
        Assert.True(waveCoins + Reward(level.TowersData[0].TowerId) >= blockPrice.Count.Value + 5, "a win pays for a block and more");

        // Prices grow with the level along their progressions.
        var upgrade = tower.TowerBlockUpgradeProgressData;
        // There is one price fewer than MaxLevel: with a MaxLevel of 5 the steps are 0 to 3, each
        // priced for leaving that level.
        var prices = Enumerable.Range(0, upgrade.MaxLevel - 1).Select(l => upgrade.ToBattleUpgradeData(l).PriceResource.Count.Value).ToList();
        // Equal neighbouring prices pass; only a drop from one step to the next fails.
        Assert.Equal(prices.Order(), prices);
        Assert.True(prices[0] > 0);
        // Step 0 is priced by the progression's value at level 1, with the fraction cut off by the
        // cast, so a value of 12.9 gives 12.
        Assert.Equal((int)upgrade.UpgradePriceProgression.GetValueByLevel(1), prices[0]);
    }
}
