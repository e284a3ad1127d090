/*
 * Plays levels from menu to battle end and back by tapping real buttons, then checks what the game
 * holds in memory against what it wrote to disk. Each test builds a LevelRun over its own folder,
 * wraps that run's loop in a PlayerHand and alternates taps with StepUntil, which runs frames
 * until a state or panel appears. A tap is made only once its screen is expected, because nothing
 * moves between frames unless the test steps the loop. Saved data is read back through the static
 * LevelRun helpers on the same folder, so it comes from the files and not from the running game.
 */
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using UI.Meta;
using UI.Root;
using UI.Tower;

namespace Game.Tests.EndToEnd;

/// <summary>Whole levels played through the real UI: taps at the buttons' places on screen, a fixed frame time.</summary>
public sealed class PlayerPathTests : IDisposable
{
    // Twelve minutes of game time: far beyond any first-level wave, still a hard stop.
    private const int BattleFrames = 60 * 60 * 12;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so saves written by one test are not
    /// seen by the next.
    /// </summary>
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Plays the battle to its end as a player does: an ability is tapped whenever its button is ready.</summary>
    private static void Fight(LevelRun run, PlayerHand hand)
    {
        // Taken from the level container that is current now, so Fight has to be called while the
        // battle's own level is loaded.
        var abilities = run.Level.Resolve<IGameplayUISystem>().BattleUI._abilitiesUIPanel!;
        var loop = run.Game.Loop;
        // The limit counts from the present frame, since boot and menu frames have already raised
        // FrameCount: entering at frame 500 gives 500 + 43,200.
        var last = loop.Time.FrameCount + BattleFrames;
        while (run.State is not GameplayLevelEndState)
        {
            Assert.True(loop.Time.FrameCount < last, "the level did not end within " + BattleFrames + " frames");
            // These frames drive the battle even when no button is ready. Without them a round
            // with no tap would leave FrameCount unchanged, and neither the end state nor the
            // limit would be reached.
            loop.RunFrames(15, GameBoot.Delta);
            var buttons = abilities.ActiveButtons;
            // The state is checked again for each button because a tap runs two frames, and the
            // battle may end in either of them.
            for (var i = 0; i < buttons.Count && run.State is GameplayBattleState; i++)
            {
                // CanTap comes first because the tap below is given no frames to wait: a button
                // that is covered now is passed over and tried again next round instead of failing
                // the test.
                if (buttons[i]._abilityCastButton is { Interactable: true } button && hand.CanTap(button))
                {
                    hand.Tap(button, 0);
                }
            }
        }
    }

    /// <summary>
    /// The fight may be won or lost and both are accepted: the outcome picks the end screen to read
    /// and the level expected next.
    /// </summary>
    [Fact]
    public void A_fresh_save_plays_level_one_to_its_end_and_the_next_meta_screen_holds_its_coins()
    {
        var run = new LevelRun(_dir.Path);
        var hand = new PlayerHand(run.Game.Loop);
        Assert.Equal(1, run.Game.Progress.Level);
        Assert.Equal(0, run.Coins.Count.Value);
        var meta = run.Level.Resolve<MetaUI>();
        // The pattern is also false while Displayer is null, so the wait covers a panel that has
        // no displayer yet.
        run.Game.StepUntil(() => meta.Displayer is { IsHidden: false });

        hand.Tap(meta._startGameButton!._button!);
        run.Game.StepUntil(() => run.State is GameplayBattleState, 10);

        Fight(run, hand);
        // Noted now, because the steps below leave the end state while the expected level still
        // depends on it.
        var won = run.State is GameplayWinState;
        var battle = run.Level.Resolve<IGameplayUISystem>().BattleUI;
        var screen = won ? battle.WinUI! : battle.LoseUI!;
        // The session's coins are read before the screen is closed, since closing it leads to
        // another level container.
        var coins = run.Level.Resolve<ISessionGameResourcesProvider>().GetSessionResource(GameResourceId.Coin).Count.Value;
        Assert.True(coins > 0, "a whole first level paid no coin");
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), screen._rewardText!.Text);

        // Kept to recognise the change of level by reference: the wait below needs a container
        // other than this one as well as the menu state.
        var ending = run.Level;
        run.Game.StepUntil(() => !screen.Displayer!.IsHidden, 120);
        run.Game.Loop.RunFrames(60, GameBoot.Delta);
        hand.Tap(screen.CloseButton!._button!);

        run.Game.StepUntil(() => run.Game.App.SceneScope?.Container != ending && run.State is GameplayMenuState, 600);
        // A win moves on to level 2, a loss repeats level 1.
        var next = won ? 2 : 1;
        Assert.Equal(next, run.Game.Progress.Level);
        Assert.Equal(global::Game.Content.LevelScene.Name(next), run.Game.Loop.Scenes.ActiveScene.Name);
        // The save began with no coins, so the balance must equal the reward exactly; a reward
        // paid twice or dropped would show here.
        Assert.Equal(coins, run.Coins.Count.Value);
        Assert.Equal(coins, LevelRun.SavedCoins(_dir.Path));
        // The saved balance already includes the coins, so the file must not also list them as a
        // reward still to be paid.
        Assert.Empty(LevelRun.Open(_dir.Path).GetData<ResourcesData>(SaveDataIds.Resources)!.PendingResourceReward);
    }

    [Fact]
    public void Shopping_on_a_seeded_save_is_on_disk_for_the_next_start()
    {
        // The seed has to be in the folder before LevelRun is built over it, or the run would
        // start as a fresh save.
        SeedMenuSave();
        var run = new LevelRun(_dir.Path);
        var hand = new PlayerHand(run.Game.Loop);
        var meta = run.Level.Resolve<MetaUI>();
        var data = run.Level.Resolve<StaticData.ITowerDataProvider>();
        run.Game.StepUntil(() => meta.Displayer is { IsHidden: false });
        // From here coins is the expected balance: each price is taken off by hand and compared
        // with the game's own count.
        var coins = run.Coins.Count.Value;
        var before = LevelRun.SavedTower(_dir.Path);
        Assert.Equal(4, before.Count);

        hand.Tap(meta._towerAddBlockButton!._button!);
        // Checked straight after the tap, so the purchase has to take effect within the two frames
        // that Tap runs.
        Assert.Equal(5, run.Blocks.Blocks.Count);
        coins -= data.GetTowerUpgradeData().TowerBlockPrice.Count.Value;
        Assert.Equal(coins, run.Coins.Count.Value);

        // The new block's panel appears beside it once the tower has settled.
        var panels = run.Level.Resolve<TowerUpgradeUI>().BlocksUpgradePanel!;
        run.Game.StepUntil(() => panels.BlockUpgradesUI.Count == 5, 120);
        var upgrade = panels.BlockUpgradesUI[0].BlockUpgradeButton!.UpgradeButton!;
        // Level and price are read before the tap, which raises the level; read afterwards, the
        // price would be that of the next upgrade.
        var level = run.Blocks.Blocks[0].Data.Level;
        var price = data.GetTowerBlockUpgradeData(level).PriceResource.Count.Value;
        Assert.True(upgrade.Interactable);
        hand.Tap(upgrade);
        Assert.Equal(level + 1, run.Blocks.Blocks[0].Data.Level);
        coins -= price;
        Assert.Equal(coins, run.Coins.Count.Value);
        run.Game.Loop.RunFrames(30, GameBoot.Delta);

        // A new start on the same folder: what was bought is what was saved.
        var again = new LevelRun(_dir.Path);
        var saved = LevelRun.SavedTower(_dir.Path);
        Assert.Equal(5, saved.Count);
        Assert.Equal(level + 1, saved[0].Level);
        // Blocks 1 to 3 are the ones left alone: block 0 was upgraded and block 4 was bought, so
        // neither can match the old save here.
        for (var i = 1; i < 4; i++)
        {
            Assert.Equal(before[i].Level, saved[i].Level);
            Assert.Equal(before[i].DefenderData.Defender, saved[i].DefenderData.Defender);
        }

        Assert.Equal(coins, LevelRun.SavedCoins(_dir.Path));
        Assert.Equal(coins, again.Coins.Count.Value);
        Assert.Equal(5, again.Blocks.Blocks.Count);
        Assert.Equal(level + 1, again.Blocks.Blocks[0].Data.Level);
    }

    [Fact]
    public void A_lost_level_is_retried_with_the_saved_tower()
    {
        SeedMenuSave();
        // Read before the run starts, so it holds the tower as seeded and not as the game may have
        // saved it since.
        var before = LevelRun.SavedTower(_dir.Path);
        var run = new LevelRun(_dir.Path);
        var hand = new PlayerHand(run.Game.Loop);
        var meta = run.Level.Resolve<MetaUI>();
        run.Game.StepUntil(() => meta.Displayer is { IsHidden: false });
        hand.Tap(meta._startGameButton!._button!);
        run.Game.StepUntil(() => run.State is GameplayBattleState, 10);

        // The seeded tower holds level one, so the battle is lost the short way: the hero falls mid-fight.
        run.Game.Loop.RunFrames(600, GameBoot.Delta);
        // Makes sure the battle is still undecided after 600 frames, so the loss that follows
        // comes from the fatal damage.
        Assert.IsType<GameplayBattleState>(run.State);
        run.Blocks.GetPlayerTowerBlock().PlayerDefender.Health.FatalDamage();
        run.Game.StepUntil(() => run.State is GameplayLoseState, 10);
        var lose = run.Level.Resolve<IGameplayUISystem>().BattleUI.LoseUI!;
        var ending = run.Level;
        // No separate wait for the screen is needed: Tap itself runs up to 120 frames until the
        // button is active and uncovered.
        hand.Tap(lose.CloseButton!._button!);

        run.Game.StepUntil(() => run.Game.App.SceneScope?.Container != ending && run.State is GameplayMenuState, 600);
        Assert.Equal(1, run.Game.Progress.Level);
        Assert.Equal(before.Count, run.Blocks.Blocks.Count);
        var saved = LevelRun.SavedTower(_dir.Path);
        Assert.Equal(before.Count, saved.Count);
        for (var i = 0; i < before.Count; i++)
        {
            // Blocks are compared by index, so a changed order fails as well as a changed level.
            Assert.Equal(before[i].Level, run.Blocks.Blocks[i].Data.Level);
            Assert.Equal(before[i].Level, saved[i].Level);
            Assert.Equal(before[i].DefenderData.Defender, saved[i].DefenderData.Defender);
            Assert.Equal(before[i].DefenderData.Level, saved[i].DefenderData.Level);
        }
    }

    /// <summary>The CI's meta-screen save: level 1, 120 coins, a four-block tower.</summary>
    private void SeedMenuSave()
    {
        var seed = Path.Combine(RepositoryRoot(), ".ci", "seed", "menu");
        foreach (var file in Directory.GetFiles(seed))
        {
            // Copy does not overwrite: it throws if the folder already holds a file of that name,
            // so seeding works once per folder.
            File.Copy(file, Path.Combine(_dir.Path, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent contains .ci/seed, so it does not
    /// depend on the working directory or the depth of the build output.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, ".ci", "seed")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("no .ci/seed above " + AppContext.BaseDirectory);
    }
}
