/*
 * Runs the meta screen inside a booted level and checks that its widgets agree with the game
 * services behind them. Each test seeds a save in a temporary directory, builds a LevelRun on it
 * and resolves MetaUI from the level. It then changes the wallet or triggers a button, and reads
 * the labels, sprites and interactable flags straight away. Seeding has to come before LevelRun is
 * created, because the run starts from that save.
 */
using Defenders;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using GameResourcesProducing;
using Korvex.StateMachine;
using StaticData;
using UI.Meta;
using UI.Root;

namespace Game.Tests.UI.Meta;

/// <summary>The meta screen of a real level: counters, the add-block, mana-upgrade and start buttons.</summary>
public sealed class MetaScreenTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_add_block_button_follows_the_wallet_and_buys_through_the_tower_service()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var add = run.Level.Resolve<MetaUI>()._towerAddBlockButton!;
        // The price comes from the tower data, so rebalancing the block price does not break the
        // test.
        var price = run.Level.Resolve<ITowerDataProvider>().GetTowerUpgradeData().TowerBlockPrice.Count.Value;

        Assert.Equal(price.ToString(), add._pricePanel!._priceText!.Text);
        Assert.False(add._button!.Interactable);
        Assert.Same(add._pricePanel._unavailableBG, add._pricePanel._bgImage!.Sprite);

        // Enough coins: the answer comes from the service on the wallet's change, not from a click.
        run.Coins.Count.Value = price;
        // Comparing with the service first ties the button to its rule; the next line pins the
        // value, since two false answers would also be equal.
        Assert.Equal(run.Upgrades.CanBuyNewBlock(), add._button.Interactable);
        Assert.True(add._button.Interactable);
        Assert.Same(add._pricePanel._availableBG, add._pricePanel._bgImage.Sprite);

        add.Trigger();
        Assert.Equal(2, run.Blocks.Blocks.Count);
        // The wallet held exactly one price, so the purchase leaves zero and the button must lock
        // again.
        Assert.Equal(0, run.Coins.Count.Value);
        Assert.False(add._button.Interactable);
    }

    [Fact]
    public void The_add_block_button_locks_at_the_block_limit_even_with_coins_to_spare()
    {
        LevelRun.Seed(_dir.Path, 100000);
        var run = new LevelRun(_dir.Path);
        var add = run.Level.Resolve<MetaUI>()._towerAddBlockButton!;

        // The cap of 50 ends the loop even if the button never locks; the assertions after it then
        // fail instead of the test hanging.
        for (var i = 0; i < 50 && add._button!.Interactable; i++)
        {
            add.Trigger();
        }

        Assert.False(run.Upgrades.CanBuyNewBlock());
        Assert.False(add._button!.Interactable);
        // Coins left over show that the purchases did not simply empty the wallet.
        Assert.True(run.Coins.Count.Value > 0);
    }

    /// <summary>
    /// The rows sit on both sides of the threshold: 9999 stays whole, 10000 becomes 10K without a
    /// trailing ".0", and 12500 / 1000 keeps its decimal as 12.5K.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12500, "12.5K")]
    [InlineData(2500000, "2.5M")]
    public void The_coin_counter_abbreviates_from_ten_thousand(int coins, string text)
    {
        LevelRun.Seed(_dir.Path, 0);
        var run = new LevelRun(_dir.Path);
        var counter = run.Level.Resolve<MetaUI>()._gameResourcesUI[0];

        run.Coins.Count.Value = coins;

        Assert.Equal(text, counter._countText!.Text);
    }

    [Fact]
    public void The_mana_upgrade_shows_the_rate_with_two_decimals_and_asks_the_service()
    {
        LevelRun.Seed(_dir.Path, 0);
        var run = new LevelRun(_dir.Path);
        var button = run.Level.Resolve<MetaUI>()._manaUpgradeButtonUI!;
        var producer = run.Level.Resolve<IManaProducer>();
        var data = run.Level.Resolve<IGameResourcesDataProvider>();

        // The invariant culture fixes the decimal separator as a point, whatever the locale of the
        // machine running the test.
        Assert.Equal(producer.GetProducingRate().ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "/s", button._manaIncomeText!.Text);
        Assert.Matches(@"^\d+\.\d\d/s$", button._manaIncomeText.Text);
        Assert.False(button._button!.Interactable);

        // The price belongs to the current level, so it is read before the upgrade and looked up
        // again afterwards.
        var price = data.GetManaProducingUpgradeData(producer.Level).PriceResource.Count.Value;
        Assert.Equal(price.ToString(), button._pricePanel!._priceText!.Text);
        run.Coins.Count.Value = price;
        Assert.True(button._button.Interactable);
        Assert.Same(button._pricePanel._availableBG, button._pricePanel._bgImage!.Sprite);

        // Kept in a local because Trigger raises producer.Level, and the check needs the value
        // from before.
        var level = producer.Level;
        button.Trigger();
        Assert.Equal(level + 1, producer.Level);
        Assert.Equal(producer.GetProducingRate().ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "/s", button._manaIncomeText.Text);
        Assert.Equal(data.GetManaProducingUpgradeData(producer.Level).PriceResource.Count.Value.ToString(), button._pricePanel._priceText.Text);
        // The exact price has been spent, and whether the next level is affordable depends on
        // data, so the service's answer is the expected value.
        Assert.Equal(run.Upgrades.CanUpgradeManaIncome(), button._button.Interactable);
    }

    [Fact]
    public void The_start_button_enters_the_battle_and_the_screens_swap()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var meta = run.Level.Resolve<MetaUI>();
        var ui = run.Level.Resolve<IGameplayUISystem>();
        var clicked = 0;
        meta._startGameButton!.OnClicked += () => clicked++;

        meta._startGameButton.Trigger();

        Assert.Equal(1, clicked);
        Assert.IsType<GameplayBattleState>(run.State);
        Assert.True(meta.Displayer!.IsHidden);
        Assert.False(ui.BattleUI.Displayer!.IsHidden);
        // IsHidden is already true right after the click, while the content object is only
        // required to be inactive after these 30 frames.
        run.Game.Loop.RunFrames(30, GameBoot.Delta);
        Assert.False(((OstrumDev.Features.Displayers.CanvasGroupDisplayer)meta._displayer!)._content!.SceneObject.ActiveSelf);
    }
}
