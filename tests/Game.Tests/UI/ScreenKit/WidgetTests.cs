/*
 * Checks the screen widgets one at a time: coin counter and pulse, level row and icon, progress
 * bar, stages and stars. Each test builds its own KitFixture, puts the widget on a scene object,
 * fills in its public fields and only then drives it. Widgets that follow the wallet or need
 * services are injected through the fixture's container before the loop runs, and time moves only
 * when a test asks for frames or seconds. What is read straight after a call is therefore the
 * immediate effect, and what is read after a wait is the animated one.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

public sealed class WidgetTests
{
    /// <summary>
    /// The text is written as plain digits without separators. It follows the wallet even while
    /// hideOnInit keeps the content object inactive, so hiding must not drop the subscription.
    /// </summary>
    [Fact]
    public void The_coin_counter_shows_the_saved_wallet_and_follows_it()
    {
        var kit = new KitFixture();
        kit.Coins.Count.Value = 1234567;
        var counter = kit.Ui.Object("Coins").AddComponent<CoinsUI>();
        counter.coinsText = kit.Label("Text", counter.Transform);
        counter.content = kit.Ui.Object("Content", counter.Transform);
        counter.hideOnInit = true;
        kit.Container.Inject(counter);

        kit.Ui.Frames(1);
        Assert.Equal("1234567", counter.coinsText.Text);
        Assert.False(counter.content.ActiveSelf);

        kit.Coins.Count.Value = 12;
        Assert.Equal("12", counter.coinsText.Text);

        // Destruction is given a frame to take effect. The later change to 40 must not reach the
        // label, which still reads 12, so the counter has to let go of the wallet when it is
        // destroyed.
        counter.SceneObject.Destroy();
        kit.Ui.Frames(1);
        kit.Coins.Count.Value = 40;
        Assert.Equal("12", counter.coinsText.Text);
    }

    /// <summary>
    /// Gains restart the pulse from scale 1 and end at 1.25, while losses leave the scale alone.
    /// The test plants a scale of 2 before a change so that a restart shows up as a jump to 1.
    /// </summary>
    [Fact]
    public void The_coin_pulse_plays_only_when_coins_are_gained()
    {
        var kit = new KitFixture();
        kit.Coins.Count.Value = 10;
        var icon = kit.Ui.Object("Icon").Transform;
        var root = kit.Ui.Object("Pulse");
        // The object is inactive while the component is added and injected, so the wallet is
        // already in place when activation starts the pulse's work.
        root.SetActive(false);
        var pulse = root.AddComponent<CoinsPulseUI>();
        pulse.pulseObjects = [icon];
        kit.Container.Inject(pulse);
        root.SetActive(true);
        kit.Ui.Seconds(1f);

        icon.LocalScale = new Vector3(2f);
        kit.Coins.Count.Value = 15;
        Assert.Equal(Vector3.One, icon.LocalScale);
        kit.Ui.Seconds(1f);
        Assert.Equal(1.25f, icon.LocalScale.X, 4);

        // Dropping from 15 to 12 must not touch the icon, which stays at the 1.25 left by the last
        // pulse. The rise from 12 to 20 then restarts it at 1.
        kit.Coins.Count.Value = 12;
        kit.Ui.Frames(1);
        Assert.Equal(1.25f, icon.LocalScale.X, 4);

        kit.Coins.Count.Value = 20;
        Assert.Equal(Vector3.One, icon.LocalScale);
        kit.Ui.Seconds(1f);

        // While inactive it hears nothing.
        root.SetActive(false);
        icon.LocalScale = new Vector3(2f);
        kit.Coins.Count.Value = 30;
        Assert.Equal(new Vector3(2f), icon.LocalScale);
    }

    /// <summary>
    /// Six icons of 100 and one of 160 add up to 760, so the step is 760 / 7 = 108.571. Centring
    /// seven icons on zero puts the first at -3 steps, -325.714, and the last at +325.714.
    /// </summary>
    [Fact]
    public void The_level_row_spreads_its_icons_over_their_widths_and_shows_them_inactive()
    {
        var kit = new KitFixture();
        var inactive = Sprite.FromShape(SpriteShape.Box);
        var row = kit.Ui.Object("Row");
        row.SetActive(false);
        var levels = row.AddComponent<LevelsProgressUI>();
        levels.commonLevelPrefab = Icon("Common", 100f, inactive);
        levels.lastLevelPrefab = Icon("Last", 160f, inactive);
        // SceneLoader is bound in a child container, which is built before it injects the row. The
        // row stays inactive until that is done.
        var container = kit.Container.CreateChild();
        container.Bind<SceneLoader>().ToInstance(new SceneLoader(kit.Loop));
        container.Build();
        container.Inject(levels);
        row.SetActive(true);

        kit.Ui.Frames(1);

        Assert.Equal(7, levels.Levels.Count);
        Assert.Equal(-325.714f, levels.Levels[0].Transform.LocalPosition.X, 2);
        Assert.Equal(-325.714f + 108.571f, levels.Levels[1].Transform.LocalPosition.X, 2);
        Assert.Equal(325.714f, levels.Levels[6].Transform.LocalPosition.X, 2);
        // A width of 160 shows that the seventh icon came from lastLevelPrefab rather than the
        // common one.
        Assert.Equal(160f, ((RectTransform)levels.Levels[6].Transform).Rect.Width);
        Assert.All(levels.Levels, l => Assert.Same(inactive, l.icon!.Sprite));
        Assert.All(levels.Levels, l => Assert.Same(row, l.Transform.Parent!.SceneObject));

        // Hide switches the whole row object off, and Refresh has to switch it on again by itself.
        levels.Hide();
        Assert.False(row.ActiveSelf);
        levels.Refresh(3);
        Assert.True(row.ActiveSelf);
    }

    /// <summary>
    /// Activation starts at the maximum alpha and scale 0.9. One pulseDuration later alpha is at
    /// its minimum and scale at 1.1, and a second one brings alpha back.
    /// </summary>
    [Fact]
    public void A_level_icon_pulses_while_active_and_rests_otherwise()
    {
        var kit = new KitFixture();
        var template = Icon("Icon", 100f, Sprite.FromShape(SpriteShape.Box));
        // A resting scale of 2 differs from both pulse ends, so the check after completion proves
        // that the icon's own scale is restored and not simply set to 1.
        template.icon!.Transform.LocalScale = new Vector3(2f);
        var level = SceneObject.Instantiate(template);
        level.activeSprite = Sprite.FromShape(SpriteShape.Circle);
        level.completedSprite = Sprite.FromShape(SpriteShape.Triangle);
        level.pulseDuration = 0.5f;
        level.minPulseAlpha = 0.2f;
        level.maxPulseAlpha = 0.8f;

        level.SetActive();
        Assert.Same(level.activeSprite, level.icon!.Sprite);
        Assert.Equal(0.8f, level.icon.Color.A, 4);
        Assert.Equal(0.9f, level.icon.Transform.LocalScale.X, 4);
        kit.Ui.Seconds(0.5f);
        Assert.Equal(0.2f, level.icon.Color.A, 2);
        Assert.Equal(1.1f, level.icon.Transform.LocalScale.X, 2);
        kit.Ui.Seconds(0.5f);
        Assert.Equal(0.8f, level.icon.Color.A, 2);

        level.SetCompleted();
        // The wait gives a pulse that was still running time to overwrite alpha or scale, so the
        // checks below also prove that it has stopped.
        kit.Ui.Seconds(0.25f);
        Assert.Same(level.completedSprite, level.icon.Sprite);
        Assert.Equal(1f, level.icon.Color.A);
        Assert.Equal(new Vector3(2f), level.icon.Transform.LocalScale);
    }

    /// <summary>
    /// A negative count selects the fraction overload. With a count, the text shows the raw
    /// progress while the fill is the ratio: 3 of 4 writes "3 %" and fills 3 / 4 = 0.75. A count of
    /// 0 must give an empty bar and one log line instead of a division result.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1, "50 %", 0.5f)]
    [InlineData(1f, -1, "100 %", 1f)]
    [InlineData(3f, 4, "3 %", 0.75f)]
    [InlineData(0f, 0, "0 %", 0f)]
    public void The_progress_bar_fills_over_its_duration_and_writes_the_format(float progress, int count, string text, float fill)
    {
        var kit = new KitFixture();
        var bar = kit.Ui.Object("Bar").AddComponent<Korvex.UI.ProgressBar>();
        bar.bar = kit.Ui.Object("Fill", bar.Transform).AddComponent<Image>();
        bar.bar.FillAmount = 0.25f;
        bar.text = kit.Label("Text", bar.Transform);
        using var log = new LogCapture();

        if (count < 0)
        {
            bar.SetProgress(progress);
        }
        else
        {
            bar.SetProgress((int)progress, count);
        }

        Assert.Equal(text, bar.text.Text);
        // The text changes at once, but the fill still holds its old 0.25 because it only moves as
        // time passes.
        Assert.Equal(0.25f, bar.bar.FillAmount);
        kit.Ui.Seconds(0.25f);
        Assert.Equal(fill, bar.bar.FillAmount, 4);
        Assert.Equal(count == 0 ? 1 : 0, log.Lines.Count);

        bar.ResetProgress();
        kit.Ui.Seconds(0.25f);
        Assert.Equal(0f, bar.bar.FillAmount);
        Assert.Equal("0 %", bar.text.Text);
    }

    /// <summary>
    /// Each letter is one stage: D done, P in progress, - neither. Ending stage 3 marks index 2
    /// done and index 3 in progress; 4 has only a predecessor to mark, and -1 has neither, so
    /// out-of-range indexes must be tolerated.
    /// </summary>
    [Theory]
    [InlineData(0, "P---")]
    [InlineData(1, "DP--")]
    [InlineData(3, "--DP")]
    [InlineData(4, "---D")]
    [InlineData(-1, "----")]
    public void Ending_a_stage_marks_the_one_before_done_and_itself_in_progress_where_they_exist(int stage, string expected)
    {
        var kit = new KitFixture();
        var stages = kit.Ui.Object("Stages").AddComponent<StageProgress>();
        var inactive = Sprite.FromShape(SpriteShape.Box);
        var inProgress = Sprite.FromShape(SpriteShape.Circle);
        var done = Sprite.FromShape(SpriteShape.Triangle);
        for (var i = 0; i < 4; i++)
        {
            stages.stages.Add(new StageProgress.Stage
            {
                image = kit.Ui.Object("Stage" + i, stages.Transform).AddComponent<Image>(),
                inactiveSprite = inactive,
                inProgressSprite = inProgress,
                doneSprite = done,
            });
        }

        stages.ResetStages();
        Assert.Equal("P---", Marks());
        // ResetStages leaves the first stage in progress, so all are cleared here to make the
        // marks below come from EndStage alone.
        foreach (var s in stages.stages)
        {
            s.Inactive();
        }

        stages.EndStage(stage);
        Assert.Equal(expected, Marks());

        string Marks() => string.Concat(stages.stages.Select(s => s.image!.Sprite == done ? 'D' : s.image.Sprite == inProgress ? 'P' : '-'));
    }

    /// <summary>
    /// A count above the number of images, 5 for three stars, fills them all without running past
    /// the list.
    /// </summary>
    [Theory]
    [InlineData(0, "...")]
    [InlineData(2, "**.")]
    [InlineData(5, "***")]
    public void Stars_show_the_count_earned_and_backgrounds_for_the_rest(int count, string expected)
    {
        var kit = new KitFixture();
        var stars = kit.Ui.Object("Stars").AddComponent<StarsUI>();
        stars.starIcon = Sprite.FromShape(SpriteShape.Circle);
        stars.starBackgroundIcon = Sprite.FromShape(SpriteShape.Box);
        for (var i = 0; i < 3; i++)
        {
            stars.stars.Add(kit.Ui.Object("Star" + i, stars.Transform).AddComponent<Image>());
        }

        stars.SetCount(count);

        Assert.Equal(expected, string.Concat(stars.stars.Select(s => s!.Sprite == stars.starIcon ? '*' : '.')));
    }

    /// <summary>
    /// Builds a template whose root carries the width that the row measures, with the image on a
    /// child so that it can scale without changing that width.
    /// </summary>
    private static LevelInProgressBarUI Icon(string name, float width, Sprite inactive)
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<RectTransform>().SizeDelta = new Vector2(width, 100f);
        var icon = template.AddComponent<LevelInProgressBarUI>();
        var image = SceneObject.CreateTemplate("Image");
        image.Transform.SetParent(template.Transform, false);
        icon.icon = image.AddComponent<Image>();
        icon.inactiveSprite = inactive;
        return icon;
    }
}
