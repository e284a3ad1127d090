/*
 * Checks which element receives a pointer press and when that press becomes a click. Overlapping
 * buttons and images are stacked around the window centre, then tapped through the fixture or
 * queried directly with RaycastTop, RaycastAll and IsOverUI. The order of creation matters,
 * because a later sibling lies above an earlier one. Click handlers record into a list or counter,
 * so a test can tell which button reacted and how often.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiEventTests
{
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Topmost_element_gets_the_click_and_raycast_all_lists_top_first()
    {
        using var ui = new UiFixture();
        var below = UiFixture.ButtonAt("below", ui.Canvas.Transform, new Vector2(400, 400));
        var above = UiFixture.ButtonAt("above", ui.Canvas.Transform, new Vector2(200, 200));
        // Sorting order 5 puts the whole overlay above the fixture's canvas, which has order 0.
        var overlay = ui.NewCanvas("overlay", 5);
        var popup = UiFixture.ImageAt("popup", overlay.Transform, new Vector2(100, 100));
        var clicks = new List<string>();
        below.Clicked += () => clicks.Add("below");
        above.Clicked += () => clicks.Add("above");

        var hits = new List<UiRaycastResult>();
        ui.Ui.RaycastAll(Centre, hits);
        Assert.Equal(new[] { "popup", "above", "below" }, hits.Select(h => h.SceneObject.Name));

        // The popup has no click handler, so it swallows the press; away from it the upper button wins.
        ui.Tap(Centre);
        Assert.Empty(clicks);
        // The popup reaches 50 pixels from the centre, the upper button 100 and the lower one 200,
        // so an offset of 80 meets the upper button first and 150 meets only the lower one.
        ui.Tap(Centre + new Vector2(80, 0));
        ui.Tap(Centre + new Vector2(150, 0));
        Assert.Equal(new[] { "above", "below" }, clicks);
        Assert.True(ui.Ui.IsOverUI(Centre + new Vector2(150, 0)));
        Assert.False(ui.Ui.IsOverUI(new Vector2(5, 5)));
        Assert.NotNull(popup);
    }

    [Fact]
    public void Canvas_group_without_raycast_blocking_lets_clicks_through()
    {
        using var ui = new UiFixture();
        var below = UiFixture.ButtonAt("below", ui.Canvas.Transform, new Vector2(400, 400));
        var cover = UiFixture.Element("cover", ui.Canvas.Transform, new Vector2(1080, 1920));
        var group = cover.SceneObject.AddComponent<CanvasGroup>();
        // 600 by 600 hides the lower button completely, so a click can reach it only by passing
        // through this one.
        UiFixture.ButtonAt("coverButton", cover, new Vector2(600, 600));
        var clicks = 0;
        below.Clicked += () => clicks++;

        ui.Tap(Centre);
        Assert.Equal(0, clicks);

        // Set on the group, the flag covers the button inside it as well, so the same tap now
        // falls through.
        group.BlocksRaycasts = false;
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
        Assert.Equal("below", ui.Ui.RaycastTop(Centre)!.Value.SceneObject.Name);
    }

    [Fact]
    public void Non_interactable_button_or_group_blocks_the_click_but_still_catches_the_pointer()
    {
        using var ui = new UiFixture();
        var below = UiFixture.ButtonAt("below", ui.Canvas.Transform, new Vector2(400, 400));
        var button = UiFixture.ButtonAt("button", ui.Canvas.Transform, new Vector2(200, 200));
        var group = ui.Canvas.SceneObject.AddComponent<CanvasGroup>();
        var clicks = new List<string>();
        button.Clicked += () => clicks.Add("button");
        below.Clicked += () => clicks.Add("below");

        // The two causes are tried one at a time: first the button's own flag, then the group on
        // the canvas with the button's flag restored. Neither tap may fall through to the button
        // below.
        button.Interactable = false;
        ui.Tap(Centre);
        button.Interactable = true;
        group.Interactable = false;
        ui.Tap(Centre);
        Assert.Empty(clicks);
        Assert.False(button.IsInteractable());

        // A child group that ignores its parents restores input below it.
        button.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        ui.Tap(Centre);
        Assert.Equal(new[] { "button" }, clicks);

        // The disabled look is a tint on the button's graphic, blended in over its fade.
        button.Interactable = false;
        // Twelve frames at 60 per second are 0.2 seconds, enough for the fade to end exactly on
        // the disabled colour.
        ui.Loop.RunFrames(12, 1f / 60f);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void Releasing_elsewhere_or_dragging_away_cancels_the_click()
    {
        using var ui = new UiFixture();
        var button = UiFixture.ButtonAt("button", ui.Canvas.Transform, new Vector2(200, 200));
        var clicks = 0;
        button.Clicked += () => clicks++;

        // Press and release are reported in separate ticks, which makes the pressed state visible
        // in between.
        ui.Loop.Pointer.ReportDown(Centre);
        ui.Loop.Tick(1f / 60f);
        Assert.True(button.IsPressed);
        ui.Loop.Pointer.ReportUp(new Vector2(10, 10));
        ui.Loop.Tick(1f / 60f);
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);

        // A plain tap still clicks afterwards, so the cancelled press left no state behind.
        ui.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabled_canvas_and_inactive_objects_take_no_hits()
    {
        using var ui = new UiFixture();
        var image = UiFixture.ImageAt("image", ui.Canvas.Transform, new Vector2(200, 200));
        Assert.True(ui.Ui.IsOverUI(Centre));

        // Each way of turning hits off is undone before the next is tried, so each False below has
        // a single cause.
        ui.Canvas.Enabled = false;
        Assert.False(ui.Ui.IsOverUI(Centre));
        ui.Canvas.Enabled = true;
        image.SceneObject.SetActive(false);
        Assert.False(ui.Ui.IsOverUI(Centre));
        image.SceneObject.SetActive(true);
        // This one stays off: the image no longer takes hits, so the next True can only come from
        // the nested canvas, but it is still painted.
        image.RaycastTarget = false;
        Assert.False(ui.Ui.IsOverUI(Centre));

        // A disabled nested canvas hides its subtree from hits and from painting.
        var screen = UiFixture.Element("screen", ui.Canvas.Transform, new Vector2(600, 600));
        var nested = screen.SceneObject.AddComponent<Canvas>();
        UiFixture.ImageAt("inner", screen, new Vector2(100, 100));
        Assert.True(ui.Ui.IsOverUI(Centre));
        nested.Enabled = false;
        Assert.False(ui.Ui.IsOverUI(Centre));
        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        // The one quad left is the 200 by 200 image; the 100 by 100 inner image went with its
        // canvas.
        Assert.Equal(new Vector2(200, 200), Assert.Single(painter.Quads).Quad.Bounds.Size);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var ui = new UiFixture();
        var button = UiFixture.ButtonAt("button", ui.Canvas.Transform, new Vector2(200, 200));
        var second = 0;
        button.Clicked += () => throw new InvalidOperationException("boom");
        // If the handler's exception escaped the tick inside Tap, the test would fail here.
        ui.Tap(Centre);
        button.Clicked += () => second++;
        ui.Loop.Tick(1f / 60f);
        Assert.Contains(ui.Warnings, w => w.Contains("boom", StringComparison.Ordinal));
        // The second handler was added after the click, so zero shows that the next tick does not
        // deliver that click again.
        Assert.Equal(0, second);
    }
}
