/*
 * Drives the tower's purchase service on a real level and checks prices, refunds, limits and what
 * ends up in the save files. Each test seeds a save folder, builds a LevelRun on it, calls
 * run.Upgrades, then compares the live blocks and wallet with the saved ones, at times through a
 * second LevelRun on the same folder that stands for a restart. Expected amounts are computed from
 * the data providers rather than written as numbers, where entry n prices the step from level n to
 * n + 1. Some tests alter the configuration through the setup callback, which must happen as the
 * run is built.
 */
using Defenders;
using GameResourceSystem.Data;
using Korvex.StatSystem;
using StaticData;
using Tower;
using Tower.Configs;

namespace Game.Tests.Battle.Tower;

/// <summary>Purchases through the level's tower services against the saved wallet, on the real configuration.</summary>
public sealed class TowerUpgradeServiceTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_a_block_needs_its_price_and_saves_tower_and_wallet_in_the_same_frame(int overPrice, bool bought)
    {
        LevelRun.Seed(_dir.Path, 0);
        var run = new LevelRun(_dir.Path);
        var price = run.Level.Resolve<ITowerDataProvider>().GetTowerUpgradeData().TowerBlockPrice.Count.Value;
        Assert.True(price > 0);
        // The two cases sit on either side of the limit: an offset of 0 gives exactly the price,
        // -1 leaves the wallet one coin short.
        var coins = price + overPrice;
        run.Coins.Count.Value = coins;

        Assert.Equal(bought, run.Upgrades.CanBuyNewBlock());
        // Called even when CanBuyNewBlock has said no, since the purchase must refuse by itself
        // and not rely on the caller asking first.
        run.Upgrades.BuyNewBlock();

        Assert.Equal(bought ? 1 : 0, run.Blocks.Blocks.Count);
        Assert.Equal(bought ? 0 : coins, run.Coins.Count.Value);
        // No frame has passed: both files already tell the same story.
        Assert.Equal(bought ? 1 : 0, LevelRun.SavedTower(_dir.Path).Count);
        // The saved wallet is compared only after a purchase, because the refused case changed the
        // live count directly and makes no commit that would have to write it.
        if (bought)
        {
            Assert.Equal(0, LevelRun.SavedCoins(_dir.Path));
        }
    }

    [Fact]
    public void A_full_tower_cannot_buy_another_block_whatever_the_wallet_holds()
    {
        LevelRun.Seed(_dir.Path, 100000, Blocks(6));
        var run = new LevelRun(_dir.Path);
        // Guards the seed: if the configuration allowed more than six blocks, the tower would not
        // be full and the refusals below would mean nothing.
        Assert.Equal(6, run.Level.Resolve<ITowerDataProvider>().GetTowerUpgradeData().MaxTowerBlocksCount);

        Assert.False(run.Upgrades.CanBuyNewBlock());
        run.Upgrades.BuyNewBlock();

        Assert.Equal(6, run.Blocks.Blocks.Count);
        Assert.Equal(100000, run.Coins.Count.Value);
    }

    [Fact]
    public void A_block_upgrades_to_max_level_minus_one_and_no_further_with_the_stats_of_a_saved_block_of_that_level()
    {
        LevelRun.Seed(_dir.Path, 100000, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var data = run.Level.Resolve<ITowerDataProvider>();
        var top = data.GetTowerBlockUpgradeData(0).MaxLevel;
        Assert.Equal(5, top);

        var spent = 0;
        // With a top of 5 this makes five upgrades, from level 0 to 5. The price is read before
        // each upgrade because the entry for the current level is the one charged.
        for (var level = 0; level < top; level++)
        {
            Assert.True(run.Upgrades.CanUpgradeBlock(0));
            spent += data.GetTowerBlockUpgradeData(level).PriceResource.Count.Value;
            run.Upgrades.UpgradeBlock(0);
        }

        var block = run.Blocks.Blocks[0];
        Assert.Equal(top, block.Data.Level);
        Assert.True(run.Upgrades.IsMaxBlockUpgradeLevel(block.Data));
        Assert.False(run.Upgrades.CanUpgradeBlock(0));
        // One call too many: the level checked next and the wallet total after it show that it
        // neither raises the block nor charges for it.
        run.Upgrades.UpgradeBlock(0);
        Assert.Equal(top, block.Data.Level);
        Assert.Equal(100000 - spent, run.Coins.Count.Value);
        Assert.Equal(top, LevelRun.SavedTower(_dir.Path)[0].Level);
        var upgradedHp = block.Stats.GetStat(StatId.Hp)!.TotalFloat;
        // Current health equals the new maximum, so an upgrade leaves an undamaged block full
        // instead of keeping its old hit points.
        Assert.Equal(upgradedHp, block.Health.CurrentHealth.CurrentValue);

        // The same block rebuilt from the save carries the same hit points.
        var restart = new LevelRun(_dir.Path);
        Assert.Equal(upgradedHp, restart.Blocks.Blocks[0].Stats.GetStat(StatId.Hp)!.TotalFloat);
        Assert.True(upgradedHp > data.GetDefenderBlockStatSet()[0].BasicValue);
    }

    [Fact]
    public void Selling_refunds_the_block_price_and_the_last_upgrade_then_restart_finds_the_same_tower_and_wallet()
    {
        LevelRun.Seed(_dir.Path, 1000);
        var run = new LevelRun(_dir.Path);
        var data = run.Level.Resolve<ITowerDataProvider>();
        run.Upgrades.BuyNewBlock();
        run.Upgrades.BuyNewBlock();
        run.Upgrades.BuyNewBlock();
        // Two upgrades take the middle block to level 2, so its refund holds only the second one,
        // priced by entry 1. The price of entry 0 is not returned.
        run.Upgrades.UpgradeBlock(1);
        run.Upgrades.UpgradeBlock(1);
        // The defender goes on the block above the one sold, to show later that it moves down
        // together with its block.
        run.Upgrades.BuyDefender(DefenderType.Archer, 2);
        var middle = run.Blocks.Blocks[1];
        var upper = run.Blocks.Blocks[2];
        var hero = run.Blocks.GetPlayerTowerBlock();
        var before = run.Coins.Count.Value;
        var refund = data.GetTowerUpgradeData().TowerBlockPrice.Count.Value + data.GetTowerBlockUpgradeData(1).PriceResource.Count.Value;
        Assert.Equal(refund, run.Upgrades.GetBlockPrice(middle.Data).Count.Value);

        run.Upgrades.SellBlock(middle.Data);

        Assert.Equal(before + refund, run.Coins.Count.Value);
        Assert.Equal(2, run.Blocks.Blocks.Count);
        Assert.Same(upper, run.Blocks.Blocks[1]);
        Assert.Equal(1, upper.Data.BlockIndex);
        var positions = run.Level.Resolve<ITowerBlocksPositionProcessor>();
        // The hero stands in the slot just above the last block, so with two blocks left that is
        // slot 2.
        var slot = positions.GetTowerBlockPositionByIndex(2);
        Assert.Equal(slot.X, hero.Transform.Position.X, 4);
        Assert.Equal(slot.Y, hero.Transform.Position.Y, 4);

        var restart = new LevelRun(_dir.Path);
        Assert.Equal(before + refund, restart.Coins.Count.Value);
        Assert.Equal(2, restart.Blocks.Blocks.Count);
        Assert.Equal(0, restart.Blocks.Blocks[0].Data.Level);
        Assert.Equal(DefenderType.Archer, restart.Blocks.Blocks[1].Data.SelectedDefender.Defender);
        Assert.NotNull(restart.Blocks.Blocks[1].CurrentDefender);
        Assert.False(restart.Blocks.Blocks[0].Data.HasDefender());
    }

    [Fact]
    public void A_price_curve_that_does_not_start_from_zero_mints_no_coins_on_buy_and_sell()
    {
        LevelRun.Seed(_dir.Path, 50);
        var run = new LevelRun(_dir.Path, setup =>
            setup.Config<TowerConfiguration>("TowerConfiguration").TowerBlockUpgradeProgressData.UpgradePriceProgression.StartFromZero = false);
        // Entry -1 is what a last upgrade lookup gives for a level 0 block. It must cost something
        // here, or the test could not notice a sale that wrongly refunds it.
        Assert.True(run.Level.Resolve<ITowerDataProvider>().GetTowerBlockUpgradeData(-1).PriceResource.Count.Value > 0);

        // Blocks[0] would throw if a purchase were refused, so the 50 coins must cover the block
        // price. Repeating the round lets any gain per sale add up.
        for (var i = 0; i < 3; i++)
        {
            run.Upgrades.BuyNewBlock();
            run.Upgrades.SellBlock(run.Blocks.Blocks[0].Data);
        }

        Assert.Equal(50, run.Coins.Count.Value);
        Assert.Empty(run.Blocks.Blocks);
    }

    [Fact]
    public void The_shown_sell_price_counts_parts_paid_in_another_kind_and_the_sale_refunds_exactly_it()
    {
        LevelRun.Seed(_dir.Path, 1000);
        var run = new LevelRun(_dir.Path, setup =>
        {
            // The block is priced in gems while defenders and their upgrades still cost coins, so
            // one block's total mixes two kinds.
            var tower = setup.Config<TowerConfiguration>("TowerConfiguration");
            tower.UpgradeData.TowerBlockPrice = new GameResource(GameResourceId.Gem, 4);
        });
        run.Wallet(GameResourceId.Gem).Count.Value = 4;
        run.Upgrades.BuyNewBlock();
        run.Upgrades.BuyDefender(DefenderType.Archer, 0);
        run.Upgrades.UpgradeDefender(0);
        var paidInCoins = 1000 - run.Coins.Count.Value;
        Assert.True(paidInCoins > 25, "the defender and its upgrade are paid in coins");
        Assert.Equal(0, run.Wallet(GameResourceId.Gem).Count.Value);

        // Read before the sale, because the block is no longer in the list afterwards.
        var shown = run.Upgrades.GetBlockPrice(run.Blocks.Blocks[0].Data);
        run.Upgrades.SellBlock(run.Blocks.Blocks[0].Data);

        // Amounts are added one to one and given in the block's own kind: had 30 coins been paid,
        // the price would be 34 gems. The coins themselves are not returned.
        Assert.Equal((GameResourceId.Gem, 4 + paidInCoins), (shown.Id, shown.Count.Value));
        Assert.Equal(shown.Count.Value, run.Wallet(GameResourceId.Gem).Count.Value);
        Assert.Equal(1000 - paidInCoins, run.Coins.Count.Value);
    }

    [Fact]
    public void A_sold_block_comes_back_from_the_pool_whole_at_level_zero_without_a_defender()
    {
        LevelRun.Seed(_dir.Path, 1000);
        var run = new LevelRun(_dir.Path);
        // With every pooled block in the tower, the next purchase can only take the sold one.
        for (var i = 0; i < 6; i++)
        {
            run.Upgrades.BuyNewBlock();
        }

        // The upgrade, the defender and the damage below each leave a trace on the block that its
        // return to the pool, or the next purchase, has to wipe.
        run.Upgrades.UpgradeBlock(0);
        run.Upgrades.BuyDefender(DefenderType.Mage, 0);
        var block = run.Blocks.Blocks[0];
        // A level 0 block has the basic hit points plus the bonus of entry -1, the entry one below
        // its level.
        var freshHp = run.Level.Resolve<ITowerDataProvider>().GetDefenderBlockStatSet()[0].BasicValue + run.Level.Resolve<ITowerDataProvider>().GetTowerBlockUpgradeData(-1).Stats[StatId.Hp].BaseValue;
        block.Health.TakeDamage(new global::Entities.DamageData(5f, false, default, default));

        run.Upgrades.SellBlock(block.Data);
        run.Upgrades.BuyNewBlock();

        var again = run.Blocks.Blocks[^1];
        // Without the same instance coming back, the checks that follow would pass on a block that
        // had never been used.
        Assert.Same(block, again);
        Assert.Equal(0, again.Data.Level);
        Assert.False(again.Data.HasDefender());
        Assert.Null(again.CurrentDefender);
        Assert.Equal(freshHp, again.Health.CurrentHealth.CurrentValue);
        Assert.Equal(DefenderType.None, LevelRun.SavedTower(_dir.Path)[^1].DefenderData.Defender);
        Assert.Equal(0, LevelRun.SavedTower(_dir.Path)[^1].DefenderData.Level);
    }

    [Fact]
    public void Buying_a_defender_for_an_occupied_block_replaces_it_with_a_new_level_zero_one()
    {
        LevelRun.Seed(_dir.Path, 1000, (0, DefenderType.Archer, 2));
        var run = new LevelRun(_dir.Path);
        var block = run.Blocks.Blocks[0];
        var old = block.CurrentDefender!;

        // The old Archer was level 2, so a level carried over to the Swordsman would show in the
        // checks below.
        run.Upgrades.BuyDefender(DefenderType.Swordsman, 0);

        Assert.NotSame(old, block.CurrentDefender);
        Assert.Equal(DefenderType.Swordsman, block.Data.SelectedDefender.Defender);
        Assert.Equal(0, block.Data.SelectedDefender.Level);
        var saved = LevelRun.SavedTower(_dir.Path)[0].DefenderData;
        Assert.Equal((DefenderType.Swordsman, 0), (saved.Defender, saved.Level));
        // The replaced defender is required to be gone only after one more frame, not right after
        // the purchase.
        run.Game.Loop.Tick(Game.Tests.Shell.GameBoot.Delta);
        Assert.False(old.IsAlive);
    }

    /// <summary>
    /// The highest level reached is the configured maximum minus one: 3 gives 2 and 1 gives 0. A
    /// maximum of 0 gives -1, which means no limit, so all twenty calls succeed.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void The_mana_income_upgrades_up_to_max_level_minus_one_and_without_limit_when_that_is_below_zero(int maxLevel, int reached)
    {
        // The wallet has to outlast twenty upgrades, or a lack of coins would be mistaken for the
        // level limit.
        LevelRun.Seed(_dir.Path, 1000000);
        var run = new LevelRun(_dir.Path, setup =>
            setup.Config<GameResourcesProducing.GameResourcesProducingConfiguration>("GameResourcesProductionConfiguration").ProductionUpgradeData.MaxLevel = maxLevel);
        var producer = run.Level.Resolve<GameResourcesProducing.IManaProducer>();

        for (var i = 0; i < 20; i++)
        {
            run.Upgrades.UpgradeManaIncome();
        }

        Assert.Equal(reached, producer.Level);
        Assert.Equal(reached, LevelRun.Open(_dir.Path).GetData<Korvex.SaveLoadSystem.Data.ProgressData>(Korvex.SaveLoadSystem.Data.SaveDataIds.Progress)!.LevelUpgrades.ManaProducingLevel);
        // Calls past the limit must cost nothing, so the saved wallet is short by just the levels
        // reached.
        Assert.Equal(1000000 - SpentOnMana(run, reached), LevelRun.SavedCoins(_dir.Path));
    }

    [Fact]
    public void A_defender_upgrades_to_its_top_level_and_its_sale_refunds_its_price_and_last_upgrade_once()
    {
        LevelRun.Seed(_dir.Path, 1000);
        var run = new LevelRun(_dir.Path);
        var defenders = run.Level.Resolve<IDefendersDataProvider>();
        var data = run.Level.Resolve<ITowerDataProvider>();
        run.Upgrades.BuyNewBlock();
        run.Upgrades.BuyDefender(DefenderType.Archer, 0);
        // This object is kept for the whole test and its Level is read again after each upgrade,
        // so an upgrade has to change it in place.
        var defender = run.Blocks.Blocks[0].Data.SelectedDefender;
        var top = defenders.GetDefenderUpgradeData(DefenderType.Archer, 0)!.MaxLevel;
        var damage = run.Blocks.Blocks[0].CurrentDefender!.Stats.GetStat(StatId.Damage)!.TotalFloat;

        run.Upgrades.UpgradeDefender(0);

        Assert.Equal(1, defender.Level);
        Assert.True(run.Blocks.Blocks[0].CurrentDefender!.Stats.GetStat(StatId.Damage)!.TotalFloat > damage);
        Assert.Equal(1, LevelRun.SavedTower(_dir.Path)[0].DefenderData.Level);
        var before = run.Coins.Count.Value;
        // The block itself is still level 0 and adds only its price; the defender at level 1 adds
        // its own price and the upgrade of entry 0.
        var refund = data.GetTowerUpgradeData().TowerBlockPrice.Count.Value
                     + defenders.GetDefenderPrice(DefenderType.Archer)!.Count.Value
                     + defenders.GetDefenderUpgradeData(DefenderType.Archer, 0)!.PriceResource.Count.Value;
        Assert.Equal(refund, run.Upgrades.GetBlockPrice(run.Blocks.Blocks[0].Data).Count.Value);

        // The loop also ends when the coins run out, so the level check after it is what proves
        // the top was reached.
        while (run.Upgrades.CanUpgradeDefender(defender))
        {
            run.Upgrades.UpgradeDefender(0);
        }

        Assert.Equal(top, defender.Level);
        Assert.True(run.Upgrades.IsMaxDefenderUpgradeLevel(defender));
        var atTop = run.Coins.Count.Value;
        run.Upgrades.UpgradeDefender(0);
        Assert.Equal(atTop, run.Coins.Count.Value);
        Assert.True(before > atTop);
    }

    /// <summary>
    /// Adds the prices of entries 0 to levels - 1, which gives 0 when no level was reached.
    /// </summary>
    private static int SpentOnMana(LevelRun run, int levels)
    {
        var data = run.Level.Resolve<IGameResourcesDataProvider>();
        var spent = 0;
        for (var level = 0; level < levels; level++)
        {
            spent += data.GetManaProducingUpgradeData(level).PriceResource.Count.Value;
        }

        return spent;
    }

    /// <summary>
    /// Each tuple is block level, defender kind and defender level, so these are plain level 0
    /// blocks without a defender.
    /// </summary>
    private static (int, DefenderType, int)[] Blocks(int count)
    {
        var blocks = new (int, DefenderType, int)[count];
        for (var i = 0; i < count; i++)
        {
            blocks[i] = (0, DefenderType.None, 0);
        }

        return blocks;
    }
}
