/*
 * Checks where RectTransform puts an element for a given anchor, pivot, size and canvas scale. The
 * tests build a UiFixture, hang elements under a canvas, change a few layout values and read back
 * the position or world corners in window pixels. The expected numbers rest on a reference layout
 * of 1080 by 1920, so the default fixture runs at scale 1 and one reference unit is one pixel.
 * Results are read straight after a setter, except under the nested canvas, where the loop ticks
 * first.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Both windows keep the 9:16 shape of the reference layout, so width and height agree on the
    /// scale: 540/1080 and 960/1920 are both 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    public void Screen_canvas_scales_the_reference_layout_to_the_window(int width, int height, float scale)
    {
        using var ui = new UiFixture(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);

        // Anchored to the top-right corner, pivot top-right, 100 reference units in from each edge.
        var badge = UiFixture.Element("badge", ui.Canvas.Transform, new Vector2(200, 100));
        badge.SetAnchors(Vector2.One, Vector2.One);
        badge.Pivot = Vector2.One;
        badge.AnchoredPosition = new Vector2(-100, -100);

        AssertClose(new Vector2(width - 100 * scale, height - 100 * scale), badge.Position);
        Span<Vector3> corners = stackalloc Vector3[4];
        badge.GetWorldCorners(corners);
        // Corner 0 is bottom-left and corner 2 top-right. The top-right pivot makes the badge
        // extend 200 units left and 100 down from its position, so in the 540 by 960 window corner
        // 0 is (390, 860) and corner 2 is (490, 910).
        AssertClose(new Vector2(width - 300 * scale, height - 200 * scale), corners[0]);
        AssertClose(new Vector2(width - 100 * scale, height - 100 * scale), corners[2]);

        // The centre of the reference layout is the centre of the window.
        var middle = UiFixture.Element("middle", ui.Canvas.Transform, new Vector2(10, 10));
        AssertClose(new Vector2(width / 2f, height / 2f), middle.Position);
    }

    [Fact]
    public void Matching_height_on_a_wide_window_scales_by_height()
    {
        // The width ratio is 2160/1080 = 2 and the height ratio 1920/1920 = 1, so the two ends of
        // MatchWidthOrHeight must give different scales.
        using var ui = new UiFixture(2160, 1920);
        ui.Canvas.MatchWidthOrHeight = 1f;
        Assert.Equal(1f, ui.Canvas.ScaleFactor, 4);
        ui.Canvas.MatchWidthOrHeight = 0f;
        Assert.Equal(2f, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Screen_canvas_under_a_moved_plain_parent_still_covers_the_window()
    {
        using var ui = new UiFixture(540, 960);
        var root = new SceneObject(ui.Loop, "root");
        // An offset and a doubled scale on the parent would show in the corners below if the
        // canvas inherited them.
        root.Transform.Position = new Vector3(100, -50, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        var canvas = new SceneObject(ui.Loop, "nested").AddComponent<Canvas>();
        canvas.Transform.SetParent(root.Transform, false);
        var corner = UiFixture.Element("corner", canvas.Transform, new Vector2(100, 100));
        corner.SetAnchors(Vector2.Zero, Vector2.Zero);
        corner.Pivot = Vector2.Zero;
        corner.AnchoredPosition = Vector2.Zero;

        ui.Loop.Tick(1f / 60f);

        AssertClose(Vector2.Zero, corner.Position);
        Span<Vector3> corners = stackalloc Vector3[4];
        corner.GetWorldCorners(corners);
        // 100 reference units at canvas scale 0.5 are 50 pixels; with the parent's scale of 2 on
        // top they would be 100.
        AssertClose(new Vector2(50, 50), corners[2]);
    }

    [Fact]
    public void Stretched_child_follows_parent_resize_and_keeps_its_insets()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Element("panel", ui.Canvas.Transform, new Vector2(400, 200));
        var fill = UiFixture.Element("fill", panel, Vector2.Zero);
        fill.Stretch(new Vector2(10, 20), new Vector2(30, 40));
        // The insets come off the parent's size: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140
        // high.
        Assert.Equal(new Vector2(360, 140), fill.Size);

        panel.SizeDelta = new Vector2(800, 400);

        Assert.Equal(new Vector2(760, 340), fill.Size);
        Span<Vector3> corners = stackalloc Vector3[4];
        fill.GetWorldCorners(corners);
        // The panel grows evenly around the window centre (540, 960), so its edges lie 400 and 200
        // pixels away, and the insets are counted inwards from there.
        AssertClose(new Vector2(540 - 400 + 10, 960 - 200 + 20), corners[0]);
        AssertClose(new Vector2(540 + 400 - 30, 960 + 200 - 40), corners[2]);
    }

    [Fact]
    public void Pivot_and_anchor_place_the_rect_and_direct_moves_read_back_as_anchored_position()
    {
        using var ui = new UiFixture();
        var bar = UiFixture.Element("bar", ui.Canvas.Transform, new Vector2(100, 50));
        bar.SetAnchors(Vector2.Zero, Vector2.Zero);
        bar.Pivot = Vector2.Zero;
        bar.AnchoredPosition = new Vector2(20, 30);
        // Rect is measured from the pivot, so a bottom-left pivot puts its origin at (0, 0) and
        // the anchored offset does not appear in it.
        Assert.Equal(new Rect(0, 0, 100, 50), bar.Rect);
        AssertClose(new Vector2(20, 30), bar.Position);

        // A tween or game code moving the transform itself.
        bar.Position = new Vector3(120, 130, 0);
        Assert.Equal(new Vector2(120, 130), bar.AnchoredPosition);
    }

    [Fact]
    public void Template_copies_keep_rect_values_under_their_new_parent()
    {
        using var ui = new UiFixture();
        var template = SceneObject.CreateTemplate("row");
        var rect = template.AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(300, 80);
        rect.AnchoredPosition = new Vector2(15, -25);

        // The cast needs the copy to have a RectTransform as its Transform, as the template does.
        var copy = (RectTransform)SceneObject.Instantiate(template, ui.Canvas.Transform).Transform;

        Assert.Equal(new Vector2(15, -25), copy.AnchoredPosition);
        Assert.Equal(new Vector2(300, 80), copy.SizeDelta);
        Assert.Equal(new Vector2(0, 1), copy.Pivot);
        // The anchor is the parent's top-left corner and y points up, so an offset of -25 lands at
        // 1920 - 25.
        AssertClose(new Vector2(15, 1920 - 25), copy.Position);
    }

    [Fact]
    public void Non_finite_size_is_logged_and_ignored()
    {
        using var ui = new UiFixture();
        var box = UiFixture.Element("box", ui.Canvas.Transform, new Vector2(50, 60));
        box.SizeDelta = new Vector2(float.NaN, 10);
        box.AnchoredPosition = new Vector2(float.PositiveInfinity, 0);

        Assert.Equal(new Vector2(50, 60), box.SizeDelta);
        Assert.Equal(Vector2.Zero, box.AnchoredPosition);
        // One warning for each rejected setter, and both must name the element so that a log
        // reader can find it.
        Assert.Equal(2, ui.Warnings.Count(w => w.Contains("box", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Compares x and y only, within a hundredth of a pixel; z is ignored.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 0.01f, $"expected {expected}, got {actual}");
}
