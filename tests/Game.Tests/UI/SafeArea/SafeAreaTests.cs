/*
 * Checks how the static SafeArea turns a safe rectangle, screen size, orientation and density into
 * anchors, and how components apply them. The bottom anchor leaves room for the banner and the top
 * anchor follows the safe rectangle, both as fractions of screen height. SafeArea remembers its
 * last input and skips an unchanged screen, so each test starts and ends with Reset; otherwise
 * values from one test could stand in for a computation in the next.
 */
using System.Numerics;
using Engine.Device;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Korvex.Helpers;

namespace Game.Tests.UI.SafeArea;

public sealed class SafeAreaTests : IDisposable
{
    public SafeAreaTests() => Korvex.Helpers.SafeArea.Reset();

    public void Dispose() => Korvex.Helpers.SafeArea.Reset();

    /// <summary>
    /// The height does not grow in proportion: at 160 dpi, screens of 720, 896 and 960 pixels give
    /// 64, 72 and 96. Density matters separately, as 1920 pixels give 192 at 480 dpi but 256 at 720
    /// dpi, and 40 dpi gives no banner.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 440f, 216f)]
    [InlineData(1080, 1920, 480f, 192f)]
    [InlineData(540, 960, 160f, 96f)]
    [InlineData(400, 400, 160f, 32f)]
    [InlineData(480, 720, 160f, 64f)]
    [InlineData(480, 896, 160f, 72f)]
    [InlineData(1080, 1920, 720f, 256f)]
    [InlineData(1080, 1920, 40f, 0f)]
    public void The_banner_height_follows_the_density_step_and_the_screen_height(int width, int height, float dpi, float expected)
    {
        // The width only documents the screen in each row; BannerHeight does not take it.
        _ = width;
        Assert.Equal(expected, Korvex.Helpers.SafeArea.BannerHeight(height, dpi));
    }

    [Fact]
    public void A_full_screen_safe_rectangle_leaves_the_banner_free_at_the_bottom()
    {
        Korvex.Helpers.SafeArea.Refresh(new Rect(0f, 0f, 1080f, 1920f), new Vector2Int(1080, 1920), ScreenOrientation.Portrait, 480f);
        Assert.Equal(0f, Korvex.Helpers.SafeArea.AnchorMin.X, 5);
        // The banner is 192 pixels here, and 192 / 1920 = 0.1.
        Assert.Equal(0.1f, Korvex.Helpers.SafeArea.AnchorMin.Y, 5);
        Assert.Equal(Vector2.One, Korvex.Helpers.SafeArea.AnchorMax);
        Assert.Equal(new Vector2Int(1080, 1920), Korvex.Helpers.SafeArea.LastScreenSize);
    }

    [Fact]
    public void A_notch_lowers_the_top_anchor()
    {
        Korvex.Helpers.SafeArea.Refresh(new Rect(0f, 0f, 1080f, 2240f), new Vector2Int(1080, 2340), ScreenOrientation.Portrait, 440f);
        Assert.Equal(216f / 2340f, Korvex.Helpers.SafeArea.AnchorMin.Y, 5);
        // The safe rectangle ends 100 pixels below the top of the screen, which puts the anchor at
        // about 0.957.
        Assert.Equal(2240f / 2340f, Korvex.Helpers.SafeArea.AnchorMax.Y, 5);
    }

    [Fact]
    public void Anchors_that_would_be_negative_or_an_empty_screen_keep_the_previous_ones()
    {
        Korvex.Helpers.SafeArea.Refresh(new Rect(0f, 0f, 1080f, 1920f), new Vector2Int(1080, 1920), ScreenOrientation.Portrait, 480f);
        var min = Korvex.Helpers.SafeArea.AnchorMin;
        var max = Korvex.Helpers.SafeArea.AnchorMax;

        // A left edge of -500 on a width of 1080 would give an anchor of about -0.46, so the whole
        // result is rejected, not just that component.
        Korvex.Helpers.SafeArea.Refresh(new Rect(-500f, 0f, 1080f, 1920f), new Vector2Int(1080, 1920), ScreenOrientation.Portrait, 480f);
        Assert.Equal(min, Korvex.Helpers.SafeArea.AnchorMin);
        Assert.Equal(max, Korvex.Helpers.SafeArea.AnchorMax);

        Korvex.Helpers.SafeArea.Refresh(new Rect(0f, 0f, 0f, 0f), new Vector2Int(0, 0), ScreenOrientation.Portrait, 480f);
        Assert.Equal(min, Korvex.Helpers.SafeArea.AnchorMin);
        // The empty rectangle is still remembered as the last input, although no anchors were
        // computed from it.
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), Korvex.Helpers.SafeArea.LastSafeArea);
    }

    [Fact]
    public void An_unchanged_screen_is_not_computed_again()
    {
        var rect = new Rect(0f, 0f, 1080f, 1920f);
        Korvex.Helpers.SafeArea.Refresh(rect, new Vector2Int(1080, 1920), ScreenOrientation.Portrait, 480f);
        // A marker value that no computation here would produce, so a recomputation shows up as
        // its loss.
        Korvex.Helpers.SafeArea.AnchorMin = new Vector2(0.3f, 0.3f);
        // Only the density differs, and it does not count as a change, so the marker survives.
        Korvex.Helpers.SafeArea.Refresh(rect, new Vector2Int(1080, 1920), ScreenOrientation.Portrait, 160f);
        Assert.Equal(new Vector2(0.3f, 0.3f), Korvex.Helpers.SafeArea.AnchorMin);

        // A new orientation does force a recomputation, which now uses 160 dpi: 96 / 1920 = 0.05.
        Korvex.Helpers.SafeArea.Refresh(rect, new Vector2Int(1080, 1920), ScreenOrientation.LandscapeLeft, 160f);
        Assert.Equal(96f / 1920f, Korvex.Helpers.SafeArea.AnchorMin.Y, 5);
    }

    [Fact]
    public void The_layout_takes_the_start_up_anchors_and_the_visualizer_refreshes_from_the_screen()
    {
        var loop = new EngineLoop();
        loop.Screen.SetSize(1080, 1920);
        loop.Screen.Dpi = 480f;
        Korvex.Helpers.SafeArea.Refresh();

        var layout = new SceneObject(loop, "Safe");
        var rect = layout.AddComponent<RectTransform>();
        // The anchors are copied as the component is added, with no frame run, so Refresh has to
        // come before this.
        layout.AddComponent<SafeAreaLayout>();
        Assert.Equal(0.1f, rect.AnchorMin.Y, 5);
        Assert.Equal(Vector2.One, rect.AnchorMax);

        var visualizer = new SceneObject(loop, "Visualizer").AddComponent<SafeAreaVisualizer>();
        visualizer.topPanel = new SceneObject(loop, "Top").AddComponent<RectTransform>();
        visualizer.safeAreaPanel = new SceneObject(loop, "Panel").AddComponent<RectTransform>();
        visualizer.bottomPanel = new SceneObject(loop, "Bottom").AddComponent<RectTransform>();
        loop.Screen.SafeArea = new Rect(0f, 0f, 1080f, 1800f);
        // The visualizer picks up the changed screen during a frame. The safe top is then 1800 /
        // 1920 = 0.9375, where the top panel begins, while the bottom panel ends at the banner's
        // 0.1.
        loop.RunFrames(1, 0.1f);
        Assert.Equal(1800f / 1920f, visualizer.safeAreaPanel.AnchorMax.Y, 5);
        Assert.Equal(1800f / 1920f, visualizer.topPanel.AnchorMin.Y, 5);
        Assert.Equal(0.1f, visualizer.bottomPanel.AnchorMax.Y, 5);
    }
}
