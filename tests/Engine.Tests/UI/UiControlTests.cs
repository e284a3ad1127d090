/*
 * Drives the scroll view, input field, toggle, slider and world-space canvas the way a player
 * would, through reported pointer and keyboard input. Input is reported first and takes effect in
 * the next loop tick, so the checks on controls come after a tick or a fixture Tap, which ticks by
 * itself. The expected values are worked out in pixels of the default 1080 by 1920 window, whose
 * centre is (540, 960). Painting is checked by handing the UI system a RecordingPainter and
 * searching the primitives it collected.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiControlTests
{
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_within_bounds_and_cancels_the_click_below()
    {
        using var ui = new UiFixture();
        var view = UiFixture.ImageAt("view", ui.Canvas.Transform, new Vector2(400, 400));
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // Without inertia the content stays where the drag left it, which lets the positions below
        // be exact.
        scroll.Inertia = false;
        var content = UiFixture.Element("content", view.Transform, new Vector2(400, 1000));
        // Content hangs from the top edge of the view, so AnchoredPosition.Y is the distance
        // scrolled: 0 at the top and 1000 - 400 = 600 at the end.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var item = UiFixture.ButtonAt("item", content, new Vector2(300, 100));
        item.RectTransform.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        item.RectTransform.AnchoredPosition = new Vector2(0, -100);
        var clicks = 0;
        item.Clicked += () => clicks++;
        var changes = new List<Vector2>();
        scroll.ValueChanged += changes.Add;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Press on the item near the view's top, drag up 300 px, release.
        var start = Centre + new Vector2(0, 100);
        Assert.Equal("item", ui.Ui.RaycastTop(start)!.Value.SceneObject.Name);
        ui.Loop.Pointer.ReportDown(start);
        ui.Loop.Tick(1f / 60f);
        // Moves in ten steps of 30 pixels with a tick after each, so the drag is seen as it grows
        // and not as a single jump.
        for (var i = 1; i <= 10; i++)
        {
            ui.Loop.Pointer.ReportMove(start + new Vector2(0, 30 * i));
            ui.Loop.Tick(1f / 60f);
        }

        ui.Loop.Pointer.ReportUp(start + new Vector2(0, 300));
        ui.Loop.Tick(1f / 60f);

        // The item took the press, but once the pointer drags, the scroll view takes over and the
        // item must neither click nor stay pressed.
        Assert.Equal(0, clicks);
        Assert.False(item.IsPressed);
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        // The normalized position runs from 1 at the top to 0 at the end: 1 - 300/600 = 0.5.
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(changes);

        // Far past the end it stops at the bottom; the normalized setter jumps back to the top.
        ui.Loop.Pointer.ReportDown(Centre);
        ui.Loop.Tick(1f / 60f);
        ui.Loop.Pointer.ReportMove(Centre + new Vector2(0, 900));
        ui.Loop.Tick(1f / 60f);
        ui.Loop.Pointer.ReportUp(Centre + new Vector2(0, 900));
        ui.Loop.Tick(1f / 60f);
        // 300 already scrolled plus 900 more would be 1200, so the position is held at the limit
        // of 600.
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // The mask clips what is painted and what is hit.
        Assert.False(ui.Ui.IsOverUI(Centre + new Vector2(0, -600)));
        var itemImage = item.GetComponent<Image>()!;
        // No other image here uses the circle shape, so it picks the item's quad out of the
        // recorded ones.
        itemImage.Sprite = Sprite.FromShape(SpriteShape.Circle);
        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        Assert.Contains(painter.Clips, c => c.Enabled && c.Rect.Height == 400f);
        Assert.Contains(painter.Quads, q => q.Sprite.Shape == SpriteShape.Circle);

        // Scrolled out of the viewport, the item is not painted at all.
        scroll.VerticalNormalizedPosition = 0f;
        // The recorder only adds to its lists, so a new one is needed to leave out the quads of
        // the previous paint. At normalized position 0 the item's centre is at 1060 + 600 = 1660,
        // far above the view's top edge at 1160.
        painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        Assert.DoesNotContain(painter.Quads, q => q.Sprite.Shape == SpriteShape.Circle);
    }

    [Fact]
    public void Input_field_takes_typed_text_while_focused_and_masks_passwords()
    {
        using var ui = new UiFixture();
        var box = UiFixture.ImageAt("field", ui.Canvas.Transform, new Vector2(400, 80));
        var field = box.SceneObject.AddComponent<InputField>();
        var text = UiFixture.Element("text", box.Transform, new Vector2(380, 70)).SceneObject.AddComponent<Label>();
        // The label lies over the field's image; with its raycasts off, the tap at the centre
        // reaches the field.
        text.RaycastTarget = false;
        field.TextComponent = text;
        field.ContentType = InputContentType.Password;
        field.CharacterLimit = 4;
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        // Typed before the field has focus, so this character must be dropped and not saved up for
        // later.
        ui.Ui.ReportCharacter('x');
        ui.Loop.Tick(1f / 60f);
        Assert.Equal(string.Empty, field.Text);

        ui.Tap(Centre);
        Assert.True(field.IsFocused);
        foreach (var c in "ab<c>d")
        {
            ui.Ui.ReportCharacter(c);
        }

        ui.Ui.ReportCharacter('\u0007');
        ui.Loop.Tick(1f / 60f);
        // The limit of 4 keeps the first four characters, and '<' is stored as typed. The label
        // shows one asterisk per character plus the caret while focused.
        Assert.Equal("ab<c", field.Text);
        Assert.Equal("****|", text.Text);

        ui.Ui.ReportKey(TextEditKey.Backspace);
        ui.Ui.ReportKey(TextEditKey.Submit);
        ui.Loop.Tick(1f / 60f);
        // Backspace takes off the 'c' and Submit then ends editing, both in the order reported and
        // within one tick. The caret goes with the focus, leaving three asterisks.
        Assert.Equal("ab<", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "ab<" }, ended);
        Assert.Equal("***", text.Text);

        // A press elsewhere also ends editing.
        ui.Tap(Centre);
        ui.Tap(new Vector2(10, 10));
        Assert.False(field.IsFocused);
        // The second edit changed no text, yet EditEnded is still raised when focus is lost.
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void Toggle_flips_and_slider_follows_the_pointer()
    {
        using var ui = new UiFixture();
        // Placed 300 above the centre to stay clear of the slider, which is added at the centre
        // later.
        var toggleImage = UiFixture.ImageAt("toggle", ui.Canvas.Transform, new Vector2(100, 100), new Vector2(0, 300));
        var toggle = toggleImage.SceneObject.AddComponent<Toggle>();
        var check = UiFixture.ImageAt("check", toggleImage.Transform, new Vector2(60, 60));
        toggle.Checkmark = check;
        var states = new List<bool>();
        toggle.ValueChanged += states.Add;
        ui.Loop.Tick(1f / 60f);
        // The toggle starts off, and after a tick its checkmark image is disabled to match.
        Assert.False(check.Enabled);
        ui.Tap(Centre + new Vector2(0, 300));
        ui.Tap(Centre + new Vector2(0, 300));
        Assert.Equal(new[] { true, false }, states);

        var sliderImage = UiFixture.ImageAt("slider", ui.Canvas.Transform, new Vector2(400, 40));
        var slider = sliderImage.SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var fill = UiFixture.Element("fill", sliderImage.Transform, Vector2.Zero);
        slider.FillRect = fill;
        ui.Loop.Pointer.ReportDown(Centre + new Vector2(-80, 0));
        ui.Loop.Tick(1f / 60f);
        // The slider spans x 340 to 740, so a press at 460 is (460 - 340) / 400 = 0.3 of the way,
        // or 3 on a range of 0 to 10.
        Assert.Equal(3f, slider.Value);
        ui.Loop.Pointer.ReportMove(Centre + new Vector2(500, 0));
        ui.Loop.Tick(1f / 60f);
        ui.Loop.Pointer.ReportUp(Centre + new Vector2(500, 0));
        ui.Loop.Tick(1f / 60f);
        // The pointer is at x 1040, past the right end at 740, so the value stops at the maximum
        // and the fill's upper anchor reaches 1.
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
    }

    [Fact]
    public void World_canvas_maps_through_its_camera_for_hits_and_drawing()
    {
        using var ui = new UiFixture(1080, 1920);
        var cameraObject = new SceneObject(ui.Loop, "camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        // The orthographic size is half the visible height in units: 1920 pixels / (2 * 9.6) = 100
        // pixels per unit.
        camera.OrthographicSize = 9.6f;
        var world = ui.NewCanvas("world", 0);
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.Camera = camera;
        var rect = world.RectTransform;
        rect.SizeDelta = new Vector2(2, 2);
        rect.Position = new Vector3(3, 0, 0);
        var marker = UiFixture.ImageAt("marker", rect, new Vector2(1, 1));

        // 100 pixels per unit: the marker spans (3 ± 0.5) units right of the centre.
        Assert.True(ui.Ui.IsOverUI(Centre + new Vector2(300, 40)));
        Assert.False(ui.Ui.IsOverUI(Centre + new Vector2(180, 0)));
        var painter = new RecordingPainter();
        ui.Ui.Paint(painter);
        // Single also proves that nothing but the marker was painted; neither canvas has a graphic
        // of its own.
        var quad = painter.Quads.Single().Quad;
        // The marker is 1 unit wide around x = 3, so its edges at 2.5 and 3.5 units lie 250 and
        // 350 pixels right of the centre.
        Assert.Equal(540 + 250, quad.BottomLeft.X, 2);
        Assert.Equal(540 + 350, quad.TopRight.X, 2);

        // Screen canvases draw above world ones whatever their sorting order.
        Assert.Same(world, ui.Ui.Canvases[0]);
        Assert.NotNull(marker);
    }
}
