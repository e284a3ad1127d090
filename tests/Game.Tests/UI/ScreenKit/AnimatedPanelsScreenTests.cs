/*
 * Checks AnimatedPanelsScreenUI, a screen that fades its canvas group while three panels pop from
 * scale 0 to 1 one after another. Each test builds its own KitFixture and screen, runs one frame
 * so the screen can initialise, then calls Show or Hide and steps the loop. The expected numbers
 * rest on the fixture's panel delays and on a frame of 0.125 s, which adds 0.25 to a linear 0.5 s
 * pop.
 */
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

public sealed class AnimatedPanelsScreenTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Init_leaves_the_group_transparent_and_hides_only_when_asked(bool hideOnInit, bool contentActive)
    {
        var kit = new KitFixture();
        var screen = kit.Screen<AnimatedPanelsScreenUI>(hideOnInit);
        // Alpha is raised first, so the zero read after the frame must have been written by the
        // screen's initialisation.
        screen.canvasGroup!.Alpha = 1f;

        kit.Ui.Frames(1);

        Assert.Equal(contentActive, screen.content!.ActiveSelf);
        Assert.Equal(0f, screen.canvasGroup.Alpha);
    }

    [Fact]
    public void Panels_pop_in_one_after_another_on_real_time_delays_even_with_the_game_paused()
    {
        var kit = new KitFixture();
        var screen = kit.Screen<AnimatedPanelsScreenUI>(hideOnInit: true);
        kit.Ui.Frames(1);
        // Stopping game time separates the two clocks: the delays run on while the pops cannot
        // move.
        kit.Loop.Time.TimeScale = 0f;

        screen.Show();
        Assert.True(screen.content!.ActiveSelf);
        Assert.Equal(new[] { 0f, 0f, 0f }, KitFixture.Scales(screen));

        // 0.75 s of real time: the first two pops (at 0.25 and 0.75 s) have started, the third (at 1.0 s) has not.
        kit.Ui.Seconds(0.75f);
        Assert.Equal(new[] { 0f, 0f, 0f }, KitFixture.Scales(screen));

        // The pops themselves run on game time: resumed, the two started ones move together and the third waits.
        kit.Loop.Time.TimeScale = 1f;
        kit.Ui.Frames(1);
        Assert.Equal(new[] { 0.25f, 0.25f, 0f }, KitFixture.Scales(screen));
        // This frame reaches 1.0 s of real time, so the third pop starts and takes its first step
        // of 0.25 in it.
        kit.Ui.Frames(1);
        Assert.Equal(new[] { 0.5f, 0.5f, 0.25f }, KitFixture.Scales(screen));

        kit.Ui.Frames(3);
        Assert.Equal(new[] { 1f, 1f, 1f }, KitFixture.Scales(screen));
    }

    [Fact]
    public void Show_fades_in_while_the_panels_overlap_and_hide_fades_out_then_hides_with_panels_at_zero()
    {
        var kit = new KitFixture();
        var screen = kit.Screen<AnimatedPanelsScreenUI>(hideOnInit: true);
        var shown = 0;
        var hidden = 0;
        screen.OnShow += () => shown++;
        screen.OnHide += () => hidden++;
        kit.Ui.Frames(1);
        // Drops whatever the initial hide may have raised, so the final (1, 1) counts just the
        // Show and Hide below.
        hidden = 0;

        screen.Show();
        kit.Ui.Seconds(0.25f);
        Assert.Equal(0.5f, screen.canvasGroup!.Alpha, 3);
        Assert.Equal(new[] { 0.25f, 0f, 0f }, KitFixture.Scales(screen));

        // Second panel starts at 0.75 s, third 0.25 s after it: their pops overlap.
        kit.Ui.Seconds(0.75f);
        // The second pop moved in the frames at 0.75, 0.875 and 1.0 s, giving 3 x 0.25 = 0.75; the
        // third moved in the last of them.
        Assert.Equal(new[] { 1f, 0.75f, 0.25f }, KitFixture.Scales(screen));
        Assert.Equal(1f, screen.canvasGroup.Alpha);

        // Hiding stops the pops where they are and fades out.
        screen.Hide();
        kit.Ui.Seconds(0.25f);
        Assert.True(screen.content!.ActiveSelf);
        Assert.Equal(0.5f, screen.canvasGroup.Alpha, 3);
        Assert.Equal(new[] { 1f, 0.75f, 0.25f }, KitFixture.Scales(screen));

        kit.Ui.Seconds(0.25f);
        Assert.False(screen.content.ActiveSelf);
        Assert.Equal(0f, screen.canvasGroup.Alpha);
        Assert.Equal(new[] { 0f, 0f, 0f }, KitFixture.Scales(screen));
        Assert.Equal((1, 1), (shown, hidden));
    }

    [Fact]
    public void A_show_during_the_hide_fade_replaces_it_and_the_screen_stays_shown()
    {
        var kit = new KitFixture();
        var screen = kit.Screen<AnimatedPanelsScreenUI>();
        kit.Ui.Frames(1);
        screen.Show();
        kit.Ui.Seconds(2f);

        screen.Hide();
        // Half of the 0.5 s fade is left here, so a hide that was not replaced would finish and
        // deactivate the content during the 2 s below.
        kit.Ui.Seconds(0.25f);
        screen.Show();
        kit.Ui.Seconds(2f);

        Assert.True(screen.content!.ActiveSelf);
        Assert.Equal(1f, screen.canvasGroup!.Alpha);
        Assert.Equal(new[] { 1f, 1f, 1f }, KitFixture.Scales(screen));
    }
}
