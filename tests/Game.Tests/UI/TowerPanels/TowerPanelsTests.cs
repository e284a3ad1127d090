/*
 * Runs a real level from a seeded save and checks that the per-block upgrade panels and the sell
 * area mirror the tower, the wallet and the game state. Each test seeds the temporary directory
 * first, then builds a LevelRun on it and resolves the panels from the level. From there it
 * changes the model, clicks buttons or drags with a simulated finger, and reads the resulting
 * texts, sprites and hidden flags. CountingUpgrades wraps the real upgrade service for the test
 * that has to count how often the shop asks whether a defender can be bought.
 */
using Defenders;
using Game.Tests.Battle.Tower;
using Game.Tests.Battle.TowerDragging;
using GameResourceSystem;
using Korvex.StateMachine;
using StaticData;
using Tower;
using TowerDragging;
using UI.Tower;

namespace Game.Tests.UI.TowerPanels;

/// <summary>The per-block panels and the sell area of a real level's meta screen.</summary>
public sealed class TowerPanelsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests do not share a save
    /// directory, and Dispose runs after each one.
    /// </summary>
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static TowerBlocksUpgradePanel Panels(LevelRun run) => run.Level.Resolve<TowerUpgradeUI>().BlocksUpgradePanel!;

    [Fact]
    public void Each_block_gets_a_panel_with_its_level_health_and_price_and_the_count_follows_the_tower()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0), (2, DefenderType.Archer, 1));
        var run = new LevelRun(_dir.Path);
        var panels = Panels(run);
        var data = run.Level.Resolve<ITowerDataProvider>();

        Assert.Equal(2, panels.BlockUpgradesUI.Count);
        var second = panels.BlockUpgradesUI[1].BlockUpgradeButton!;
        // Levels count from zero in the data and from one on screen: the block's stored level 2
        // reads Lv3, and its archer's stored level 1 reads Lv2 below.
        Assert.Equal("Lv3", second._levelText!.Text);
        Assert.Equal(run.Blocks.Blocks[1].Stats.GetStat(StatId.Hp)!.TotalInt.FormatNumber(), second._healthCountText!.Text);
        Assert.Equal(data.GetTowerBlockUpgradeData(2).PriceResource.Count.Value.ToString(), second._pricePanel!._priceText!.Text);
        // The panel has to sit at its block's height; the floats are compared to three decimals.
        Assert.Equal(run.Blocks.Blocks[1].Transform.Position.Y, panels.BlockUpgradesUI[1].Transform.Position.Y, 3);

        var defender = panels.BlockUpgradesUI[1].DefenderUpgradeButton!;
        // A block shows either the defender's upgrade button or the shop. Block 1 has an archer,
        // so its shop is hidden; block 0 has no defender, so it is the other way round.
        Assert.False(defender.Displayer!.IsHidden);
        Assert.Equal("Lv2", defender._levelText!.Text);
        Assert.True(panels.BlockUpgradesUI[1].DefendersBuyPanel!.Displayer!.IsHidden);
        Assert.False(panels.BlockUpgradesUI[0].DefendersBuyPanel!.Displayer!.IsHidden);
        Assert.True(panels.BlockUpgradesUI[0].DefenderUpgradeButton!.Displayer!.IsHidden);

        // The save starts with no coins, so the wallet is filled before buying. The new block
        // arrives at index 2 with stored level zero, shown as Lv1.
        run.Coins.Count.Value = 1000;
        run.Upgrades.BuyNewBlock();
        Assert.Equal(3, panels.BlockUpgradesUI.Count);
        Assert.Equal("Lv1", panels.BlockUpgradesUI[2].BlockUpgradeButton!._levelText!.Text);

        // Sold from the highest index down, so that removing block 2 leaves index 1 valid for the
        // second sale. The panel that remains must point at the remaining block's data.
        run.Upgrades.SellBlock(run.Blocks.Blocks[2].Data);
        run.Upgrades.SellBlock(run.Blocks.Blocks[1].Data);
        Assert.Single(panels.BlockUpgradesUI);
        Assert.Same(run.Blocks.Blocks[0].Data, panels.BlockUpgradesUI[0].TargetBlockData);
    }

    [Fact]
    public void Block_upgrade_buttons_follow_the_wallet_and_a_click_upgrades_and_refreshes_the_panel()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var button = Panels(run).BlockUpgradesUI[0].BlockUpgradeButton!;
        var price = run.Level.Resolve<ITowerDataProvider>().GetTowerBlockUpgradeData(0).PriceResource.Count.Value;

        Assert.False(button.UpgradeButton!.Interactable);
        Assert.Same(button._pricePanel!._unavailableBG, button._pricePanel._bgImage!.Sprite);
        // The wallet now holds exactly the price, which pins the boundary: an equal balance is
        // enough. The panel is not shown again in between, so the wallet change itself has to
        // refresh the button and its background.
        run.Coins.Count.Value = price;
        Assert.True(button.UpgradeButton.Interactable);
        Assert.Same(button._pricePanel._availableBG, button._pricePanel._bgImage.Sprite);

        // The purchase raises the stored level from 0 to 1, shown as Lv2, and spends the whole
        // balance, so the same button has to lock again straight away.
        button.UpgradeButton.Click();
        Assert.Equal(1, run.Blocks.Blocks[0].Data.Level);
        Assert.Equal("Lv2", button._levelText!.Text);
        Assert.Equal(0, run.Coins.Count.Value);
        Assert.False(button.UpgradeButton.Interactable);
    }

    [Fact]
    public void Buying_a_defender_hides_the_shop_and_shows_its_upgrade_at_level_one()
    {
        // 1000 coins have to cover each available defender, because the loop below expects
        // unlocked buttons throughout.
        LevelRun.Seed(_dir.Path, 1000, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var panel = Panels(run).BlockUpgradesUI[0];
        var shop = panel.DefendersBuyPanel!;
        var available = run.Level.Resolve<ITowerDataProvider>().GetAvailableDefenders();
        var defenders = run.Level.Resolve<IDefendersDataProvider>();

        Assert.Equal(available.Count, shop.BuyButtons.Count);
        // Buttons keep the order of the available list, so index i pairs a defender with its
        // button and price.
        for (var i = 0; i < available.Count; i++)
        {
            Assert.Equal(available[i], shop.BuyButtons[i].Defender);
            Assert.Equal(defenders.GetDefenderPrice(available[i])!.Count.Value.ToString(), shop.BuyButtons[i]._pricePanel!._priceText!.Text);
            Assert.True(shop.BuyButtons[i].Button!.Interactable);
        }

        // The click has to reach the block's data and then swap the two displays. A bought
        // defender starts at stored level zero, hence Lv1.
        shop.BuyButtons[0].Button!.Click();

        Assert.Equal(available[0], run.Blocks.Blocks[0].Data.SelectedDefender.Defender);
        Assert.True(shop.Displayer!.IsHidden);
        Assert.False(panel.DefenderUpgradeButton!.Displayer!.IsHidden);
        Assert.Equal("Lv1", panel.DefenderUpgradeButton._levelText!.Text);
    }

    [Fact]
    public void Buy_buttons_lock_when_the_wallet_falls_short_and_reshowing_keeps_one_subscription_each()
    {
        LevelRun.Seed(_dir.Path, 1000, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var panel = Panels(run).BlockUpgradesUI[0];
        var shop = panel.DefendersBuyPanel!;
        var asked = new CountingUpgrades(run.Upgrades);
        // Constructs the shop again with the counting wrapper in place of the real service, so its
        // questions pass through Asked while the answers still come from the real tower and
        // wallet.
        shop.Construct(run.Level.Resolve<OstrumDev.Pooling.Runtime.Services.IPoolService>(), run.Level.Resolve<IDefendersDataProvider>(), run.Blocks, asked, run.Level.Resolve<IGameResourcesProvider>());

        // Showing repeatedly without hiding in between is what would pile up wallet subscriptions
        // if a show did not replace or reuse the earlier one.
        for (var i = 0; i < 5; i++)
        {
            panel.Show();
        }

        // Clears whatever the shows themselves asked, so just the wallet change is measured. One
        // question per button is expected; with five subscriptions each, three buttons would ask
        // 15 times instead of 3.
        asked.Asked = 0;
        run.Coins.Count.Value = 0;
        Assert.Equal(shop.BuyButtons.Count, asked.Asked);
        foreach (var button in shop.BuyButtons)
        {
            Assert.False(button.Button!.Interactable);
            Assert.Same(button._pricePanel!._unavailableBG, button._pricePanel._bgImage!.Sprite);
        }

        // Hidden, the shop stops listening.
        panel.Hide();
        // Cleared once more after hiding. The balance then really changes, from 0 to 1000, so a
        // subscription left behind would show up in the count.
        asked.Asked = 0;
        run.Coins.Count.Value = 1000;
        Assert.Equal(0, asked.Asked);
    }

    [Fact]
    public void Dragging_a_block_hides_only_its_own_panel_and_the_sell_area_prices_it()
    {
        // Three blocks with the middle one dragged, so there is a neighbour on either side whose
        // panel has to stay visible.
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0), (1, DefenderType.None, 0), (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var panels = Panels(run);
        var sell = run.Level.Resolve<TowerUpgradeUI>()._towerSellBlockButton!;
        var finger = new Finger(run);
        Assert.False(sell._lockContentDisplayer!.IsHidden);
        Assert.True(sell._sellContentDisplayer!.IsHidden);

        // Pressing on the block and then moving the finger away from that point starts the drag.
        // The dragged block is read afterwards and checked for null before the panels are compared
        // with it.
        finger.Down(finger.Slot(1));
        finger.MoveTo(finger.Slot(1, 0.3f));
        var dragged = run.Level.Resolve<ITowerBlocksDragger>().CurrentDraggedBlock;
        Assert.NotNull(dragged);

        for (var i = 0; i < panels.BlockUpgradesUI.Count; i++)
        {
            // Compares two booleans: a panel must be hidden exactly when its index is the dragged
            // block's index, so a wrongly hidden neighbour fails as well.
            Assert.Equal(i == dragged!.Data.BlockIndex, panels.BlockUpgradesUI[i].Displayer!.IsHidden);
        }

        Assert.True(sell._lockContentDisplayer.IsHidden);
        Assert.False(sell._sellContentDisplayer.IsHidden);
        // The expected price comes from the upgrade service, not from a literal, so the check does
        // not depend on the balance data.
        Assert.Equal("+" + run.Upgrades.GetBlockPrice(dragged!.Data).Count.Value.FormatNumber(), sell._priceText!.Text);

        // Released over the tower, not the sell area: nothing is sold and the lock comes back.
        finger.Up(finger.Slot(1));
        Assert.Equal(3, run.Blocks.Blocks.Count);
        Assert.False(sell._lockContentDisplayer.IsHidden);
        Assert.True(sell._sellContentDisplayer.IsHidden);
        foreach (var panel in panels.BlockUpgradesUI)
        {
            Assert.False(panel.Displayer!.IsHidden);
        }
    }

    [Fact]
    public void In_battle_the_panels_hide_and_stop_following_the_tower()
    {
        LevelRun.Seed(_dir.Path, 1000, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var tower = run.Level.Resolve<TowerUpgradeUI>();

        run.Machine.Enter<GameplayBattleState>();

        Assert.True(tower.Displayer!.IsHidden);
        // Fatal damage removes the block from the tower, yet the panel list keeps its one entry.
        // That mismatch is the proof that the panels no longer react to the tower during battle.
        run.Blocks.Blocks[0].Health.FatalDamage();
        Assert.Empty(run.Blocks.Blocks);
        Assert.Single(tower.BlocksUpgradePanel!.BlockUpgradesUI);
    }

    /// <summary>The real service, counting the defender-price questions.</summary>
    private sealed class CountingUpgrades : ITowerUpgradeService
    {
        private readonly ITowerUpgradeService _inner;

        public CountingUpgrades(ITowerUpgradeService inner) => _inner = inner;

        /// <summary>
        /// Settable, so a test can reset it to zero right before the change it measures.
        /// </summary>
        public int Asked { get; set; }

        /// <summary>
        /// Subscriptions go straight to the inner service, as with the events below, so a listener
        /// attached through the wrapper hears what the real service raises.
        /// </summary>
        public event Action? BlockBought { add => _inner.BlockBought += value; remove => _inner.BlockBought -= value; }

        public event Action<int>? BlockSold { add => _inner.BlockSold += value; remove => _inner.BlockSold -= value; }

        public event Action<DefenderTowerBlockData>? BlockUpgraded { add => _inner.BlockUpgraded += value; remove => _inner.BlockUpgraded -= value; }

        public event Action<DefenderData, int>? DefenderUpgraded { add => _inner.DefenderUpgraded += value; remove => _inner.DefenderUpgraded -= value; }

        public event Action<DefenderType, int>? DefenderBought { add => _inner.DefenderBought += value; remove => _inner.DefenderBought -= value; }

        public void BuyNewBlock() => _inner.BuyNewBlock();

        public void SellBlock(DefenderTowerBlockData blockData) => _inner.SellBlock(blockData);

        public bool CanBuyNewBlock() => _inner.CanBuyNewBlock();

        public void UpgradeBlock(int blockIndex) => _inner.UpgradeBlock(blockIndex);

        public GameResourceSystem.Data.GameResource GetBlockPrice(DefenderTowerBlockData blockData) => _inner.GetBlockPrice(blockData);

        public bool CanUpgradeBlock(int blockIndex) => _inner.CanUpgradeBlock(blockIndex);

        public bool IsMaxBlockUpgradeLevel(DefenderTowerBlockData blockData) => _inner.IsMaxBlockUpgradeLevel(blockData);

        public bool CanBuyDefender(DefenderType defenderType)
        {
            // Counts first and then returns the real answer, so measuring does not alter whether a
            // buy button locks.
            Asked++;
            return _inner.CanBuyDefender(defenderType);
        }

        public bool CanUpgradeDefender(DefenderData defenderData) => _inner.CanUpgradeDefender(defenderData);

        public bool IsMaxDefenderUpgradeLevel(DefenderData defenderData) => _inner.IsMaxDefenderUpgradeLevel(defenderData);

        public void UpgradeDefender(int blockIndex) => _inner.UpgradeDefender(blockIndex);

        public void BuyDefender(DefenderType defenderType, int blockIndex) => _inner.BuyDefender(defenderType, blockIndex);

        public void UpgradeManaIncome() => _inner.UpgradeManaIncome();

        public bool CanUpgradeManaIncome() => _inner.CanUpgradeManaIncome();
    }
}
