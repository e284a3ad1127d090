/*
 * Plays a real level to its win or lose screen and checks the state entered, the coins shown and
 * the level that follows. LevelRun.Seed has to write the save before LevelRun starts from the same
 * folder. Each test enters the battle state directly and ends the battle with fatal damage, to the
 * enemy towers or to the player's defender. The screens are checked without stepping a frame, so
 * they must appear within that damage call.
 */
using Defenders;
using Entities;
using Game.Tests.Battle.Tower;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.StateMachine;
using UI.Root;

namespace Game.Tests.UI.Battle;

/// <summary>The win and lose screens of a real level: the level's coins, and the way on.</summary>
public sealed class EndScreensTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_win_shows_the_levels_coins_unabbreviated_and_one_tap_moves_to_the_next_level()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var ui = run.Level.Resolve<IGameplayUISystem>();
        var progress = run.Game.Project.Resolve<GameProgressController>();
        run.Machine.Enter<GameplayBattleState>();
        var coins = run.Level.Resolve<ISessionGameResourcesProvider>().GetSessionResource(GameResourceId.Coin);
        coins.Count.Value = 12000;

        // Copied to an array first, since a dying tower may leave the provider's collection during
        // the loop.
        foreach (var tower in run.Level.Resolve<ILevelEntitiesProvider>().GetAllEntitiesByTeam<global::Enemies.EnemyTower>(EntityTeam.Attacker).ToArray())
        {
            tower.Health.FatalDamage();
        }

        var win = ui.BattleUI.WinUI!;
        Assert.IsType<GameplayWinState>(run.State);
        Assert.False(win.Displayer!.IsHidden);
        Assert.False(ui.BattleUI.Displayer!.IsHidden);
        // The towers' own drops land before the screen shows; the total stays unabbreviated.
        Assert.True(coins.Count.Value >= 12000);
        // Compared with the live count, not with 12000, because the drops may have raised it.
        Assert.Equal(coins.Count.Value.ToString(), win._rewardText!.Text);

        var moves = 0;
        progress.OnProressChanged += () => moves++;
        win.CloseButton!.Trigger();
        // The second trigger plays a double tap, which must not skip a level.
        win.CloseButton.Trigger();

        Assert.Equal(1, moves);
        Assert.Equal(2, progress.CurrentLevel);
    }

    [Fact]
    public void A_loss_retries_the_same_level_once()
    {
        LevelRun.Seed(_dir.Path, 0, (0, DefenderType.None, 0));
        var run = new LevelRun(_dir.Path);
        var ui = run.Level.Resolve<IGameplayUISystem>();
        var progress = run.Game.Project.Resolve<GameProgressController>();
        run.Machine.Enter<GameplayBattleState>();

        run.Blocks.GetPlayerTowerBlock().PlayerDefender.Health.FatalDamage();

        var lose = ui.BattleUI.LoseUI!;
        Assert.IsType<GameplayLoseState>(run.State);
        Assert.False(lose.Displayer!.IsHidden);
        Assert.True(ui.BattleUI.WinUI!.Displayer!.IsHidden);
        Assert.Equal("0", lose._rewardText!.Text);

        var moves = 0;
        progress.OnProressChanged += () => moves++;
        lose.CloseButton!.Trigger();
        lose.CloseButton.Trigger();

        // A retry also raises the progress event, once for the two taps, although the level number
        // stays at 1.
        Assert.Equal(1, moves);
        Assert.Equal(1, progress.CurrentLevel);
        // The lost level's container is kept to recognise its replacement: the wait ends only when
        // the scene has a new container and the new run is in the menu state.
        var level = run.Level;
        run.Game.StepUntil(() => run.Game.App.SceneScope!.Container != level && run.State is GameplayMenuState);
        Assert.Equal(1, run.Game.Progress.Level);
    }
}
