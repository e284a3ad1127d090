/*
 * Runs the scene fader's animations on a headless loop and checks their timing, callbacks and end
 * states. Each fixture builds one animation and starts covered, so a test has to hide the fader
 * before it can watch a cover from the start. Most tests go through the controller's Show and Hide
 * and step frames until Shown or a callback reports the end; a few call the animation directly to
 * overlap calls. Times are seconds of game time, counted in frames of 1/60 s.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Tweening;
using Game.Content;
using Korvex.SceneFader;

namespace Game.Tests.Shell.SceneFader;

public sealed class FaderAnimationTests
{
    [Theory]
    [InlineData(FaderAnimationKind.BlackScreen)]
    [InlineData(FaderAnimationKind.Circle)]
    [InlineData(FaderAnimationKind.Cloud)]
    [InlineData(FaderAnimationKind.LogosScale)]
    [InlineData(FaderAnimationKind.Scrolling)]
    [InlineData(FaderAnimationKind.UpToDown)]
    [InlineData(FaderAnimationKind.Wave)]
    [InlineData(FaderAnimationKind.WaveSquare)]
    [InlineData(FaderAnimationKind.RandomSquare)]
    public void Every_animation_of_the_game_reveals_and_covers_again_within_a_few_seconds(FaderAnimationKind kind)
    {
        using var fixture = new FaderFixture(kind, 540, 960);
        var fader = fixture.Controller;
        Assert.True(fader.Shown);

        // The second round starts from whatever the first left behind, so an animation that does
        // not restore its own state fails here.
        for (var round = 0; round < 2; round++)
        {
            var revealed = 0;
            fader.Hide(() => revealed++);
            var hideTime = fixture.StepUntil(() => !fader.Shown, 3f);
            var covered = 0;
            fader.Show(() => covered++);
            var showTime = fixture.StepUntil(() => fader.Shown, 3f);

            // Both counters are read after the cover has ended, so a reveal callback that fired
            // again during the cover would show up as 2.
            Assert.Equal((1, 1), (revealed, covered));
            Assert.InRange(hideTime, 0.01f, 3f);
            Assert.InRange(showTime, 0.01f, 3f);
        }

        Assert.DoesNotContain(fixture.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Black_screen_text_counts_dots_while_the_cover_fades_and_then_keeps_its_last_value()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.BlackScreen);
        var animation = fixture.Animation<FaderBlackScreenAnimation>();
        fixture.Controller.HideImmediately();
        // Starting the cover at 2.1 s separates game time from time since the show: at 2.5 s game
        // time gives two dots, while the 0.4 s since the show would give none.
        fixture.StepUntil(() => fixture.Loop.Time.Time >= 2.1f);
        fixture.Controller.Show(null);

        fixture.StepUntil(() => fixture.Loop.Time.Time >= 2.5f);
        Assert.Equal("Loading..", animation.loadingText!.Text);
        fixture.StepUntil(() => fixture.Controller.Shown);
        var last = animation.loadingText.Text;

        // At 3.5 s the rule would give three dots; the fade is over, so nothing refreshes the text.
        fixture.StepUntil(() => fixture.Loop.Time.Time >= 3.5f);
        Assert.Equal(last, animation.loadingText.Text);
    }

    /// <summary>
    /// The expected dots follow time × speed, rounded down and wrapped into 0 to 3. So 4 × 1 wraps
    /// to none, 2.5 × 2 = 5 gives one, and 0.5 × -2 = -1 wraps up to three.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "Loading")]
    [InlineData(1.2f, 1f, "Loading.")]
    [InlineData(2.5f, 1f, "Loading..")]
    [InlineData(3.99f, 1f, "Loading...")]
    [InlineData(4f, 1f, "Loading")]
    [InlineData(2.5f, 2f, "Loading.")]
    [InlineData(0.5f, -2f, "Loading...")]
    public void Loading_dots_follow_game_time_and_speed(float time, float speed, string expected) =>
        Assert.Equal(expected, new LoadingDots().For("Loading", time, speed));

    [Fact]
    public void Repeated_black_screen_shows_keep_a_single_spin_and_the_reveal_ends_it()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.BlackScreen);
        var tweens = fixture.Loop.GetModule<TweenModule>();
        fixture.Controller.HideImmediately();
        var animation = fixture.Animation<FaderBlackScreenAnimation>();
        // Calls the animation itself, each show 0.1 s after the last, so the shows pile up.
        for (var i = 0; i < 5; i++)
        {
            animation.Show(null);
            fixture.StepSeconds(0.1f);
        }

        // After a further second the fade tweens have ended and only the endless spin may be
        // alive; a spin left over from an earlier show would raise the count.
        fixture.StepSeconds(1f);
        Assert.Equal(1, tweens.AliveCount);

        var spinner = animation.circle!.Transform;
        var angle = spinner.LocalEulerAngles.Z;
        fixture.StepSeconds(0.5f);
        Assert.NotEqual(angle, spinner.LocalEulerAngles.Z);

        animation.Hide(null);
        fixture.StepSeconds(1f);
        Assert.Equal(0, tweens.AliveCount);
    }

    [Fact]
    public void Logos_with_five_items_cover_in_about_one_and_a_half_seconds_and_hide_the_same_way()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.LogosScale);
        var animation = fixture.Animation<FaderLogosScaleAnimation>();
        Assert.Equal(5, animation.items.Count);
        fixture.Controller.HideImmediately();
        Assert.All(animation.items, item => Assert.Equal(Vector3.Zero, item.LocalScale));

        var covered = false;
        fixture.Controller.Show(() => covered = true);
        var showTime = fixture.StepUntil(() => covered);
        // The window allows about one frame less and seven frames more than 1.5 s, as the end can
        // only be seen on a frame.
        Assert.InRange(showTime, 1.5f - 0.02f, 1.5f + 0.12f);
        Assert.All(animation.items, item => Assert.Equal(1f, item.LocalScale.X, 3));

        var revealed = false;
        fixture.Controller.Hide(() => revealed = true);
        var hideTime = fixture.StepUntil(() => revealed);
        Assert.InRange(hideTime, 1.5f - 0.02f, 1.5f + 0.12f);
        Assert.All(animation.items, item => Assert.Equal(0f, item.LocalScale.X, 3));
    }

    [Fact]
    public void A_logos_shuffle_while_a_show_runs_leaves_the_running_show_whole()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.LogosScale);
        var animation = fixture.Animation<FaderLogosScaleAnimation>();
        fixture.Controller.HideImmediately();
        var covered = false;
        animation.Show(() => covered = true);
        // Fifteen frames, enough for two of the five items to have started and for the other three
        // to be still waiting.
        fixture.StepSeconds(0.25f);

        // The immediate jump reorders the list the running show started from.
        animation.HideImmediately();
        // The show's callback has to arrive even though the jump came in the middle of it.
        fixture.StepUntil(() => covered);

        Assert.DoesNotContain(fixture.Logs.Lines, l => l.Level >= LogLevel.Warning);
        fixture.StepSeconds(1f);

        // The two items started before the jump were stopped at scale 0 by it; the show went on with the other three.
        Assert.Equal(3, animation.items.Count(item => MathF.Abs(item.LocalScale.X - 1f) < 0.001f));
        Assert.Equal(2, animation.items.Count(item => item.LocalScale.X == 0f));
    }

    [Fact]
    public void Up_to_down_slides_the_upper_panel_in_and_the_lower_one_out()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.UpToDown);
        var animation = fixture.Animation<FaderUpToDownAnimation>();
        var up = animation.upImage!;
        var down = animation.downImage!;
        // Both heights are read while the fader is still covered, as the positions a later cover
        // must return to.
        var coverUp = up.AnchoredPosition.Y;
        var coverDown = down.AnchoredPosition.Y;
        Assert.False(up.SceneObject.ActiveSelf);

        fixture.Controller.Hide(null);
        fixture.StepUntil(() => !fixture.Controller.Shown);
        // Zero is the uncovered height of both panels, and the upper one is now active, ready to
        // slide.
        Assert.Equal((0f, 0f), (up.AnchoredPosition.Y, down.AnchoredPosition.Y));
        Assert.True(up.SceneObject.ActiveSelf);

        fixture.Controller.Show(null);
        fixture.StepUntil(() => fixture.Controller.Shown);
        Assert.Equal(coverUp, up.AnchoredPosition.Y, 2);
        Assert.Equal(coverDown, down.AnchoredPosition.Y);
        // A finished cover is held by the lower panel alone; the upper one is switched off again,
        // as it was at the start.
        Assert.False(up.SceneObject.ActiveSelf);
        Assert.True(down.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Up_to_down_jumping_to_uncovered_leaves_both_panels_out_of_view_and_ready_to_cover_again()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.UpToDown);
        var animation = fixture.Animation<FaderUpToDownAnimation>();
        var coverDown = animation.downImage!.AnchoredPosition.Y;
        fixture.Controller.HideImmediately();
        Assert.Equal((0f, 0f), (animation.upImage!.AnchoredPosition.Y, animation.downImage.AnchoredPosition.Y));

        fixture.Controller.Show(null);
        fixture.StepUntil(() => fixture.Controller.Shown);
        // The jump skips the slide, so this cover shows that it still left the panels in a state
        // Show can start from.
        Assert.True(animation.downImage.SceneObject.ActiveSelf);
        Assert.Equal(coverDown, animation.downImage.AnchoredPosition.Y);
    }

    [Fact]
    public void Cloud_parts_go_to_anchored_x_zero_to_uncover_and_back_to_their_authored_x_to_cover()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.Cloud);
        var animation = fixture.Animation<FaderCloudAnimation>();
        // ToList takes the values now. A lazy query would read the moved parts later and compare
        // the current positions with themselves.
        var authored = animation.leftParts.Concat(animation.rightParts).Select(p => p.RectTransform.AnchoredPosition.X).ToList();
        // A part authored at zero would pass the uncovered check below without moving at all.
        Assert.All(authored, x => Assert.NotEqual(0f, x));

        fixture.Controller.Hide(null);
        var hideTime = fixture.StepUntil(() => !fixture.Controller.Shown);
        // The reveal lasts as long as the upper end of the move time range, give or take three
        // frames.
        Assert.Equal(animation.minMaxMoveTime.Y, hideTime, 0.05f);
        Assert.All(animation.leftParts.Concat(animation.rightParts), p => Assert.Equal(0f, p.RectTransform.AnchoredPosition.X, 2));
        Assert.Equal(0f, animation.bgImage!.Color.A, 3);

        fixture.Controller.Show(null);
        fixture.StepUntil(() => fixture.Controller.Shown);
        var now = animation.leftParts.Concat(animation.rightParts).Select(p => p.RectTransform.AnchoredPosition.X).ToList();
        // Compared pair by pair, left parts before right ones, so each part must return to its own
        // place.
        Assert.Equal(authored, now, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void Circle_jumping_to_uncovered_deactivates_it_with_every_circle_at_scale_and_alpha_zero()
    {
        using var fixture = new FaderFixture(FaderAnimationKind.Circle);
        var animation = fixture.Animation<FaderCircleAnimation>();
        // Each circle has its own covered scale, so it is compared with its own setting and not
        // with a shared number.
        Assert.All(animation.animationItems, item => Assert.Equal(item.showScaleSize, item.image!.Transform.LocalScale.X));
        Assert.Equal(0f, animation.logo!.Transform.LocalScale.X);

        fixture.Controller.HideImmediately();
        Assert.False(animation.SceneObject.ActiveSelf);
        Assert.All(animation.animationItems, item => Assert.Equal((0f, 0f), (item.image!.Transform.LocalScale.X, item.image.Color.A)));
    }
}
