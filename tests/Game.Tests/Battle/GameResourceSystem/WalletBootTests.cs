/*
 * Boots the whole game on a temporary save folder and checks that coins outlive a restart. Both
 * tests start the game again on the same folder, so the later boot knows the coins only through
 * what the earlier one saved there. xUnit builds a new instance of the class per test case, which
 * gives each case its own folder.
 */
using Game.Tests.Battle.StaticData;
using Game.Tests.Shell;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.StateMachine;
using StaticData;

namespace Game.Tests.Battle.GameResourceSystem;

public sealed class WalletBootTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static GameBoot BootToLevel(string dir)
    {
        var game = new GameBoot(dir);
        game.StepUntil(() => GameBoot.CurrentState(game.Project.Resolve<ApplicationStateMachine>()) is GameApplicationState);
        return game;
    }

    [Fact]
    public void A_level_starts_with_its_static_data_loaded_quietly_and_the_saved_wallet_survives_a_restart()
    {
        using var log = new LogLines();
        var game = BootToLevel(_dir.Path);
        var level = game.App.SceneScope!.Container;

        Assert.NotNull(level.Resolve<IEnemyDataProvider>().GetWaveData(0, 0));
        var session = level.Resolve<IGameResourcesProvider>();
        Assert.IsType<SessionGameResourcesProvider>(session);
        var coins = game.Project.Resolve<IPersistentGameResourcesProvider>().GetResource(GameResourceId.Coin);
        Assert.Same(coins, session.GetResource(GameResourceId.Coin));
        Assert.Equal(0, coins.Count.Value);
        Assert.Empty(log.Lines);

        game.InFrame(() => coins.Count.Value += 30);
        // The wallet writes a change a frame after it happens, so frames must run before the
        // second boot reads the folder.
        game.Loop.RunFrames(2, GameBoot.Delta);

        var again = BootToLevel(_dir.Path);
        Assert.Equal(30, again.Project.Resolve<IPersistentGameResourcesProvider>().GetResource(GameResourceId.Coin).Count.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_that_quits_on_the_end_screen_finds_the_level_coins_in_the_wallet_at_the_next_start(bool win)
    {
        var run = new Game.Tests.Battle.Tower.LevelRun(_dir.Path);
        run.Machine.Enter<GameplayBattleState>();
        // The 37 coins go into the level's own entry, not the saved wallet, so they reach the next
        // start only if entering the end state stores them.
        run.Level.Resolve<ISessionGameResourcesProvider>().GetSessionResource(GameResourceId.Coin).Count.Value = 37;
        if (win)
        {
            run.Machine.Enter<GameplayWinState>();
        }
        else
        {
            run.Machine.Enter<GameplayLoseState>();
        }

        // Quit on the end screen: no further frame runs.
        var again = new Game.Tests.Battle.Tower.LevelRun(_dir.Path);

        Assert.Equal(37, again.Coins.Count.Value);
        // Running frames lets the restarted game write its wallet. Still finding 37 on disk, not
        // 74, shows the reward was credited once.
        again.Game.Loop.RunFrames(2, GameBoot.Delta);
        Assert.Equal(37, Game.Tests.Battle.Tower.LevelRun.SavedCoins(_dir.Path));
    }
}
