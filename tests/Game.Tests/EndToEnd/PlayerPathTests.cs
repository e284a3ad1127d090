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

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>Plays the battle to its end as a player does: an ability is tapped whenever its button is ready.</summary>
    private static void Fight(LevelRun run, PlayerHand hand)
    {
        var abilities = run.Level.Resolve<IGameplayUISystem>().BattleUI._abilitiesUIPanel!;
        var loop = run.Game.Loop;
        var last = loop.Time.FrameCount + BattleFrames;
        while (run.State is not GameplayLevelEndState)
        {
            Assert.True(loop.Time.FrameCount < last, "the level did not end within " + BattleFrames + " frames");
            loop.RunFrames(15, GameBoot.Delta);
            var buttons = abilities.ActiveButtons;
            for (var i = 0; i < buttons.Count && run.State is GameplayBattleState; i++)
            {
                if (buttons[i]._abilityCastButton is { Interactable: true } button && hand.CanTap(button))
                {
                    hand.Tap(button, 0);
                }
            }
        }
    }

    [Fact]
    public void A_fresh_save_plays_level_one_to_its_end_and_the_next_meta_screen_holds_its_coins()
    {
        var run = new LevelRun(_dir.Path);
        var hand = new PlayerHand(run.Game.Loop);
        Assert.Equal(1, run.Game.Progress.Level);
        Assert.Equal(0, run.Coins.Count.Value);
        var meta = run.Level.Resolve<MetaUI>();
        run.Game.StepUntil(() => meta.Displayer is { IsHidden: false });

        hand.Tap(meta._startGameButton!._button!);
        run.Game.StepUntil(() => run.State is GameplayBattleState, 10);

        Fight(run, hand);
        var won = run.State is GameplayWinState;
        var battle = run.Level.Resolve<IGameplayUISystem>().BattleUI;
        var screen = won ? battle.WinUI! : battle.LoseUI!;
        var coins = run.Level.Resolve<ISessionGameResourcesProvider>().GetSessionResource(GameResourceId.Coin).Count.Value;
        Assert.True(coins > 0, "a whole first level paid no coin");
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), screen._rewardText!.Text);

        var ending = run.Level;
        run.Game.StepUntil(() => !screen.Displayer!.IsHidden, 120);
        run.Game.Loop.RunFrames(60, GameBoot.Delta);
        hand.Tap(screen.CloseButton!._button!);

        run.Game.StepUntil(() => run.Game.App.SceneScope?.Container != ending && run.State is GameplayMenuState, 600);
        Assert.Equal(won ? 2 : 1, run.Game.Progress.Level);
        Assert.Equal(coins, run.Coins.Count.Value);
        Assert.Equal(coins, LevelRun.SavedCoins(_dir.Path));
        Assert.Empty(LevelRun.Open(_dir.Path).GetData<ResourcesData>(SaveDataIds.Resources)!.PendingResourceReward);
    }
}
