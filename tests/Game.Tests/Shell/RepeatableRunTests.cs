using Defenders;
using Engine.Time;
using Game.Tests.Battle.Tower;
using Korvex.StateMachine;

namespace Game.Tests.Shell;

/// <summary>
/// Scripted runs replay exactly: the same save and seed, booted twice on the fixed step with the repeatable-run
/// setup (as the window does with --frames), leave byte-identical records and read the same dates.
/// </summary>
public sealed class RepeatableRunTests : IDisposable
{
    private const int MaxBattleFrames = 60 * 60 * 12;
    private static readonly string[] Records = ["Settings.bin", "Resources.bin", "Progress.bin"];

    private readonly TempDir _first = new();
    private readonly TempDir _second = new();

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    [Fact]
    public void A_run_replayed_with_the_same_seed_writes_identical_save_records()
    {
        var first = Play(_first.Path, seed: 7);
        var second = Play(_second.Path, seed: 7);

        Assert.Equal(first, second);
        foreach (var record in Records)
        {
            Assert.Equal(File.ReadAllBytes(_first.File(record)), File.ReadAllBytes(_second.File(record)));
        }
    }

    [Fact]
    public void The_wall_clock_of_a_repeatable_run_moves_with_the_frames_only()
    {
        var loop = new EngineLoop();
        RepeatableRun.Apply(loop, RepeatableRun.DefaultSeed);

        Assert.IsType<SteppedClock>(loop.Time.WallClock);
        Assert.Equal(SteppedClock.DefaultStart, loop.Time.WallClock.GetUtcNow());
        loop.RunFrames(90, GameBoot.Delta);
        Assert.Equal(SteppedClock.DefaultStart.AddSeconds(1.5), loop.Time.WallClock.GetUtcNow());
        Assert.Equal(TimeSpan.Zero, loop.Time.WallClock.GetLocalNow().Offset);
    }

    /// <summary>A seeded tower's battle played to its end; returns who won, the frame it ended and the clock then.</summary>
    private static (bool Won, int Frames, DateTimeOffset Clock) Play(string dir, int seed)
    {
        LevelRun.Seed(dir, 120, (0, DefenderType.Swordsman, 0), (1, DefenderType.Archer, 1), (2, DefenderType.Mage, 0), (3, DefenderType.None, 0));
        var game = new GameBoot(dir, loop => RepeatableRun.Apply(loop, seed));
        object? State() => game.App.SceneScope?.Container is { IsBuilt: true, IsDisposed: false } c && c.HasBinding<GameplayStateMachine>()
            ? GameBoot.CurrentState(c.Resolve<GameplayStateMachine>())
            : null;
        game.StepUntil(() => State() is GameplayMenuState);
        var machine = game.App.SceneScope!.Container.Resolve<GameplayStateMachine>();
        game.InFrame(() => machine.Enter<GameplayBattleState>());
        var loop = game.Loop;
        while (State() is not GameplayLevelEndState)
        {
            Assert.True(loop.Time.FrameCount < MaxBattleFrames, "the battle did not end within " + MaxBattleFrames + " frames");
            loop.Tick(GameBoot.Delta);
        }

        // The end screen's own saves land too.
        loop.RunFrames(120, GameBoot.Delta);
        return (State() is GameplayWinState, loop.Time.FrameCount, loop.Time.WallClock.GetUtcNow());
    }
}
