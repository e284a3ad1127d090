/*
 * Exercises the rewarded-ad buttons, both the cyclic one that recharges and the one usable once
 * per session, against stub ads, reward data and wallet. The generic Scene helper builds one
 * button with its collaborators, and its constructor finishes by initializing it. Tests then
 * choose the ad's answer, click, and advance the engine loop, which also drives the clock of the
 * cyclic button. FakeSaves is passed in from outside, so several scenes can share it and imitate
 * reloading while a recharge is running.
 */
using ADS;
using ADS.Data;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Game.Tests.Services;
using GameResourceSystem;
using GameResourceSystem.Data;
using OstrumDev.Features.Displayers;
using OstrumDev.IdentifierSystem;
using StaticData;
using UI.Elements;
using UI.RewardedUI;

namespace Game.Tests.UI.RewardedUI;

public sealed class RewardedButtonTests
{
    /// <summary>
    /// A quarter second is exact in binary floating point, so adding up frames brings no rounding
    /// drift into the timer checks.
    /// </summary>
    private const float Step = 0.25f;
    private static readonly DateTime Start = new(2026, 12, 26, 10, 0, 0, DateTimeKind.Local);

    private sealed class Ads : IAdsService
    {
        /// <summary>
        /// Null stands for an ad that never reports back: ShowRewarded records the placement but
        /// does not invoke the callback.
        /// </summary>
        public AdResult? Answer = AdResult.Finished;

        public List<string> Shown { get; } = new();

        public bool IsRewardedReady => true;

        /// <summary>
        /// The callback runs inside this call, so a test can assert the outcome right after Click
        /// without running a frame.
        /// </summary>
        public void ShowRewarded(string placement, Action<AdResult> result)
        {
            Shown.Add(placement);
            if (Answer is { } answer)
            {
                result(answer);
            }
        }
    }

    private sealed class Rewardeds : IGameRewardedsDataProvider
    {
        public void Initialize()
        {
        }

        /// <summary>
        /// Only id 1 exists here and only id 2 in the cyclic lookup; anything else gives null,
        /// which the test of an unconfigured button relies on.
        /// </summary>
        public RWResourceAdderData? GetRWResourceAdderData(Identifier id) =>
            id.Value == 1 ? new RWResourceAdderData { Id = id, Reward = new GameResource(GameResourceId.Mana, 10) } : null;

        public CyclicRWResourceAdderData? GetCyclicRWResourceAdderData(Identifier id) =>
            id.Value == 2 ? new CyclicRWResourceAdderData { Id = id, Reward = new GameResource(GameResourceId.Coin, 25), TimeToNextReward = 300f } : null;
    }

    /// <summary>
    /// Session and persistent lookups share one dictionary, so the same stub serves both kinds of
    /// button.
    /// </summary>
    private sealed class Wallet : ISessionGameResourcesProvider, IPersistentGameResourcesProvider
    {
        private readonly Dictionary<GameResourceId, GameResource> _resources = new();

        public void Initialize()
        {
        }

        public GameResource GetResource(GameResourceId id) => GetSessionResource(id);

        /// <summary>
        /// Creates a resource with a zero count on first request and returns that same instance
        /// afterwards, so a grant made by the button is visible to a test that asks later.
        /// </summary>
        public GameResource GetSessionResource(GameResourceId id)
        {
            if (!_resources.TryGetValue(id, out var resource))
            {
                resource = new GameResource(id, 0);
                _resources.Add(id, resource);
            }

            return resource;
        }
    }

    /// <summary>One scene with one rewarded button, over saves that outlive it.</summary>
    private sealed class Scene<T>
        where T : RewardedAddResourceButton, new()
    {
        /// <summary>
        /// Wires the button completely before Initialize. The now argument is the wall clock at
        /// scene start, and rewardedId must match a stub entry (1 for session, 2 for cyclic) unless
        /// the missing case is wanted.
        /// </summary>
        public Scene(FakeSaves saves, int rewardedId, DateTime now)
        {
            Loop = new EngineLoop();
            var obj = new SceneObject(Loop, "Rewarded");
            Button = new SceneObject(Loop, "Button").AddComponent<Button>();
            Displayer = obj.AddComponent<SimpleDisplayer>();
            var noAdsObject = new SceneObject(Loop, "NoAds");
            NoAdsContent = new SceneObject(Loop, "NoAdsText");
            NoAdsContent.Transform.SetParent(noAdsObject.Transform, false);
            var noAdsDisplayer = noAdsObject.AddComponent<SimpleDisplayer>();
            noAdsDisplayer._content = NoAdsContent.Transform;
            // The note starts hidden, so seeing it active later means that the button showed it.
            noAdsDisplayer._hideOnInit = true;
            var noAds = noAdsObject.AddComponent<NoAdsPopupText>();
            noAds._displayer = noAdsDisplayer;
            RewardText = new SceneObject(Loop, "Reward").AddComponent<Label>();

            ButtonUnderTest = obj.AddComponent<T>();
            ButtonUnderTest._rewardedId = new Identifier(rewardedId);
            ButtonUnderTest._button = Button;
            ButtonUnderTest._noAdsPopupText = noAds;
            ButtonUnderTest._rewardText = RewardText;
            ButtonUnderTest._displayer = Displayer;
            ButtonUnderTest._adsService = AdsService;
            // Each scene gets its own provider over the shared saves, so timer state passes
            // between scenes only through the saved progress.
            var saveProvider = new RewardedsSaveDataProvider(saves);
            saveProvider.Initialize();
            // The two button types take different dependencies: only the cyclic one needs saves, a
            // clock and the two contents it switches between.
            switch (ButtonUnderTest)
            {
                case MetaCyclicRewardedAddResourceButton cyclic:
                    cyclic.Construct(Wallet, new Rewardeds(), saveProvider);
                    // The clock is evaluated on each call as start plus loop time, so running
                    // frames moves it: 40 seconds of frames turn 10:00:00 into 10:00:40.
                    cyclic.Now = () => now.AddSeconds(Loop.Time.Time);
                    cyclic._availableContent = new SceneObject(Loop, "Available").AddComponent<RectTransform>();
                    cyclic._rechargingContent = new SceneObject(Loop, "Recharging").AddComponent<RectTransform>();
                    break;
                case SessionOnceRewardedAddResourceButton once:
                    once.Construct(Wallet, new Rewardeds());
                    break;
            }

            // Comes last because the button needs its fields and constructed dependencies in place
            // by now.
            ButtonUnderTest.Initialize();
        }

        public EngineLoop Loop { get; }

        public T ButtonUnderTest { get; }

        public Button Button { get; }

        public SimpleDisplayer Displayer { get; }

        public SceneObject NoAdsContent { get; }

        public Label RewardText { get; }

        public Ads AdsService { get; } = new();

        public Wallet Wallet { get; } = new();

        /// <summary>
        /// Rounds up to whole frames: 49 s is 196 frames, and 0.3 s becomes 2 frames, or 0.5 s. The
        /// small subtraction keeps a float error just above a whole number from adding a frame.
        /// </summary>
        public void Seconds(float seconds) => Loop.RunFrames((int)MathF.Ceiling(seconds / Step - 1e-4f), Step);
    }

    [Fact]
    public void A_fresh_cyclic_button_is_available_from_the_first_frame_and_a_finished_ad_grants_coins_and_starts_the_recharge()
    {
        var saves = new FakeSaves();
        var scene = new Scene<MetaCyclicRewardedAddResourceButton>(saves, 2, Start);
        var button = scene.ButtonUnderTest;
        scene.Seconds(Step);
        Assert.True(button.IsAvailable);
        Assert.True(scene.Button.Interactable);
        Assert.True(button._availableContent!.SceneObject.ActiveSelf);
        Assert.False(button._rechargingContent!.SceneObject.ActiveSelf);
        Assert.Equal("+25", scene.RewardText.Text);

        scene.Button.Click();
        Assert.Equal(new[] { "rew_meta_coins" }, scene.AdsService.Shown);
        Assert.Equal(25, scene.Wallet.GetResource(GameResourceId.Coin).Count.Value);
        Assert.False(button.IsAvailable);
        Assert.False(scene.Button.Interactable);
        Assert.True(button._rechargingContent.SceneObject.ActiveSelf);
        var timer = Assert.Single(saves.Progress.Rewardeds.CyclicRewardeds).TimerSaveData;
        Assert.True(timer.IsStarted);
        // No frame runs between the click and this line, so the loop time is still the one at
        // which the timer started.
        Assert.Equal(Start.AddSeconds(scene.Loop.Time.Time).Ticks, timer.TimerStartTime);
        Assert.Contains(saves.Saves, s => s.Id == "Progress");
    }

    [Fact]
    public void A_recharge_goes_on_across_scene_loads_and_ends_when_its_time_is_up()
    {
        var saves = new FakeSaves();
        var first = new Scene<MetaCyclicRewardedAddResourceButton>(saves, 2, Start);
        first.Seconds(Step);
        first.Button.Click();
        // Taken before any further frame, so it equals the saved timer start and the later scenes
        // can be placed relative to it.
        var adFinished = Start.AddSeconds(first.Loop.Time.Time);

        // Opens 200 s into the 300 s recharge; 40 s more makes 240 s, still too early.
        var second = new Scene<MetaCyclicRewardedAddResourceButton>(saves, 2, adFinished.AddSeconds(200));
        second.Seconds(40f);
        Assert.False(second.ButtonUnderTest.IsAvailable);

        // Opens at 250 s: 49 s more gives 299 s, still locked, and another 1.5 s gives 300.5 s,
        // past the limit.
        var third = new Scene<MetaCyclicRewardedAddResourceButton>(saves, 2, adFinished.AddSeconds(250));
        third.Seconds(49f);
        Assert.False(third.ButtonUnderTest.IsAvailable);
        third.Seconds(1.5f);
        Assert.True(third.ButtonUnderTest.IsAvailable);
        Assert.False(saves.Progress.Rewardeds.CyclicRewardeds[0].TimerSaveData.IsStarted);
        // Finishing clears IsStarted but leaves the saved start time as it was.
        Assert.Equal(adFinished.Ticks, saves.Progress.Rewardeds.CyclicRewardeds[0].TimerSaveData.TimerStartTime);
    }

    [Fact]
    public void A_clock_moved_backwards_resumes_the_recharge_from_its_start()
    {
        var saves = new FakeSaves();
        var entry = new Korvex.SaveLoadSystem.Data.CyclicRewardedSaveData(2);
        entry.TimerSaveData.IsStarted = true;
        // The saved start lies an hour ahead of the scene's clock, so plain subtraction would give
        // -3600 s and a wait of 3900 s. The test expects a full 300 s from scene start instead:
        // locked at 299 s, available at 300.5 s.
        entry.TimerSaveData.TimerStartTime = Start.AddHours(1).Ticks;
        saves.Progress.Rewardeds.CyclicRewardeds.Add(entry);

        var scene = new Scene<MetaCyclicRewardedAddResourceButton>(saves, 2, Start);
        scene.Seconds(299f);
        Assert.False(scene.ButtonUnderTest.IsAvailable);
        scene.Seconds(1.5f);
        Assert.True(scene.ButtonUnderTest.IsAvailable);
    }

    [Fact]
    public void A_failed_ad_leaves_the_cyclic_button_as_it_was_and_shows_the_no_ads_note_for_a_second()
    {
        var saves = new FakeSaves();
        var scene = new Scene<MetaCyclicRewardedAddResourceButton>(saves, 2, Start);
        scene.Seconds(Step);
        scene.AdsService.Answer = AdResult.Failed;
        scene.Button.Click();
        Assert.True(scene.ButtonUnderTest.IsAvailable);
        Assert.Equal(0, scene.Wallet.GetResource(GameResourceId.Coin).Count.Value);
        Assert.True(scene.NoAdsContent.ActiveSelf);
        scene.Seconds(0.5f);
        Assert.True(scene.NoAdsContent.ActiveSelf);
        // Together with the previous step this makes 1.5 s, so the checks bracket the note's
        // lifetime between 0.5 s and 1.5 s.
        scene.Seconds(1f);
        Assert.False(scene.NoAdsContent.ActiveSelf);
    }

    [Fact]
    public void The_battle_button_grants_mana_once_and_then_is_used_for_the_attempt()
    {
        var scene = new Scene<SessionOnceRewardedAddResourceButton>(new FakeSaves(), 1, Start);
        Assert.Equal("+10", scene.RewardText.Text);
        // Shown explicitly, so that the hidden state at the end can only come from the successful
        // reward.
        scene.Displayer.Show();

        scene.AdsService.Answer = AdResult.Failed;
        scene.Button.Click();
        Assert.Equal(0, scene.Wallet.GetSessionResource(GameResourceId.Mana).Count.Value);
        Assert.True(scene.Button.Interactable);
        Assert.True(scene.NoAdsContent.ActiveSelf);

        // The failed ad did not use up the attempt; the same button is clicked again, which is why
        // the placement appears twice in Shown.
        scene.AdsService.Answer = AdResult.Finished;
        scene.Button.Click();
        Assert.Equal(new[] { "rew_battle_mana", "rew_battle_mana" }, scene.AdsService.Shown);
        Assert.Equal(10, scene.Wallet.GetSessionResource(GameResourceId.Mana).Count.Value);
        Assert.False(scene.Button.Interactable);
        Assert.True(scene.Displayer.IsHidden);
    }

    /// <summary>
    /// Without an answer there is neither a reward nor a failure, so the button stays usable and
    /// the no-ads note stays hidden.
    /// </summary>
    [Fact]
    public void A_closed_ad_that_never_answers_changes_nothing()
    {
        var scene = new Scene<SessionOnceRewardedAddResourceButton>(new FakeSaves(), 1, Start);
        scene.AdsService.Answer = null;
        scene.Button.Click();
        Assert.Equal(0, scene.Wallet.GetSessionResource(GameResourceId.Mana).Count.Value);
        Assert.True(scene.Button.Interactable);
        Assert.False(scene.NoAdsContent.ActiveSelf);
    }

    /// <summary>
    /// Id 7 is in neither stub lookup. The expected log text below contains a literal 7, so a row
    /// with another id would need that text changed too.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(7, true)]
    public void A_button_without_a_configured_entry_is_logged_and_off(int id, bool cyclic)
    {
        // Must be opened before the scene is built, because the error is logged while the Scene
        // constructor runs.
        using var log = new LogCapture();
        var saves = new FakeSaves();
        Button button = cyclic
            ? new Scene<MetaCyclicRewardedAddResourceButton>(saves, id, Start).Button
            : new Scene<SessionOnceRewardedAddResourceButton>(saves, id, Start).Button;
        Assert.False(button.Interactable);
        Assert.Contains(log.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Message.Contains("no " + (cyclic ? "cyclic " : "") + "rewarded entry 7"));
    }
}
