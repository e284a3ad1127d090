/*
 * Checks the rect, image fade and pointer helpers against a real canvas on a 1080 × 1920 screen.
 * The constructor builds the loop and the canvas, and Child hangs a new rect under that canvas, so
 * expected corners can be worked out in screen pixels. Layout helpers are judged by the world
 * corners they produce. The fade and pointer tests also have to advance the loop, because their
 * results appear only after frames have run.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using Engine.UI;
using OstrumDev.Helpers;
using OstrumDev.Utils;
using OstrumDev.Utils.Extensions;

namespace Game.Tests.Core.Helpers.Extensions;

public sealed class RectExtensionsTests
{
    private readonly EngineLoop _loop;
    private readonly Canvas _canvas;

    public RectExtensionsTests()
    {
        _loop = new EngineLoop();
        // Lets the 0.25 s frames of the fade test count in full.
        _loop.Time.MaximumDeltaTime = 1f;
        _loop.Screen.SetSize(1080, 1920);
        _canvas = new SceneObject(_loop, "canvas").AddComponent<Canvas>();
    }

    [Fact]
    public void GetRectTransform_is_null_for_a_plain_transform()
    {
        var plain = new SceneObject(_loop, "plain").AddComponent<RoutineRunner>();
        var ui = Child("ui");

        Assert.Null(plain.GetRectTransform());
        Assert.Same(ui, ui.GetRectTransform());
    }

    [Fact]
    public void Side_setters_move_one_edge_of_a_stretched_rect()
    {
        var rect = Child("panel");
        rect.Stretch();

        rect.SetLeft(10).SetRight(20).SetTop(30).SetBottom(40);

        // Corner 0 is the bottom left and corner 2 the top right. Right and top insets count
        // inwards from the screen edge, so corner 2 is at (1060, 1890).
        var corners = rect.GetWorldCorners();
        Assert.Equal(new Vector3(10, 40, 0), corners[0]);
        Assert.Equal(new Vector3(1080 - 20, 1920 - 30, 0), corners[2]);

        rect.ResetOffset();
        Assert.Equal(new Vector3(1080, 1920, 0), rect.GetWorldCorners()[2]);
    }

    [Fact]
    public void AlignAnchors_turns_the_offsets_into_anchors_and_keeps_the_rect()
    {
        var rect = Child("box");
        rect.AnchoredPosition = new Vector2(108, -192);
        rect.SizeDelta = new Vector2(216, 384);
        var before = rect.GetWorldCorners();

        rect.AlignAnchors();

        // The box centre is (540 + 108, 960 - 192) = (648, 768), so it spans x 540 to 756 and y
        // 576 to 960. Divided by 1080 and 1920, that gives anchors 0.5 to 0.7 and 0.3 to 0.5.
        Assert.Equal(new Vector2(0.5f, 0.3f), rect.AnchorMin);
        Assert.Equal(new Vector2(0.7f, 0.5f), rect.AnchorMax);
        Assert.Equal(new Vector2(0.5f, 0.5f), rect.Pivot);
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
        var after = rect.GetWorldCorners();
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector3.Distance(before[i], after[i]) < 0.01f);
        }
    }

    [Fact]
    public void ChangeAlpha_fades_only_the_alpha_from_the_colour_at_the_call()
    {
        var image = Child("image").SceneObject.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var runner = _canvas.SceneObject.AddComponent<RoutineRunner>();

        CoroutineTemplate.ChangeAlpha(runner, 1f, image, 0f);
        // Two frames make 0.5 s of the 1 s fade, so alpha is at 0.5. The next three go past the
        // end, where it must rest at exactly 0.
        _loop.RunFrames(2, 0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        _loop.RunFrames(3, 0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
    }

    [Fact]
    public void IsPointerOverUI_finds_the_very_object_under_the_pointer()
    {
        var below = Child("below");
        below.SizeDelta = new Vector2(400, 400);
        below.SceneObject.AddComponent<Image>();
        var above = Child("above");
        above.SizeDelta = new Vector2(100, 100);
        above.SceneObject.AddComponent<Image>();

        // Both rects are centred on (540, 960). 150 px to the right is inside the wide one, which
        // reaches 200 px, and outside the small one, which reaches 50.
        _loop.Pointer.ReportMove(new Vector2(540 + 150, 960));
        // The reported move is checked only after a tick, so the pointer state is up to date.
        _loop.Tick(0.02f);
        Assert.True(UIUtils.IsPointerOverUI(below.SceneObject));
        Assert.False(UIUtils.IsPointerOverUI(above.SceneObject));
        Assert.True(UIUtils.IsPointerOverUI());

        _loop.Pointer.ReportMove(new Vector2(5, 5));
        _loop.Tick(0.02f);
        Assert.False(UIUtils.IsPointerOverUI());
    }

    /// <summary>
    /// Leaves anchors and pivot at their defaults, which put a new rect at the canvas centre; the
    /// expected coordinates above rely on that.
    /// </summary>
    private RectTransform Child(string name)
    {
        var rect = new SceneObject(_loop, name).AddComponent<RectTransform>();
        rect.SetParent(_canvas.Transform, false);
        return rect;
    }
}
