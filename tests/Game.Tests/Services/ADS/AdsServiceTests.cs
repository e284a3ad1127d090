/*
 * Checks what a rewarded ad request reports and answers when an ad is shown, missing, closed early
 * or already on screen. Each test that shows an ad picks the mode through Settings, calls
 * ShowRewarded and runs the loop by a fixed number of frames to move the overlay's clock.
 * Analytics events and, in several tests, the results go into the one list of RecordingAnalytics,
 * so a single comparison proves their order across both.
 */
using ADS;
using Analytics;
using Engine.Time;

namespace Game.Tests.Services.ADS;

public sealed class AdsServiceTests
{
    private const float Delta = 1f / 60f;

    private readonly EngineLoop _loop = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly AdsService _service;

    public AdsServiceTests()
    {
        // The service is handed no loop, so this one is made current before the service is built.
        _loop.MakeCurrent();
        _service = new AdsService(_analytics);
    }

    [Theory]
    [InlineData(AdsPlacements.RewardedMetaCoins)]
    [InlineData(AdsPlacements.RewardedBattleMana)]
    public void A_rewarded_view_reports_start_then_shown_and_finishes_after_the_overlay(string placement)
    {
        Settings(QuilmAdsMode.Fill);

        // The result is written to the same list as the events, which lets the test see that
        // "shown" is reported before the caller gets its answer.
        _service.ShowRewarded(placement, r => _analytics.Calls.Add("result " + r));

        Assert.Equal(["start " + placement], _analytics.Calls);
        Assert.True(_loop.GetModule<QuilmAdsPlayer>().IsShowing);
        // The player reads what is showing and how long it lasts; the placement id is for the events only.
        var texts = _loop.Scenes.FindObjectsOfType<Engine.UI.Label>().ConvertAll(l => l.Text);
        Assert.Contains("Advertisement", texts);
        Assert.Contains("2", texts);
        Assert.DoesNotContain(texts, t => t.Contains(placement, StringComparison.Ordinal));
        // 110 frames at 1/60 s are about 1.83 s, short of the 2 seconds, so nothing beyond the
        // start may be reported.
        _loop.RunFrames(110, Delta);
        Assert.Single(_analytics.Calls);

        // 15 more make 125 frames, about 2.08 s, just past the end of the overlay.
        _loop.RunFrames(15, Delta);
        Assert.Equal(["start " + placement, "shown " + placement, "result Finished"], _analytics.Calls);
        Assert.False(_loop.GetModule<QuilmAdsPlayer>().IsShowing);
    }

    [Fact]
    public void The_overlay_counts_real_time_whatever_the_time_scale()
    {
        Settings(QuilmAdsMode.Fill);
        // With a scale of 0 game time stands still, so an overlay counting scaled time would never
        // finish.
        _loop.Time.TimeScale = 0f;

        _service.ShowRewarded(AdsPlacements.RewardedBattleMana, r => _analytics.Calls.Add("result " + r));
        _loop.RunFrames(125, Delta);

        Assert.Equal("result Finished", _analytics.Calls[^1]);
    }

    [Fact]
    public void Two_quick_presses_without_an_ad_give_two_starts_and_two_failures_at_once()
    {
        // No frame is run in this test: without an ad the failure has to arrive inside the
        // ShowRewarded call itself.
        Settings(QuilmAdsMode.NoFill);

        _service.ShowRewarded(AdsPlacements.RewardedMetaCoins, r => _analytics.Calls.Add("result " + r));
        _service.ShowRewarded(AdsPlacements.RewardedMetaCoins, r => _analytics.Calls.Add("result " + r));

        Assert.Equal(["start rew_meta_coins", "result Failed", "start rew_meta_coins", "result Failed"], _analytics.Calls);
        Assert.False(_service.IsRewardedReady);
    }

    [Fact]
    public void A_press_while_an_ad_shows_fails_and_the_first_still_finishes_once()
    {
        Settings(QuilmAdsMode.Fill);
        var results = new List<AdResult>();

        _service.ShowRewarded(AdsPlacements.RewardedMetaCoins, results.Add);
        _service.ShowRewarded(AdsPlacements.RewardedMetaCoins, results.Add);
        _loop.RunFrames(200, Delta);

        // Failed comes first although it belongs to the second press: that one is answered at
        // once, the first only after its 2 seconds. The 200 frames, about 3.3 s, leave room for a
        // wrong second answer to show up.
        Assert.Equal([AdResult.Failed, AdResult.Finished], results);
    }

    [Fact]
    public void An_ad_closed_early_gives_no_answer_at_all()
    {
        Settings(QuilmAdsMode.Close);
        var results = new List<AdResult>();

        _service.ShowRewarded(AdsPlacements.RewardedBattleMana, results.Add);
        _loop.RunFrames(200, Delta);

        // A caller cannot count on its callback being run: after an early close neither a result
        // nor a "shown" event arrives, though the overlay is gone.
        Assert.Empty(results);
        Assert.Equal(["start rew_battle_mana"], _analytics.Calls);
        Assert.False(_loop.GetModule<QuilmAdsPlayer>().IsShowing);
    }

    [Fact]
    public void A_null_answer_callback_is_refused_before_anything_is_reported()
    {
        Assert.Throws<ArgumentNullException>(() => _service.ShowRewarded(AdsPlacements.RewardedMetaCoins, null!));
        // The argument check has to come before the start event, or a refused call would still be
        // counted as a started ad.
        Assert.Empty(_analytics.Calls);
    }

    [Fact]
    public void Placements_are_the_published_texts() =>
        Assert.Equal(("rew_meta_coins", "rew_battle_mana"), (AdsPlacements.RewardedMetaCoins, AdsPlacements.RewardedBattleMana));

    /// <summary>
    /// Replaces the whole settings object, so the duration goes back to its default of 2 seconds,
    /// on which the frame counts in the tests rely.
    /// </summary>
    private void Settings(QuilmAdsMode mode) => _loop.GetModule<QuilmAdsPlayer>().Settings = new QuilmAdsSettings { Rewarded = mode };

    /// <summary>
    /// The events that have nothing to do with ads are recorded too, so a stray one breaks the
    /// exact list comparisons.
    /// </summary>
    private sealed class RecordingAnalytics : IGameplayAnalyticsService
    {
        public List<string> Calls { get; } = new();

        public void GameStart() => Calls.Add("game start");

        public void LogGameLoadTime() => Calls.Add("load time");

        public void LevelStart() => Calls.Add("level start");

        public void LevelComplete() => Calls.Add("level complete");

        public void LevelFail() => Calls.Add("level fail");

        public void MissionStep() => Calls.Add("mission step");

        public void RewardedAdStart(string placement) => Calls.Add("start " + placement);

        public void RewardedAdComplete(string placement) => Calls.Add("shown " + placement);
    }
}
