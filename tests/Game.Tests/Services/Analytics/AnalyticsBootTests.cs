/*
 * Boots a complete level run in a temporary folder and checks what one battle and its loss write
 * to both analytics channels. Building the run must already have produced the game-start events,
 * so they are asserted before the state machine enters the battle and then the lose state.
 */
using Game.Tests.Battle.Tower;
using Korvex.StateMachine;

namespace Game.Tests.Services.Analytics;

public sealed class AnalyticsBootTests
{
    [Fact]
    public void A_run_reports_game_start_once_then_the_battle_and_its_loss_on_both_channels()
    {
        using var dir = new TempDir();
        var run = new LevelRun(dir.Path);

        Assert.Equal(["GameStart"], SdkChannels.Publisher(dir.Path).Select(e => e.GetProperty("event").GetString()));
        Assert.Equal(1, run.Game.Kit.Names.Count(n => n == "game_start"));

        run.Machine.Enter<GameplayBattleState>();
        run.Machine.Enter<GameplayLoseState>();

        Assert.Equal(["level_start", "level_fail"], run.Game.Kit.Names.Where(n => n.StartsWith("level_", StringComparison.Ordinal)));
        // Skip(1) drops the GameStart line checked above, leaving the two mission events.
        var missions = SdkChannels.Publisher(dir.Path).Skip(1).ToList();
        Assert.Equal(["MissionStarted", "MissionFailed"], missions.Select(e => e.GetProperty("event").GetString()));
        Assert.All(missions, e => Assert.Equal((0, "1"), (e.GetProperty("missionAttempt").GetInt32(), e.GetProperty("missionID").GetString())));
        // Reads the record back from disk: the loss leaves the first attempt's 0 in place.
        Assert.Equal(0, LevelRun.Open(dir.Path).GetData<Korvex.SaveLoadSystem.Data.ProgressData>(Korvex.SaveLoadSystem.Data.SaveDataIds.Progress)!.Analytics.LevelAttempts);
    }
}
