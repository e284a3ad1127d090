using Engine.Injection;
using Game.Content;
using Game.Tests.Battle.Tower;

namespace Game.Tests.Content;

public sealed class ScreenKitShowcaseTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_showcase_shows_its_win_screen_over_the_game_and_its_coins_land_in_the_wallet()
    {
        LevelRun.Seed(_dir.Path, 40);
        var run = new LevelRun(_dir.Path);
        var screen = ScreenKitShowcase.Build(run.Game.Loop, run.Game.Project);

        // Init hides it in the first frame and it shows in the next.
        run.Game.Loop.RunFrames(2, Shell.GameBoot.Delta);
        run.Game.StepUntil(() => screen.content!.ActiveSelf && screen.canvasGroup!.Alpha >= 1f, 120);
        Assert.True(screen.rewardButton!.SceneObject.ActiveSelf);
        Assert.False(screen.continueButton!.SceneObject.ActiveSelf);

        // 100 coins once the count-up has ended and the burst's ten coins have reached the bar.
        run.Game.StepUntil(() => screen.score!.TextScore >= 100f, 300);
        Assert.Equal(40, run.Coins.Count.Value);
        run.Game.StepUntil(() => run.Coins.Count.Value == 140, 300);
        run.Game.StepUntil(() => screen.noThanksButton!.SceneObject.ActiveSelf, 300);
    }
}
