/*
 * Pins down the rules of SceneFaderController: which calls reach the animation, when Shown flips
 * and when the canvas group blocks raycasts. Build wires a controller to a ManualFaderAnimation
 * and runs one frame, after which a complete controller is covered. Tests that need a cover to
 * play therefore call HideImmediately first, then end each animation by invoking its pending
 * callback.
 */
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Korvex.SceneFader;

namespace Game.Tests.Shell.SceneFader;

public sealed class SceneFaderControllerTests
{
    private readonly EngineLoop _loop = new();

    private (SceneFaderController Controller, ManualFaderAnimation Animation, CanvasGroup? Group) Build(bool withAnimation = true, bool withGroup = true)
    {
        var owner = new SceneObject(_loop, "Fader");
        owner.SetActive(false);
        var group = withGroup ? owner.AddComponent<CanvasGroup>() : null;
        // Lowered on purpose, so that a raised shield after start-up can only come from the
        // controller.
        group?.BlocksRaycasts = false;
        // Added even when the controller is not given it, so that a test can still check that its
        // call list stays empty.
        var animation = owner.AddComponent<ManualFaderAnimation>();
        var controller = owner.AddComponent<SceneFaderController>();
        controller.androidFader = withAnimation ? animation : null;
        owner.SetActive(true);
        _loop.Tick(1f / 60f);
        return (controller, animation, group);
    }

    [Fact]
    public void It_starts_covered_with_the_shield_up_and_ignores_show_while_covered()
    {
        var (controller, animation, group) = Build();
        Assert.True(controller.Shown);
        Assert.True(group!.BlocksRaycasts);
        Assert.Equal(new[] { "ShowImmediately" }, animation.Calls);

        var called = false;
        controller.Show(() => called = true);
        controller.ShowImmediately();
        Assert.Equal(new[] { "ShowImmediately" }, animation.Calls);
        // An ignored Show drops its callback instead of running it at once, so a caller that waits
        // for it must check Shown first.
        Assert.False(called);
    }

    [Fact]
    public void Hide_while_uncovered_is_ignored_and_its_callback_never_runs()
    {
        var (controller, animation, _) = Build();
        controller.HideImmediately();
        var called = false;
        controller.Hide(() => called = true);
        controller.HideImmediately();
        Assert.Equal(new[] { "ShowImmediately", "HideImmediately" }, animation.Calls);
        Assert.False(called);
    }

    [Fact]
    public void The_callbacks_run_before_the_flag_flips_and_the_shield_spans_cover_start_to_reveal_end()
    {
        var (controller, animation, group) = Build();
        controller.HideImmediately();
        Assert.False(group!.BlocksRaycasts);

        var seen = new List<string>();
        // The callback records what a caller would see at that moment, before Shown has changed.
        controller.Show(() => seen.Add("show:" + controller.Shown + ":" + group.BlocksRaycasts));
        Assert.True(group.BlocksRaycasts);
        Assert.False(controller.Shown);
        animation.PendingShow!();
        Assert.True(controller.Shown);

        controller.Hide(() => seen.Add("hide:" + controller.Shown + ":" + group.BlocksRaycasts));
        // The reveal plays behind the shield.
        Assert.True(group.BlocksRaycasts);
        Assert.True(controller.Shown);
        animation.PendingHide!();
        Assert.False(controller.Shown);
        // In the cover callback Shown is still false and the shield is up; in the reveal callback
        // Shown is still true but the shield is already down. Code in a callback must not read
        // Shown as the result.
        Assert.Equal(new[] { "show:False:True", "hide:True:False" }, seen);
    }

    [Fact]
    public void A_second_show_before_the_first_completes_starts_the_animation_again()
    {
        var (controller, animation, _) = Build();
        controller.HideImmediately();
        controller.Show(null);
        // Shown stays false until the first cover completes, so the second call is not ignored and
        // reaches the animation too.
        controller.Show(null);
        Assert.Equal(new[] { "ShowImmediately", "HideImmediately", "Show", "Show" }, animation.Calls);
    }

    /// <summary>
    /// Either missing part is enough: even the cover at start-up is skipped, so Shown stays false
    /// and no callback runs.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_its_animation_or_canvas_group_it_ignores_every_call(bool withAnimation, bool withGroup)
    {
        var (controller, animation, _) = Build(withAnimation, withGroup);
        var called = false;
        controller.Show(() => called = true);
        controller.ShowImmediately();
        controller.Hide(() => called = true);
        controller.HideImmediately();
        Assert.False(controller.Shown);
        Assert.Empty(animation.Calls);
        Assert.False(called);
    }
}
