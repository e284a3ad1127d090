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
        game.Loop.RunFrames(2, GameBoot.Delta);

        var again = BootToLevel(_dir.Path);
        Assert.Equal(30, again.Project.Resolve<IPersistentGameResourcesProvider>().GetResource(GameResourceId.Coin).Count.Value);
    }
}
