/*
 * Follows the rate popup from its 180-second wait to the request for a store review. The popup
 * provider is static, so it is cleared before and after each test, while the flag that the popup
 * was shown lives in the preferences file and outlasts a game. Tests boot a whole game or take a
 * bare loop from Loop(), which registers the popup's templates. A provider must be installed
 * before the controller can show anything.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;
using Game.Content;
using Game.Tests.Shell;
using Korvex.Features.RatePopup;

namespace Game.Tests.Services.RatePopup;

public sealed class RatePopupTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LogCapture _log = new();

    // The provider is static: a game booted by another test leaves its own installed.
    public RatePopupTests() => RatePopupController.ratePopupProvider = null;

    public void Dispose()
    {
        RatePopupController.ratePopupProvider = null;
        _log.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Review requests are counted by the log lines that name the Java call.
    /// </summary>
    private int StoreReviews => _log.Lines.Count(l => l.Message.Contains(RatePopupJavaWrapper.JavaClassName + ".showRatePopup"));

    [Fact]
    public void A_new_installation_is_asked_once_after_180_seconds_of_real_time()
    {
        var game = new GameBoot(_dir.Path);
        game.Loop.Tick(GameBoot.Delta);
        // This object exists only while the wait is running: it is gone once the popup shows, and
        // a later run does not create it.
        Assert.NotNull(game.Loop.Scenes.Find(RatePopupAutoShower.ObjectName));

        // A stopped game clock does not hold the popup back.
        game.Loop.Time.TimeScale = 0f;
        game.Loop.RunUntil(() => game.Loop.Time.RealtimeSinceStartup >= 179.5, 2000, 0.25f);
        Assert.Null(game.Loop.Scenes.Find(AndroidCustomRatePopupProvider.ResourceName));

        // Four steps of a quarter second add one second to at least 179.5, which carries the clock
        // past 180.
        game.Loop.RunFrames(4, 0.25f);
        Assert.NotNull(game.Loop.Scenes.Find(AndroidCustomRatePopupProvider.ResourceName));
        Assert.Null(game.Loop.Scenes.Find(RatePopupAutoShower.ObjectName));
        Assert.Equal(1, _log.Lines.Count(l => l.Message == "RatePopup: Showing Rate Popup window..."));
        // Checks the file itself, because the second game below learns from it that the popup was
        // shown.
        Assert.Contains("\"RatePopupShown\":1", File.ReadAllText(Path.Combine(_dir.Path, Engine.Storage.PreferencesStore.FileName)));

        // The next run of the same installation never waits again.
        var next = new GameBoot(_dir.Path);
        next.Loop.Tick(GameBoot.Delta);
        Assert.True(RatePopupController.IsRatePopupShown);
        Assert.Null(next.Loop.Scenes.Find(RatePopupAutoShower.ObjectName));
    }

    [Fact]
    public void Nothing_shows_without_a_provider_or_once_shown()
    {
        var loop = Loop();
        // With no provider the call must not set the flag, or the popup would be used up without
        // being seen.
        RatePopupController.ShowRatePopup();
        Assert.False(RatePopupController.IsRatePopupShown);

        var provider = new CountingProvider();
        RatePopupController.ratePopupProvider = provider;
        RatePopupController.ShowRatePopup();
        RatePopupController.ShowRatePopup();

        // The second call stops at the flag that the first one stored.
        Assert.Equal(1, provider.Shown);
        Assert.Equal(1, loop.Preferences.GetInt(RatePopupController.RatePopupShownKey));
    }

    /// <summary>
    /// Star indexes start at 0, so 3 means four stars and 4 means five. With -1 no star is tapped
    /// and the rating keeps its initial 6, which still leads to a review on submit. Cancelling with
    /// five stars asks for none.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 1)]
    [InlineData(3, true, 0)]
    [InlineData(4, true, 1)]
    [InlineData(4, false, 0)]
    public void The_dialog_asks_for_the_store_review_only_on_five_stars_submitted(int starTapped, bool submit, int reviews)
    {
        var loop = Loop();
        // Installs the provider that the constructor cleared; without it the next call would show
        // nothing.
        RatePopupController.Initialize();
        RatePopupController.ShowRatePopup();
        var ui = loop.Scenes.FindObjectOfType<CustomRatePopupUI>()!;
        // Twenty frames, a third of a second, let the dialog become interactable.
        loop.RunFrames(20, 1f / 60f);
        Assert.True(ui.canvasGroup.Interactable);

        if (starTapped >= 0)
        {
            ui.starButtons[starTapped].Click();
        }

        (submit ? ui.submitButton : ui.cancelButton).Click();
        // Input is shut off within the click, although the dialog is removed only during the
        // following frames.
        Assert.False(ui.canvasGroup.Interactable);
        loop.RunFrames(20, 1f / 60f);

        Assert.Equal(reviews, StoreReviews);
        Assert.Null(loop.Scenes.Find(AndroidCustomRatePopupProvider.ResourceName));
        Assert.True(RatePopupController.IsRatePopupShown);
    }

    [Fact]
    public void A_star_lights_those_up_to_it_and_shines_them_in_a_wave()
    {
        var loop = Loop();
        RatePopupController.Initialize();
        RatePopupController.ShowRatePopup();
        var ui = loop.Scenes.FindObjectOfType<CustomRatePopupUI>()!;
        Assert.Equal(6, ui.rating);

        ui.StarClick(2);

        // Index 2 is the third star, so the rating is the index plus one.
        Assert.Equal(3, ui.rating);
        for (var a = 0; a < 5; a++)
        {
            var star = ui.stars[a];
            Assert.Same(a <= 2 ? ui.fullStar : ui.emptyStar, star.icon.Sprite);
            Assert.Equal(a <= 2, star.animator!.GetBool(CustomRatePopupUI.ActiveParameter));
            if (a <= 2)
            {
                Assert.Equal(CustomRatePopupUI.ShineState, star.animator.CurrentStateName);
                // The stars start at 1, 0.8 and 0.6 of the shine animation, each a fifth behind
                // the one before, which makes the wave.
                Assert.Equal(1f - a / 5f, star.animator.NormalizedTime, 3);
            }
        }
    }

    private EngineLoop Loop()
    {
        var loop = new EngineLoop();
        // The preferences go to this test's own folder, so the shown flag starts out unset.
        loop.PersistentData.SetRoot(_dir.Path);
        RatePopupTemplates.Register(loop.Assets);
        return loop;
    }

    private sealed class CountingProvider : IRatePopupProvider
    {
        public int Shown { get; private set; }

        public void ShowRatePopup() => Shown++;
    }
}
