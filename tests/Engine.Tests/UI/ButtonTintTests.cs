/*
 * Checks the colour that reaches the painter when a button changes state. Fixture builds an image
 * with a button on a canvas, the tests change state or report pointer input and tick the loop, and
 * Painted then paints into a recorder and returns the first quad's colour. The expected colour is
 * the image's own colour multiplied by the tint of the current state. The fade advances with loop
 * time, so frames must run before a blend can be seen.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>What a button's graphic is painted in: normal, pressed and disabled tints, and the blend between them.</summary>
public sealed class ButtonTintTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Color Face = new(0.4f, 0.8f, 0.6f);

    private static Color Painted(UiFixture ui)
    {
        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        return painter.Quads[0].Color;
    }

    /// <summary>
    /// The caller owns the returned UI fixture and must dispose it. One tick is run first, so that
    /// tests begin with the button already in its normal state.
    /// </summary>
    private static (UiFixture Ui, Button Button) Fixture()
    {
        var ui = new UiFixture();
        var image = UiFixture.ImageAt("price", ui.Canvas.Transform, new Vector2(300, 120));
        image.Color = Face;
        var button = image.SceneObject.AddComponent<Button>();
        button.NormalColor = Color.White;
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.DisabledColor = new Color(0.3f, 0.3f, 0.3f, 0.6f);
        ui.Loop.Tick(Frame);
        return (ui, button);
    }

    /// <summary>
    /// Compares to three decimals, because blending and multiplying leave rounding errors.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Fact]
    public void A_button_that_cannot_be_used_is_painted_in_its_disabled_tint_and_a_press_on_it_changes_nothing()
    {
        var (ui, button) = Fixture();
        using var _ = ui;
        AssertColor(Face, Painted(ui));

        button.Interactable = false;
        // Twelve frames are 0.2 s, enough for the default fade to finish.
        ui.Loop.RunFrames(12, Frame);
        AssertColor(Face * button.DisabledColor, Painted(ui));

        ui.Loop.Pointer.ReportDown(Centre);
        ui.Loop.Tick(Frame);
        Assert.False(button.IsPressed);
        AssertColor(Face * button.DisabledColor, Painted(ui));
    }

    [Fact]
    public void A_press_shows_its_tint_at_once_and_the_release_blends_back_over_the_fade()
    {
        var (ui, button) = Fixture();
        using var _ = ui;

        ui.Loop.Pointer.ReportDown(Centre);
        ui.Loop.Tick(Frame);
        Assert.True(button.IsPressed);
        AssertColor(Face * button.PressedColor, Painted(ui));

        ui.Loop.Pointer.ReportUp(Centre);
        // Three frames are 0.05 s, which must fall inside the fade. Red runs from 0.4 * 0.5 = 0.2
        // back to 0.4, so anything from 0.21 to 0.39 counts as blending.
        ui.Loop.RunFrames(3, Frame);
        var halfway = Painted(ui);
        Assert.InRange(halfway.R, (Face * button.PressedColor).R + 0.01f, Face.R - 0.01f);

        ui.Loop.RunFrames(6, Frame);
        AssertColor(Face, Painted(ui));
    }

    [Fact]
    public void A_group_that_stops_input_greys_the_button_too_and_no_fade_means_at_once()
    {
        var (ui, button) = Fixture();
        using var _ = ui;
        // With no fade a single tick must show the full tint in both directions.
        button.FadeDuration = 0f;
        // The group sits on the canvas above the button, so its setting has to be inherited.
        var group = ui.Canvas.SceneObject.AddComponent<CanvasGroup>();

        group.Interactable = false;
        ui.Loop.Tick(Frame);
        AssertColor(Face * button.DisabledColor, Painted(ui));

        group.Interactable = true;
        ui.Loop.Tick(Frame);
        AssertColor(Face, Painted(ui));
    }
}
