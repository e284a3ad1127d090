/*
 * Tests mana production on a bare engine loop with an in-memory progress record and a small
 * configuration. The producer reads its income level in Initialize, works out a rate from it and,
 * between StartProducing and StopProducing, turns frame time into mana. Whole units go into the
 * level's wallet and the fraction is carried to the next frame and reported. Tests tick the loop
 * by hand, so expected amounts are simply rate times time.
 */
using AssetManagement;
using Engine.Logging;
using Engine.Time;
using Game.Tests.Battle.StaticData;
using GameResourceSystem;
using GameResourceSystem.Data;
using GameResourcesProducing;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using OstrumDev.Features;
using Progression;
using StaticData;

namespace Game.Tests.Battle.ManaProduction;

/// <summary>Mana income: the rate by income level, per-frame crediting into the level's wallet, and the saved level.</summary>
public sealed class ManaProducerTests
{
    private readonly EngineLoop _loop = new();
    private readonly ProgressSaves _saves = new();
    private readonly SessionGameResourcesProvider _wallet;
    /// <summary>
    /// The tests change the base rate in this shared object after the data provider is built, and
    /// the producer picks it up when it next computes its rate.
    /// </summary>
    private readonly GameResourcesProducingConfiguration _config = new()
    {
        ManaProductionRate = 1.5f,
        ProductionUpgradeData = new ResourceProductionProgressData
        {
            PriceResource = GameResourceId.Coin,
            MaxLevel = 10,
            UpgradePriceProgression = new ProgressionData { ValueCap = 10f, IncreaseStep = 5f, IncreaseDivisor = 2f },
            ProductionRateProgression = new ProgressionData { ValueCap = 0.25f, IncreaseStep = 0.25f, IncreaseDivisor = 2f },
        },
    };

    private readonly ManaProducer _producer;

    public ManaProducerTests()
    {
        // Raises the cap on frame time, so that a single tick of 1 s counts in full.
        _loop.Time.MaximumDeltaTime = 2f;
        var data = new GameResourcesDataProvider(new FakeAssetProvider().Add(AssetPath.GameResourcesProducingConfig, _config));
        data.Initialize();
        _wallet = new SessionGameResourcesProvider(new PersistentGameResourcesProvider(_saves, _loop));
        _producer = new ManaProducer(_wallet, data, _saves, _loop);
    }

    /// <summary>
    /// Reads the level's own mana, the entry that production fills, and not the one in the saved
    /// wallet.
    /// </summary>
    private int Mana => _wallet.GetSessionResource(GameResourceId.Mana).Count.Value;

    /// <summary>
    /// Levels 0 and 1 both give the bare 1.5. Level 2 adds the first step of the progression and
    /// level 3 the first two, for 2.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1.5f + 0.5f)]
    [InlineData(3, 1.5f + 0.5f + 0.5f)]
    public void The_rate_is_the_base_rate_plus_the_progression_one_level_below_the_income_level(int level, float rate)
    {
        _saves.Progress.LevelUpgrades.ManaProducingLevel = level;

        _producer.Initialize();

        Assert.Equal(level, _producer.Level);
        Assert.Equal(rate, _producer.GetProducingRate(), 5);
        // Initialize itself writes the progress once, which later counts of writes have to
        // include.
        Assert.Equal(1, _saves.ProgressWrites);
    }

    [Fact]
    public void Production_credits_whole_units_and_reports_the_fraction_left()
    {
        _config.ManaProductionRate = 2.5f;
        _producer.Initialize();
        var fills = new List<float>();
        _producer.ManaProductionTick += fills.Add;
        _producer.StartProducing();

        // One second at 2.5 gives 2 whole units and leaves 0.5.
        _loop.Tick(1f);

        Assert.Equal(2, Mana);
        Assert.Equal([0.5f], fills);

        // Another 0.4 s adds 1.0 to the 0.5 left over: one more unit is credited and 0.5 remains
        // again.
        _loop.Tick(0.4f);
        Assert.Equal(3, Mana);
        Assert.Equal(0.5f, fills[^1], 4);
        Assert.Equal(0, _wallet.GetResource(GameResourceId.Mana).Count.Value);
    }

    [Fact]
    public void Mana_flows_only_while_producing_and_the_fraction_waits_in_between()
    {
        _producer.Initialize();
        var fills = new List<float>();
        _producer.ManaProductionTick += fills.Add;
        // Half a second before the start must neither make mana nor raise a tick.
        _loop.RunFrames(30, 1f / 60f);
        Assert.Equal(0, Mana);
        Assert.Empty(fills);

        _producer.StartProducing();
        // One second at 1.5 credits 1 and keeps 0.5. The pause that follows must not add to that
        // fraction or lose it.
        _loop.RunFrames(60, 1f / 60f);
        Assert.Equal(1, Mana);
        _producer.StopProducing();
        _loop.RunFrames(60, 1f / 60f);
        Assert.Equal(1, Mana);
        Assert.Equal(60, fills.Count);

        _producer.StartProducing();
        // 0.5 s at 1.5 gives 0.75, and with the waiting 0.5 that is 1.25: one unit is credited and
        // 0.25 is left.
        _loop.Tick(0.5f);
        Assert.Equal(2, Mana);
        Assert.Equal(0.25f, fills[^1], 3);
    }

    [Fact]
    public void Starting_twice_does_not_double_the_income_and_disposal_ends_it()
    {
        _producer.Initialize();
        _producer.StartProducing();
        // If the second start subscribed again, the next second would yield 3 units instead of 1.
        _producer.StartProducing();

        _loop.Tick(1f);
        Assert.Equal(1, Mana);

        _producer.Dispose();
        // With 0.5 left over, another second of income would bring the total to 3, so a count of 1
        // proves that production has ended.
        _loop.Tick(1f);
        Assert.Equal(1, Mana);
    }

    [Fact]
    public void With_rate_zero_the_bar_reports_the_unchanged_fraction_every_frame()
    {
        _config.ManaProductionRate = 0.5f;
        _producer.Initialize();
        _producer.StartProducing();
        _loop.Tick(1f);
        _config.ManaProductionRate = 0f;
        // Setting the level makes the producer recompute its rate, which is how the new base rate
        // of 0 takes effect. The fraction of 0.5 stays.
        _producer.SetProducingRateLevel(0);
        var fills = new List<float>();
        _producer.ManaProductionTick += fills.Add;

        _loop.RunFrames(3, 0.5f);

        Assert.Equal(0, Mana);
        Assert.Equal([0.5f, 0.5f, 0.5f], fills);
    }

    [Fact]
    public void A_paused_game_produces_nothing()
    {
        _producer.Initialize();
        _producer.StartProducing();
        // A time scale of 0 makes the frame time zero. Unpaused, these 2 s would yield 3 units.
        _loop.Time.TimeScale = 0f;

        _loop.RunFrames(120, 1f / 60f);

        Assert.Equal(0, Mana);
    }

    [Fact]
    public void Changing_the_level_recomputes_the_rate_saves_the_level_and_tells_once()
    {
        _saves.Progress.LevelUpgrades.ManaProducingLevel = 3;
        _producer.Initialize();
        var changes = 0;
        // Subscribed after Initialize, so that only the change of level is counted.
        _producer.ProductionRateChanged += () => changes++;

        _producer.SetProducingRateLevel(_producer.Level + 1);

        Assert.Equal(4, _producer.Level);
        // Level 4 adds three steps to the base: 1.5 + 0.5 + 0.5 + 0.75 = 3.25.
        Assert.Equal(1.5f + 0.5f + 0.5f + 0.75f, _producer.GetProducingRate(), 5);
        Assert.Equal(4, _saves.Progress.LevelUpgrades.ManaProducingLevel);
        // One write comes from Initialize and one from the change of level.
        Assert.Equal(2, _saves.ProgressWrites);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_saved_level_below_zero_is_logged_and_read_as_zero()
    {
        _saves.Progress.LevelUpgrades.ManaProducingLevel = -4;
        using var log = new LogCapture();

        _producer.Initialize();

        Assert.Equal(0, _producer.Level);
        Assert.Equal(1.5f, _producer.GetProducingRate());
        // The corrected level is also put back into the record, so the negative value does not
        // survive the next save.
        Assert.Equal(0, _saves.Progress.LevelUpgrades.ManaProducingLevel);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("-4"));
    }

    /// <summary>A live "Progress" record in memory that counts its writes.</summary>
    private sealed class ProgressSaves : ISaveLoadSystem
    {
        /// <summary>
        /// The producer gets this very object, so tests can set the level before Initialize and
        /// read back what was stored.
        /// </summary>
        public ProgressData Progress { get; } = new();

        public int ProgressWrites { get; private set; }

        public void Save<TData>(string id)
            where TData : RootSaveData
        {
            // Writes under other ids are ignored, so the count covers the progress record alone.
            if (id == SaveDataIds.Progress)
            {
                ProgressWrites++;
            }
        }

        public void SaveAll()
        {
        }

        /// <summary>
        /// Gives null for other ids, and also when the requested type does not fit the progress
        /// record.
        /// </summary>
        public TData? GetData<TData>(string id)
            where TData : RootSaveData => id == SaveDataIds.Progress ? Progress as TData : null;

    public bool InCommit => false;

    public IDisposable BeginCommit() => R3.Disposable.Empty;

        public void Load()
        {
        }

        public void ClearData<TData>(string id)
            where TData : RootSaveData, new()
        {
        }

        public void ClearAll()
        {
        }
    }
}
