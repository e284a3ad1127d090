/*
 * Drives the gameplay analytics service and reads back what landed in the kit's and the
 * publisher's files. The constructor points the loop at a temporary folder, makes it current and
 * runs it until the kit is up, and only then creates the service. Tests set the level, attempt
 * counter and pending rewards in the in-memory saves, call the service and compare both channels.
 * The recorded saves show when the attempt counter is written.
 */
using System.Text.Json;
using Analytics;
using Engine.Time;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Services.Analytics;

public sealed class GameplayAnalyticsServiceTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly EngineLoop _loop = new();
    private readonly FakeSaves _saves = new();
    private readonly GameplayAnalyticsService _service;

    public GameplayAnalyticsServiceTests()
    {
        // Both channel files are read from this folder, so the root has to be set before the kit
        // starts.
        _loop.PersistentData.SetRoot(_dir.Path);
        _loop.MakeCurrent();
        // The kit drops events until it is up: start it offline and let it finish.
        var host = _loop.GetModule<PellwickSpace.PellwickHost>();
        host.Web = Game.Tests.Services.ServiceKit.FakeWebRequests.Offline();
        host.Device.SystemLanguage = PellwickSpace.PellwickLanguages.English;
        PellwickConfig.init();
        // Fails the setup itself if the kit is not up within 600 frames; otherwise tests would
        // fail later on missing events.
        Assert.True(_loop.RunUntil(() => PellwickSpace.PellwickManager.initialized, 600));
        _service = new GameplayAnalyticsService(_saves);
    }

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void First_battle_ever_starts_attempt_zero_on_both_channels_and_saves_it()
    {
        _service.LevelStart();

        Assert.Equal([("level_start", 1, "", "")], SdkChannels.Kit(_dir.Path));
        var started = Assert.Single(SdkChannels.Publisher(_dir.Path));
        AssertMission(started, "MissionStarted", "1", attempt: 0, score: null);
        // The counter is already 0 in the saved snapshot, so it is raised before the save.
        Assert.Equal([(SaveDataIds.Progress, 0)], _saves.Saves);
    }

    [Fact]
    public void Lose_retry_win_reports_attempts_0_0_1_1_and_leaves_the_counter_reset()
    {
        _saves.Progress.Level = 3;
        _service.LevelStart();
        _service.LevelFail();
        _service.LevelStart();
        // Two coin rewards are pending, yet the completion below scores 40 and not their sum of
        // 55.
        _saves.Resources.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, 40));
        _saves.Resources.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, 15));
        _service.LevelComplete();

        Assert.Equal(
            [("level_start", 3, "", ""), ("level_fail", 3, "", ""), ("level_start", 3, "", ""), ("level_complete", 3, "", "")],
            SdkChannels.Kit(_dir.Path));
        var publisher = SdkChannels.Publisher(_dir.Path);
        Assert.Equal(4, publisher.Count);
        AssertMission(publisher[0], "MissionStarted", "3", attempt: 0, score: null);
        // With no reward pending a failure scores 0, whereas a start carries no score at all.
        AssertMission(publisher[1], "MissionFailed", "3", attempt: 0, score: 0);
        AssertMission(publisher[2], "MissionStarted", "3", attempt: 1, score: null);
        AssertMission(publisher[3], "MissionCompleted", "3", attempt: 1, score: 40);

        // A failure saves nothing; a completion resets and saves.
        Assert.Equal([(SaveDataIds.Progress, 0), (SaveDataIds.Progress, 1), (SaveDataIds.Progress, -1)], _saves.Saves);
        // LevelStart adds one before reporting, so from -1 the next level begins at attempt 0
        // again.
        Assert.Equal(-1, _saves.Progress.Analytics.LevelAttempts);
    }

    [Fact]
    public void Counter_is_not_tied_to_a_level_and_survives_in_the_saved_record()
    {
        // The 4 is raised to 5 although the level is now 9: changing level does not reset the
        // counter.
        _saves.Progress.Analytics.LevelAttempts = 4;
        _saves.Progress.Level = 9;

        _service.LevelStart();

        AssertMission(Assert.Single(SdkChannels.Publisher(_dir.Path)), "MissionStarted", "9", attempt: 5, score: null);
    }

    [Fact]
    public void Mission_step_goes_to_the_publisher_only_with_the_current_counter_and_score()
    {
        _saves.Progress.Level = 2;
        _service.LevelStart();
        _saves.Resources.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, 7));

        _service.MissionStep();

        // The single kit event and the single save both come from LevelStart, so the step added
        // neither.
        Assert.Single(SdkChannels.Kit(_dir.Path));
        AssertMission(SdkChannels.Publisher(_dir.Path)[1], "MissionStep", "2", attempt: 0, score: 7);
        Assert.Single(_saves.Saves);
    }

    [Fact]
    public void Game_start_goes_to_the_publisher_and_ad_reports_to_the_kit_with_their_placement()
    {
        _service.GameStart();
        _service.RewardedAdStart("rew_meta_coins");
        _service.RewardedAdComplete("rew_meta_coins");

        Assert.Equal("GameStart", Assert.Single(SdkChannels.Publisher(_dir.Path)).GetProperty("event").GetString());
        // Completing the ad is reported to the kit as "rew_shown", and GameStart leaves no event
        // in this list.
        Assert.Equal(
            [("rew_start", "rew_meta_coins"), ("rew_shown", "rew_meta_coins")],
            SdkChannels.Kit(_dir.Path).Select(e => (e.Name, e.Placement)).ToList());
    }

    [Fact]
    public void Load_time_reaches_the_kit_once_per_run()
    {
        _service.LogGameLoadTime();
        // The second call must add nothing. The kit's own "app_start" is filtered out by the
        // reader, so one event remains.
        _service.LogGameLoadTime();

        Assert.Equal("game_start", Assert.Single(SdkChannels.Kit(_dir.Path)).Name);
    }

    /// <summary>
    /// Checks the fields shared by the mission events. A null score means that the userScore
    /// property must be absent, not that it is zero.
    /// </summary>
    private static void AssertMission(JsonElement line, string eventName, string level, int attempt, int? score)
    {
        Assert.Equal(eventName, line.GetProperty("event").GetString());
        Assert.False(line.GetProperty("isTutorial").GetBoolean());
        Assert.Equal("Normal", line.GetProperty("missionType").GetString());
        Assert.Equal("Level", line.GetProperty("missionName").GetString());
        Assert.Equal(level, line.GetProperty("missionID").GetString());
        Assert.Equal(attempt, line.GetProperty("missionAttempt").GetInt32());
        Assert.Equal(score.HasValue, line.TryGetProperty("userScore", out var userScore));
        if (score.HasValue)
        {
            Assert.Equal(score.Value, userScore.GetInt32());
        }

        // TryGetProperty also finds a property whose value is null, so these two must be left out
        // of the line altogether.
        Assert.False(line.TryGetProperty("additionalData", out _));
        Assert.False(line.TryGetProperty("reward", out _));
    }
}
