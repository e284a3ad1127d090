using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using GameResourcesProducing;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using StaticData;

namespace Game.Tests.Battle.ManaProduction;

/// <summary>The mana income in a real level: the saved level, the meta-screen upgrade and the battle's mana.</summary>
public sealed class ManaIncomeLevelTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_saved_income_level_sets_the_rate_the_upgrade_raises_it_and_the_battle_fills_the_level_wallet()
    {
        LevelRun.Seed(_dir.Path, 1000);
        var records = LevelRun.Open(_dir.Path);
        records.GetData<ProgressData>(SaveDataIds.Progress)!.LevelUpgrades.ManaProducingLevel = 3;
        records.SaveAll();
        var run = new LevelRun(_dir.Path);
        var producer = run.Level.Resolve<IManaProducer>();
        var data = run.Level.Resolve<IGameResourcesDataProvider>();
        Assert.Equal(3, producer.Level);
        Assert.Equal(data.GetManaProductionRate() + data.GetManaProducingUpgradeData(2).Rate, producer.GetProducingRate(), 5);

        var changes = 0;
        producer.ProductionRateChanged += () => changes++;
        run.Upgrades.UpgradeManaIncome();

        Assert.Equal(1, changes);
        Assert.Equal(4, producer.Level);
        var rate = data.GetManaProductionRate() + data.GetManaProducingUpgradeData(3).Rate;
        Assert.Equal(rate, producer.GetProducingRate(), 5);
        Assert.Equal(4, LevelRun.Open(_dir.Path).GetData<ProgressData>(SaveDataIds.Progress)!.LevelUpgrades.ManaProducingLevel);

        // Nothing flows on the meta screen; in battle the level's own mana fills, the saved wallet's stays.
        var session = run.Level.Resolve<global::GameResourceSystem.ISessionGameResourcesProvider>();
        var mana = session.GetSessionResource(global::GameResourceSystem.Data.GameResourceId.Mana);
        run.Game.Loop.RunFrames(120, GameBoot.Delta);
        Assert.Equal(0, mana.Count.Value);
        run.Machine.Enter<GameplayBattleState>();
        run.Game.Loop.RunFrames(310, GameBoot.Delta);

        // 310 frames: clear of a whole unit, so float sums cannot tip the count.
        Assert.Equal((int)(rate * 310f / 60f), mana.Count.Value);
        Assert.Equal(0, session.GetResource(global::GameResourceSystem.Data.GameResourceId.Mana).Count.Value);
    }
}
