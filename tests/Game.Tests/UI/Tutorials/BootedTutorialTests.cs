/*
 * Boots a full level over a temporary save and checks which tutorial hints are visible and when
 * the rewarded offers in the menu and battle screens appear. Progress is left empty or seeded
 * before the LevelRun is built on the same directory. The tests then step frames, press the start
 * button to enter battle and reload the level to reach the next scene. That scene change matters
 * because completing the last tutorial does not reveal the offers until the following scene.
 */
using Game.Tests.Battle.Tower;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using Tutorials;
using UI.Battle;
using UI.Meta;

namespace Game.Tests.UI.Tutorials;

/// <summary>The level's own tutorials and the rewarded buttons they hold back, in a booted game.</summary>
public sealed class BootedTutorialTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Creates the save with no coins, then reopens it to append the tutorial ids and writes it
    /// back. It has to run before the LevelRun is constructed.
    /// </summary>
    private void SeedCompleted(params int[] ids)
    {
        LevelRun.Seed(_dir.Path, 0);
        var saves = LevelRun.Open(_dir.Path);
        saves.GetData<ProgressData>(SaveDataIds.Progress)!.Tutorials.CompletedTutorials.AddRange(ids);
        saves.SaveAll();
    }

    /// <summary>
    /// Resolves the screen anew on each call, so after a reload it does not read one kept from the
    /// previous scene.
    /// </summary>
    private static bool MetaOfferHidden(LevelRun run) => run.Level.Resolve<MetaUI>()._coinsAddButton!.Displayer!.IsHidden;

    private static bool BattleOfferHidden(LevelRun run) => run.Level.Resolve<BattleUI>()._rewardedAddResourceButton!.Displayer!.IsHidden;

    [Fact]
    public void A_new_player_sees_the_start_hint_and_no_rewarded_offer()
    {
        var run = new LevelRun(_dir.Path);
        // Waits until the menu is shown, then runs 90 more frames to give delayed hints time to
        // appear.
        run.Game.StepUntil(() => run.Level.Resolve<MetaUI>().Displayer is { IsHidden: false });
        run.Game.Loop.RunFrames(90, Shell.GameBoot.Delta);
        Assert.False(run.Level.Resolve<ITutorialSystem>().AllTutorialsCompleted());
        Assert.True(MetaOfferHidden(run));
        Assert.True(run.Game.Loop.Scenes.Find("Hint1")!.ActiveSelf);
    }

    [Fact]
    public void A_new_player_who_can_already_buy_a_block_meets_the_start_hint_alone_then_the_block_hint()
    {
        LevelRun.Seed(_dir.Path, 100);
        var run = new LevelRun(_dir.Path);
        run.Game.Loop.RunFrames(90, Shell.GameBoot.Delta);
        Assert.True(run.Game.Loop.Scenes.Find("Hint1")!.ActiveInHierarchy);
        // The hint object may be absent or inactive; both count as not shown.
        Assert.False(run.Game.Loop.Scenes.Find("Hint2")?.ActiveInHierarchy ?? false);

        run.Level.Resolve<MetaUI>()._startGameButton!._button!.Click();
        run.Game.StepUntil(() => run.State is GameplayBattleState);
        Assert.True(run.Game.App.TryReloadCurrentLevel());
        run.Game.StepUntil(() => run.State is GameplayMenuState && run.Level.Resolve<MetaUI>().Displayer is { IsHidden: false });
        run.Game.Loop.RunFrames(90, Shell.GameBoot.Delta);
        // The finished hint is gone from the reloaded scene, not merely inactive, and the block
        // hint takes its turn.
        Assert.Null(run.Game.Loop.Scenes.Find("Hint1"));
        Assert.True(run.Game.Loop.Scenes.Find("Hint2")!.ActiveInHierarchy);
        Assert.False(run.Game.Loop.Scenes.Find("Hint3")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Offers_stay_hidden_in_the_scene_where_the_last_tutorial_completes_and_show_in_the_next()
    {
        // Leaves tutorial 1 open; entering battle is what completes it.
        SeedCompleted(2, 3);
        var run = new LevelRun(_dir.Path);
        run.Game.Loop.RunFrames(90, Shell.GameBoot.Delta);
        Assert.True(MetaOfferHidden(run));

        run.Level.Resolve<MetaUI>()._startGameButton!._button!.Click();
        run.Game.StepUntil(() => run.State is GameplayBattleState);
        run.Game.Loop.RunFrames(60, Shell.GameBoot.Delta);
        Assert.Contains(1, run.Game.Progress.Tutorials.CompletedTutorials);
        // The save now lists 1, 2 and 3 as completed, yet the offer stays hidden for the rest of
        // this scene.
        Assert.True(BattleOfferHidden(run));

        Assert.True(run.Game.App.TryReloadCurrentLevel());
        run.Game.StepUntil(() => run.State is GameplayMenuState && run.Level.Resolve<MetaUI>().Displayer is { IsHidden: false });
        run.Game.Loop.RunFrames(60, Shell.GameBoot.Delta);
        Assert.True(run.Level.Resolve<ITutorialSystem>().AllTutorialsCompleted());
        Assert.False(MetaOfferHidden(run));
        Assert.Null(run.Game.Loop.Scenes.Find("Hint1"));
    }

    [Fact]
    public void With_every_tutorial_done_both_offers_show()
    {
        // The ids are saved before the level loads, so the offers show without a reload.
        SeedCompleted(1, 2, 3);
        var run = new LevelRun(_dir.Path);
        run.Game.Loop.RunFrames(60, Shell.GameBoot.Delta);
        Assert.False(MetaOfferHidden(run));

        run.Level.Resolve<MetaUI>()._startGameButton!._button!.Click();
        run.Game.StepUntil(() => run.State is GameplayBattleState);
        run.Game.Loop.RunFrames(60, Shell.GameBoot.Delta);
        Assert.False(BattleOfferHidden(run));
    }
}
