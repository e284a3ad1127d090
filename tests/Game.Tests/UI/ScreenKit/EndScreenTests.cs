/*
 * Runs the win, lose, reward and revive end screens inside a booted game, with a real level, saved
 * progress and a wallet seeded with 50 coins. The constructor seeds the folder, boots the run and
 * builds a child container whose coin animator is a Burst, so coins arrive when a test calls Land.
 * Screen<T> assembles and injects a screen, and Rewarded, ScoreOn and Revive add to it. Tests then
 * click buttons through InFrame, advance time with Seconds or StepUntil, and read progress, coins
 * and haptic ticks. A level change shows up as the screen no longer being alive.
 */
using Engine.Device;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Battle.Tower;
using Korvex.StateMachine;
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

/// <summary>The kit's end screens placed in a level of the booted game.</summary>
public sealed class EndScreenTests : IDisposable
{
    private const float Delta = Shell.GameBoot.Delta;

    private readonly TempDir _dir = new();
    private readonly LevelRun _run;
    private readonly Container _container;
    private readonly Burst _burst = new();

    public EndScreenTests()
    {
        // The seed must be on disk before LevelRun boots from the same folder; the coin totals
        // expected below start from these 50.
        LevelRun.Seed(_dir.Path, 50);
        _run = new LevelRun(_dir.Path);
        // A child container replaces the coin animator for the screens under test and leaves the
        // project's own bindings reachable through the parent.
        _container = _run.Game.Project.CreateChild();
        _container.Bind<ICoinsAnimator>().ToInstance(_burst);
        _container.Build();
    }

    public void Dispose() => _dir.Dispose();

    private GameProgressController Progress => _run.Game.Project.Resolve<GameProgressController>();

    /// <summary>
    /// Counts selection haptics since this test's game booted, so a value of 1 after a click means
    /// that click ticked exactly once.
    /// </summary>
    private int Ticks => _run.Game.Loop.GetModule<Haptics>().SelectionCount;

    [Fact]
    public void Restart_ticks_hides_and_replays_the_level()
    {
        var screen = Screen<LoseUI>();
        screen.Show();
        Assert.True(screen.restartButton!.Interactable);
        var level = Progress.CurrentLevel;

        _run.Game.InFrame(screen.restartButton.Click);

        Assert.Equal(1, Ticks);
        // The button is locked as soon as the click is handled, so a second click cannot ask for
        // another restart while the level reloads.
        Assert.False(screen.restartButton.Interactable);
        // The death of the old screen proves that the level was torn down. Waiting for the state
        // alone could succeed at once, on the state held before the reload.
        _run.Game.StepUntil(() => !screen.IsAlive, 600);
        _run.Game.StepUntil(() => _run.State is GameplayMenuState, 600);
        Assert.Equal(level, Progress.CurrentLevel);
    }

    [Fact]
    public void Continue_plays_the_effects_then_moves_to_the_next_level_and_saves_it()
    {
        var screen = Screen<WinUI>();
        var effect = Object("Effect", screen.content!.Transform).AddComponent<Engine.Rendering.ParticleEmitter>();
        // With play-on-enable off, activating the content cannot start the emitter, so IsPlaying
        // after Show proves the screen played it from its effects list.
        effect.PlayOnEnable = false;
        screen.effects.Add(effect);
        var level = Progress.CurrentLevel;

        screen.Show();
        Assert.True(effect.IsPlaying);
        _run.Game.InFrame(screen.continueButton!.Click);

        Assert.Equal(1, Ticks);
        Assert.Equal(level + 1, Progress.CurrentLevel);
        // Reads the level back from the save folder instead of asking the controller, which shows
        // that the new level was written out in the same step as the click.
        Assert.Equal(level + 1, LevelRun.Open(_dir.Path).GetData<Korvex.SaveLoadSystem.Data.ProgressData>(Korvex.SaveLoadSystem.Data.SaveDataIds.Progress)!.Level);
        _run.Game.StepUntil(() => !screen.IsAlive, 600);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_decline_button_appears_four_seconds_after_show_and_declining_restarts_or_continues(bool win)
    {
        var level = Progress.CurrentLevel;
        var (screen, reward, decline, main) = Rewarded(win);

        screen.Show();
        Assert.True(reward.SceneObject.ActiveSelf && reward.Interactable);
        Assert.False(decline.SceneObject.ActiveSelf);
        Assert.False(main.SceneObject.ActiveSelf);
        // 3.9 s and then 0.2 s more bracket the 4 s delay without depending on the exact frame in
        // which the button appears.
        Seconds(3.9f);
        Assert.False(decline.SceneObject.ActiveSelf);
        Seconds(0.2f);
        Assert.True(decline.SceneObject.ActiveSelf);

        _run.Game.InFrame(decline.Click);

        Assert.False(reward.Interactable);
        // Declining a win still advances the level, while declining a loss replays the same one.
        Assert.Equal(win ? level + 1 : level, Progress.CurrentLevel);
        _run.Game.StepUntil(() => !screen.IsAlive, 600);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_advertisement_the_offer_gives_way_and_the_tripled_screen_credits_three_hundred_coins(bool win)
    {
        var (screen, reward, decline, main) = Rewarded(win);
        var score = ScoreOn(screen);

        screen.Show();
        // Leaves time for the first count to reach 100. Landing the burst then takes the wallet
        // from 50 to 150.
        Seconds(2.1f);
        Assert.Equal(100f, score.TextScore);
        _burst.Land();
        Assert.Equal(150, _run.Coins.Count.Value);

        _run.Game.InFrame(reward.Click);
        Assert.Equal(1, Ticks);
        // The win and lose reward screens are reached through separate base types, so the callback
        // needs a branch for each. Calling it directly stands for an advertisement watched to its
        // end.
        if (screen is BaseRewardWinUI rewardWin)
        {
            rewardWin.OnRewardedAdShown();
        }
        else
        {
            ((BaseRewardLoseUI)screen).OnRewardedAdShown();
        }

        Assert.True(main.SceneObject.ActiveSelf);
        Assert.False(reward.SceneObject.ActiveSelf);
        // Six more seconds run well past the 4 s mark, so a decline button still hidden shows that
        // its delayed appearance was cancelled. They also let the second count finish.
        Seconds(6f);
        Assert.False(decline.SceneObject.ActiveSelf);
        // The tripled reward is 300 in all and 100 were credited already, so this count pays the
        // other 200: 50 + 100 + 200 = 350.
        Assert.Equal(200f, score.TextScore);
        _burst.Land();
        Assert.Equal(350, _run.Coins.Count.Value);
    }

    [Fact]
    public void A_watched_revive_stops_the_countdown_where_it_is_and_its_button_only_closes_the_screen()
    {
        var (screen, timer) = Revive();
        screen.Show();
        Seconds(3f);
        // The text drops to 9 at 1.5 s and to 8 at 2.5 s, so 8 is on show at 3 s. Another 3 s
        // would change it if the countdown were still running.
        Assert.Equal("8", timer.timerText!.Text);

        screen.OnRewardedAdShown();
        Seconds(3f);
        Assert.Equal("8", timer.timerText.Text);
        Assert.True(screen.restartButton!.SceneObject.ActiveSelf);

        var level = Progress.CurrentLevel;
        _run.Game.InFrame(screen.restartButton.Click);
        Assert.Equal(1, Ticks);
        Seconds(2f);
        // Unlike a restart, this click loads no level: the screen object survives with its content
        // hidden, and the progress is unchanged.
        Assert.True(screen.IsAlive);
        Assert.False(screen.content!.ActiveSelf);
        Assert.Equal(level, Progress.CurrentLevel);
    }

    [Fact]
    public void Declining_a_revive_replays_the_level_and_stops_the_countdown()
    {
        var (screen, timer) = Revive();
        screen.Show();
        Seconds(4.1f);

        _run.Game.InFrame(screen.noThanksButton!.Click);

        Assert.Equal(1, Ticks);
        // Read after the click, so the comparison covers only the frames in which the countdown
        // should be still.
        var shown = timer.timerText!.Text;
        _run.Game.Loop.RunFrames(30, Delta);
        Assert.Equal(shown, timer.timerText.Text);
        _run.Game.StepUntil(() => !screen.IsAlive, 600);
    }

    /// <summary>
    /// Rounds to the nearest whole frame; a plain cast could lose a frame when the division lands
    /// just below an integer.
    /// </summary>
    private void Seconds(float seconds) => _run.Game.Loop.RunFrames((int)MathF.Round(seconds / Delta), Delta);

    private SceneObject Object(string name, Transform? parent = null)
    {
        var obj = new SceneObject(_run.Game.Loop, name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        return obj;
    }

    private Button Button(string name, Transform parent) => Object(name, parent).AddComponent<Button>();

    /// <summary>A screen of <typeparamref name="T"/> with its main button, injected from the game's container.</summary>
    private T Screen<T>()
        where T : BaseEndScreenUI, new()
    {
        // Everything is wired before InjectHierarchy, which has to find the buttons under the
        // root, and before the tick, which gives the screen its first frame. A reward screen
        // passes through the switch for its main button and then through one of the later checks
        // for its reward and decline buttons.
        var root = Object(typeof(T).Name);
        var screen = root.AddComponent<T>();
        screen.canvasGroup = root.AddComponent<CanvasGroup>();
        screen.content = Object("Content", root.Transform);
        screen.hideOnInit = true;
        switch (screen)
        {
            case LoseUI lose:
                lose.restartButton = Button("Restart", screen.content.Transform);
                break;
            case WinUI win:
                win.continueButton = Button("Continue", screen.content.Transform);
                break;
        }

        if (screen is BaseRewardLoseUI rewardLose)
        {
            rewardLose.rewardButton = Button("Reward", screen.content.Transform);
            rewardLose.noThanksButton = Button("NoThanks", screen.content.Transform);
        }

        if (screen is BaseRewardWinUI rewardWin)
        {
            rewardWin.rewardButton = Button("Reward", screen.content.Transform);
            rewardWin.noThanksButton = Button("NoThanks", screen.content.Transform);
        }

        _container.InjectHierarchy(root);
        _run.Game.Loop.Tick(Delta);
        return screen;
    }

    private (BaseEndScreenUI Screen, Button Reward, Button Decline, Button Main) Rewarded(bool win)
    {
        if (win)
        {
            var screen = Screen<GetX3RewardWinUI>();
            return (screen, screen.rewardButton!, screen.noThanksButton!, screen.continueButton!);
        }

        var lose = Screen<GetX3RewardLoseUI>();
        return (lose, lose.rewardButton!, lose.noThanksButton!, lose.restartButton!);
    }

    private UILevelScore ScoreOn(BaseEndScreenUI screen)
    {
        var score = Object("Score", screen.content!.Transform).AddComponent<UILevelScore>();
        score.scoreText = Object("Text", score.Transform).AddComponent<Label>();
        // The screen's hierarchy was injected before this score existed, so the score needs its
        // own injection. Call this before Show.
        _container.Inject(score);
        switch (screen)
        {
            case GetX3RewardWinUI win:
                win.score = score;
                break;
            case GetX3RewardLoseUI lose:
                lose.score = score;
                break;
        }

        return score;
    }

    private (ReviveLoseUI Screen, ReviveTimerUI Timer) Revive()
    {
        var screen = Screen<ReviveLoseUI>();
        var timer = Object("Timer", screen.content!.Transform).AddComponent<ReviveTimerUI>();
        timer.timerText = Object("Seconds", timer.Transform).AddComponent<Label>();
        timer.timerBar = Object("Bar", timer.Transform).AddComponent<Image>();
        // Assigned after the screen's first frame, so the timer has to be in place before the test
        // calls Show.
        screen.reviveTimerUI = timer;
        return (screen, timer);
    }
}
