/*
 * Checks the geometry and colour an image sends to the painter. Tests place an image on the
 * fixture's canvas, paint into a recorder and inspect the quads or fans it collected. Positions
 * follow from the canvas centre at (540, 960), around which the elements are laid out. Faulty
 * input, such as a missing texture or a NaN scale, is expected to give one warning rather than one
 * per paint.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        using var ui = new UiFixture();
        var image = UiFixture.ImageAt("bar", ui.Canvas.Transform, new Vector2(100, 10));
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Horizontal_fill_crops_the_quad_and_radial_fill_paints_a_fan()
    {
        using var ui = new UiFixture();
        var bar = UiFixture.ImageAt("bar", ui.Canvas.Transform, new Vector2(200, 20));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        var quad = Assert.Single(painter.Quads).Quad;
        // The bar spans 440 to 640, so a quarter fill ends at 490. The UV maximum is cut to 0.25
        // as well, which crops the picture instead of squeezing it.
        Assert.Equal(440f, quad.BottomLeft.X, 3);
        Assert.Equal(490f, quad.BottomRight.X, 3);
        Assert.Equal(0.25f, quad.UvMax.X, 3);

        // Origin 1 fills from the right edge, leaving 590 to 640.
        bar.FillOrigin = 1;
        // A recorder keeps adding to its lists, so a new one is needed to see this paint alone.
        painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        Assert.Equal(640f, painter.Quads[0].Quad.BottomRight.X, 3);
        Assert.Equal(590f, painter.Quads[0].Quad.BottomLeft.X, 3);

        // A quarter of 360 degrees is nine steps of ten degrees, and nine steps have ten rim
        // points.
        bar.FillMethod = FillMethod.Radial360;
        bar.Sprite = Sprite.FromShape(SpriteShape.Circle);
        painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        Assert.Empty(painter.Quads);
        // A quarter turn of a 100-pixel radius in 10-degree steps, plus the centre.
        Assert.Equal(1 + 10, Assert.Single(painter.FanSizes));
    }

    [Fact]
    public void Preserved_aspect_and_press_scale_change_the_painted_quad()
    {
        using var ui = new UiFixture();
        var dot = UiFixture.ImageAt("dot", ui.Canvas.Transform, new Vector2(200, 100));
        dot.Sprite = Sprite.FromShape(SpriteShape.Circle);
        // The circle is as wide as it is high, so it shrinks to 100 by 100 inside the 200 by 100
        // box and stays centred, with its corner at (490, 910).
        dot.PreserveAspect = true;
        var button = dot.SceneObject.AddComponent<Button>();
        button.PressedScale = 0.5f;

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        var (min, size) = painter.Quads[0].Quad.Bounds;
        Assert.Equal(new Vector2(490, 910), min);
        Assert.Equal(new Vector2(100, 100), size);

        ui.Loop.Pointer.ReportDown(new Vector2(540, 960));
        ui.Loop.Tick(1f / 60f);
        painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        (min, size) = painter.Quads[0].Quad.Bounds;
        // Half scale is applied around the centre: 540 - 25 = 515 and 960 - 25 = 935.
        Assert.Equal(new Vector2(515, 935), min);
        Assert.Equal(new Vector2(50, 50), size);
        Assert.Equal(button.PressedColor, painter.Quads[0].Color);
    }

    [Fact]
    public void Group_alpha_multiplies_down_and_a_missing_texture_draws_its_fallback_shape()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Element("panel", ui.Canvas.Transform, new Vector2(500, 500));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiFixture.Element("inner", panel, new Vector2(300, 300));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var icon = UiFixture.ImageAt("icon", inner, new Vector2(100, 100));
        icon.Color = new Color(1, 0, 0, 0.8f);
        icon.Sprite = Sprite.FromTexture("ui/no_such_texture");

        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        // The second paint goes to the same recorder, giving two quads, while the missing texture
        // must still be reported just once.
        ui.Ui.Paint(painter);

        Assert.Equal(2, painter.Quads.Count);
        // Same instance, not just an equal one: FromShape has to return a shared sprite for this
        // to hold.
        Assert.Same(Sprite.FromShape(SpriteShape.Box), painter.Quads[0].Sprite);
        // The icon's alpha of 0.8 is halved by both groups: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, painter.Quads[0].Color.A, 4);
        Assert.Single(ui.Warnings, w => w.Contains("no_such_texture", StringComparison.Ordinal));

        icon.Sprite = Sprite.FromTexture("../secrets");
        ui.Ui.Paint(painter);
        Assert.Contains(ui.Warnings, w => w.Contains("../secrets", StringComparison.Ordinal));
    }

    [Fact]
    public void Scaled_element_with_non_finite_placement_is_skipped_with_one_log_line()
    {
        using var ui = new UiFixture();
        var icon = UiFixture.ImageAt("broken", ui.Canvas.Transform, new Vector2(100, 100));
        // One NaN component is enough to make the placement unusable; the element is then left out
        // of the paint.
        icon.Transform.LocalScale = new Vector3(float.NaN, 1, 1);
        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        ui.Ui.Paint(painter);
        Assert.Empty(painter.Quads);
        Assert.Single(ui.Warnings, w => w.Contains("broken", StringComparison.Ordinal));
    }
}
