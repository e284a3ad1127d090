/*
 * Checks the counting score, its bonus variant and the revive countdown against exact times.
 * Score<T> builds an injected score on a KitFixture; tests set values, start the animation and
 * step frames of 0.125 s. A score waits for its delay, counts for 1 s, then starts a coin burst,
 * and the wallet changes when the burst lands.
 */
using System.Numerics;
using Engine.UI;
using Korvex.SaveLoadSystem.Data;
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

public sealed class ScoreTests
{
    [Fact]
    public void A_score_counts_its_text_up_after_the_delay_then_bursts_and_credits_the_whole_coins_saved()
    {
        var kit = new KitFixture();
        var score = Score<UILevelScore>(kit);
        score.scoreImage!.Position = new Vector3(3f, 4f, 0f);
        score.SetScore(12.7f);
        kit.Coins.Count.Value = 5;

        score.AnimateScore(0.5f);
        Assert.Equal("0.0", score.scoreText!.Text);
        kit.Ui.Seconds(0.375f);
        Assert.Equal("0.0", score.scoreText.Text);

        // The count starts in the frame the delay ends and moves in that frame already.
        kit.Ui.Seconds(0.625f);
        // Five frames have moved the count, those from 0.5 to 1.0 s, so it shows 12.7 x 0.625 =
        // 7.94.
        Assert.Equal("7.9", score.scoreText.Text);
        kit.Ui.Seconds(0.375f);
        Assert.Equal("12.7", score.scoreText.Text);
        Assert.Empty(kit.Burst.From);
        kit.Ui.Frames(1);
        Assert.Equal(new[] { new Vector3(3f, 4f, 0f) }, kit.Burst.From);
        Assert.Equal(5, kit.Coins.Count.Value);

        // Cleared so that the record found below must come from crediting the coins, not from
        // setting the balance to 5.
        kit.Saves.Saves.Clear();
        kit.Burst.Land();
        kit.Ui.Frames(1);
        // The fraction is dropped, not rounded: 5 + 12 = 17.
        Assert.Equal(17, kit.Coins.Count.Value);
        Assert.Contains(kit.Saves.Saves, s => s.Id == SaveDataIds.Resources);
    }

    [Fact]
    public void The_routine_reads_the_score_after_its_delay_and_credits_what_it_counted()
    {
        var kit = new KitFixture();
        var score = Score<UILevelScore>(kit);
        score.AnimateScore(1f);
        // Set during the delay, after AnimateScore; the count still ends at 100, so the value is
        // read when the delay is over.
        score.SetScore(100f);
        kit.Ui.Seconds(2.25f);
        Assert.Equal("100.0", score.scoreText!.Text);

        // A later score for a second count must not change what the first burst credits.
        score.AnimateScore(1f);
        score.SetScore(200f);
        kit.Burst.Land();
        Assert.Equal(100, kit.Coins.Count.Value);
        kit.Ui.Seconds(2.25f);
        kit.Burst.Land();
        Assert.Equal(300, kit.Coins.Count.Value);
    }

    [Fact]
    public void A_bonus_score_counts_the_bonus_then_the_total_each_delay_after_the_one_before()
    {
        var kit = new KitFixture();
        var score = Score<UILevelScoreBonus>(kit);
        score.bonusText = kit.Label("Bonus", score.Transform);
        score.totalText = kit.Label("Total", score.Transform);
        score.delayBetweenAnimations = 0.25f;
        score.SetScore(10f);
        score.SetBonus(1.5f);
        // The total is the score times the bonus, 10 x 1.5.
        Assert.Equal(15f, score.Total);

        score.AnimateScore(0f);
        kit.Ui.Seconds(1f);
        Assert.Equal("10.0", score.scoreText!.Text);
        kit.Ui.Frames(1);
        Assert.Single(kit.Burst.From);

        kit.Ui.Frames(1);
        Assert.Equal("0.0", score.bonusText.Text);
        kit.Ui.Frames(1);
        // The bonus counts over 0.5 s, so its first step is 1.5 x 0.25 = 0.375, shown as 0.4. It
        // begins two frames, or 0.25 s, after the burst.
        Assert.Equal("0.4", score.bonusText.Text);
        kit.Ui.Frames(1);
        Assert.Equal("0.0", score.totalText.Text);

        // The total starts 0.25 s after the bonus did.
        kit.Ui.Frames(1);
        // The total takes 1 s, so its first step is 15 x 0.125 = 1.875.
        Assert.Equal("1.9", score.totalText.Text);
        kit.Ui.Frames(1);
        Assert.Equal("1.5", score.bonusText.Text);
        kit.Ui.Seconds(0.75f);
        Assert.Equal("15.0", score.totalText.Text);

        kit.Burst.Land();
        // The coins follow the plain score of 10, not the total of 15.
        Assert.Equal(10, kit.Coins.Count.Value);

        score.ResetScore();
        score.ResetScoreText();
        Assert.Equal((0f, 0f, 0f), (score.Score, score.Bonus, score.Total));
        Assert.Equal(new[] { "0.0", "0.0", "0.0" }, new[] { score.scoreText.Text, score.bonusText.Text, score.totalText.Text });
    }

    [Theory]
    [InlineData(0f, "10", 1f)]
    [InlineData(0.375f, "10", 1f)]
    [InlineData(1f, "10", 0.9375f)]
    [InlineData(1.375f, "10", 0.9f)]
    [InlineData(1.5f, "9", 0.8875f)]
    [InlineData(2.5f, "8", 0.7875f)]
    [InlineData(10.375f, "1", 0f)]
    [InlineData(10.5f, "0", 0f)]
    [InlineData(20f, "0", 0f)]
    public void The_revive_countdown_shows_whole_seconds_and_empties_the_bar(float at, string text, float fill)
    {
        var kit = new KitFixture();
        var timer = kit.Ui.Object("Timer").AddComponent<ReviveTimerUI>();
        timer.timerText = kit.Label("Seconds", timer.Transform);
        timer.timerBar = kit.Ui.Object("Bar", timer.Transform).AddComponent<Image>();

        timer.StartTimer();
        kit.Ui.Seconds(at);

        // Each step of the bar starts, and moves, in the frame its second begins.
        Assert.Equal(text, timer.timerText.Text);
        Assert.Equal(fill, timer.timerBar.FillAmount, 3);
    }

    [Fact]
    public void Starting_the_timer_again_restarts_it_and_stopping_holds_it()
    {
        var kit = new KitFixture();
        var timer = kit.Ui.Object("Timer").AddComponent<ReviveTimerUI>();
        // No bar is assigned in this test, so it also covers a timer that has just its text.
        timer.timerText = kit.Label("Seconds", timer.Transform);
        timer.StartTimer();
        kit.Ui.Seconds(3.5f);
        Assert.Equal("7", timer.timerText.Text);

        timer.StartTimer();
        Assert.Equal("10", timer.timerText.Text);
        kit.Ui.Seconds(1.5f);
        // Counted from the second start, 1.5 s gives 9; the first run would have reached 6 by now.
        Assert.Equal("9", timer.timerText.Text);
        timer.StopTimer();
        kit.Ui.Seconds(5f);
        Assert.Equal("9", timer.timerText.Text);
    }

    private static T Score<T>(KitFixture kit)
        where T : UILevelScore, new()
    {
        var score = kit.Ui.Object("Score").AddComponent<T>();
        score.scoreText = kit.Label("Text", score.Transform);
        // The burst starts from this transform's position.
        score.scoreImage = kit.Ui.Object("Coin", score.Transform).Transform;
        // Injection gives the score the wallet and the burst, which it needs once its count ends.
        kit.Container.Inject(score);
        return score;
    }
}
