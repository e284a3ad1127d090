using Defenders;
using Engine.Mathematics;
using Game.Tests.Battle.Tower;
using Game.Tests.Shell;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.StateMachine;

namespace Game.Tests.Battle.Replay;

/// <summary>
/// Whole battles replayed headless from a fixed seed, with no player input: the winner, the session's coins and the
/// frame the battle ended on are pinned, so a change meant only to make the game cheaper cannot change how it plays.
/// </summary>
public sealed class SeededBattleReplayTests : IDisposable
{
    private const int Seed = 424242;
    private const int MaxBattleFrames = 60 * 60 * 12;

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, bool, int, int> Battles => new()
    {
        // tower, won, session coins, battle frames
        { "hero", true, 23, 2328 },
        { "defenders", true, 23, 1640 },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_seeded_battle_ends_with_the_same_winner_coins_and_frame_count(string tower, bool won, int coins, int frames)
    {
        var (actualWon, actualCoins, actualFrames) = Replay(tower);
        Assert.Equal((won, coins, frames), (actualWon, actualCoins, actualFrames));
    }

    private (bool Won, int Coins, int Frames) Replay(string tower)
    {
        if (tower == "defenders")
        {
            // Five defenders of every kind on a six-block tower, the most blocks the configuration allows.
            LevelRun.Seed(
                _dir.Path,
                0,
                (0, DefenderType.None, 0),
                (1, DefenderType.Archer, 1),
                (1, DefenderType.Swordsman, 1),
                (1, DefenderType.Mage, 1),
                (1, DefenderType.Archer, 1),
                (1, DefenderType.Swordsman, 1));
        }

        GameRandom.InitState(Seed);
        var run = new LevelRun(_dir.Path);
        GameRandom.InitState(Seed);
        run.Game.InFrame(() => run.Machine.Enter<GameplayBattleState>());
        var loop = run.Game.Loop;
        var start = loop.Time.FrameCount;
        while (run.State is not GameplayLevelEndState)
        {
            Assert.True(loop.Time.FrameCount - start < MaxBattleFrames, "the battle did not end within " + MaxBattleFrames + " frames");
            loop.Tick(GameBoot.Delta);
        }

        var coins = run.Level.Resolve<ISessionGameResourcesProvider>().GetSessionResource(GameResourceId.Coin).Count.Value;
        return (run.State is GameplayWinState, coins, loop.Time.FrameCount - start);
    }
}
