/*
 * Builds a fixed screen of 200 elements in its own loop and measures an idle frame on it: tick,
 * pointer query, then paint. Setup runs the same frame ten times first, so the measured calls find
 * the caches filled. Panel and Child create the elements and share one counter, passed by
 * reference, which BuildScreen uses to decide how many grid cells to add. Painting goes to a
 * painter that only counts, so no drawing backend is part of the cost.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;

namespace Bench;

/// <summary>
/// An idle screen of 200 UI elements (panels, images, rich-text labels, buttons, a grid in a masked scroll view):
/// one frame with the event system's layout and pointer work, a pointer-over-UI query and a paint pass.
/// The allocation column must read 0 (or "-").
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private EngineLoop _loop = null!;
    private UiSystem _ui = null!;
    private CountingPainter _painter = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Log.ConsoleEnabled = false;
        _loop = BuildScreen(out _ui);
        // One painter is kept for the whole run, so creating it does not show up in the allocation
        // column.
        _painter = new CountingPainter();

        // Warm every cache (layouts, texture lookups) before measuring.
        for (var i = 0; i < 10; i++)
        {
            IdleFrame();
        }
    }

    [Benchmark]
    public int IdleFrame()
    {
        _loop.MakeCurrent();
        _loop.Tick(1f / 60f);
        var over = _ui.IsPointerOverUI();
        _ui.Paint(_painter);
        // The sign carries the pointer result and the magnitude the painter's count, so both feed
        // the returned value and neither call can be dropped as dead code. The count is a running
        // total over all frames so far, not the figure for this frame.
        return over ? _painter.Count : -_painter.Count;
    }

    /// <summary>Builds the screen; exposed so a test run can count its elements.</summary>
    public static EngineLoop BuildScreen(out UiSystem ui)
    {
        var loop = new EngineLoop();
        loop.Screen.SetSize(540, 960);
        var canvas = new SceneObject(loop, "Canvas").AddComponent<Canvas>();
        ui = loop.GetModule<UiSystem>();
        // Counts the objects made through Panel and Child; the canvas is created directly and is
        // not included.
        var elements = 0;

        var header = Panel(loop, canvas.Transform, "Header", new Vector2(1080, 200), new Vector2(0, 860), ref elements);
        var row = header.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        // The row sets the size of its children, which is why the counters below are created with
        // a nominal 10 by 10.
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        for (var i = 0; i < 4; i++)
        {
            var counter = Panel(loop, header, "Counter" + i, new Vector2(10, 10), Vector2.Zero, ref elements);
            var label = Child(loop, counter, "Count", new Vector2(200, 80), ref elements).SceneObject.AddComponent<Label>();
            label.Text = "<color=#FFD54A>" + (1000 * i) + "</color> coins";
        }

        var buttons = Panel(loop, canvas.Transform, "Buttons", new Vector2(1080, 300), new Vector2(0, -800), ref elements);
        buttons.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -400 to 400 in steps of 200; at 180 wide this leaves gaps of 20
            // between buttons.
            var button = Panel(loop, buttons, "Button" + i, new Vector2(180, 120), new Vector2(-400 + 200 * i, 0), ref elements);
            button.SceneObject.AddComponent<Button>();
            var label = Child(loop, button, "Text", new Vector2(170, 100), ref elements).SceneObject.AddComponent<Label>();
            label.Text = "Go " + i;
            label.Alignment = BoxAlignment.Center;
        }

        var view = Panel(loop, canvas.Transform, "Scroll", new Vector2(1000, 1200), new Vector2(0, 0), ref elements);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = Child(loop, view, "Content", new Vector2(1000, 100), ref elements);
        // Anchored along the top edge with the pivot at the top, so when the grid fits the content
        // to its cells the extra height extends downwards.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(180, 180);
        grid.Spacing = new Vector2(10, 10);
        grid.FitContent = true;
        scroll.Content = content;
        // The header brings 9 elements, the button bar 11, and the view with its content 2, which
        // makes 22. Each pass adds a cell and its icon, so 89 passes end at exactly 200. Adding an
        // odd number of elements above would make the loop stop at 201.
        while (elements < 200)
        {
            // Size and position are left at zero because the grid places its children by CellSize
            // and Spacing.
            var cell = Panel(loop, content, "Cell", Vector2.Zero, Vector2.Zero, ref elements);
            var icon = Child(loop, cell, "Icon", new Vector2(100, 100), ref elements).SceneObject.AddComponent<Image>();
            icon.Sprite = Sprite.FromShape(SpriteShape.Circle);
            icon.Type = ImageType.Filled;
            icon.FillMethod = FillMethod.Radial360;
            icon.FillAmount = 0.6f;
        }

        return loop;
    }

    private static RectTransform Panel(EngineLoop loop, Transform parent, string name, Vector2 size, Vector2 anchored, ref int elements)
    {
        var rect = Child(loop, parent, name, size, ref elements);
        rect.AnchoredPosition = anchored;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromShape(SpriteShape.RoundedBox);
        image.Color = new Color(0.2f, 0.3f, 0.5f, 0.9f);
        return rect;
    }

    private static RectTransform Child(EngineLoop loop, Transform parent, string name, Vector2 size, ref int elements)
    {
        // The only place that counts; Panel goes through here, so it must not increment again or
        // the grid would come out too small.
        elements++;
        var rect = new SceneObject(loop, name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Counts primitives; stands in for the host's painter.</summary>
    private sealed class CountingPainter : IUiPainter
    {
        /// <summary>
        /// Never reset, so it grows from frame to frame.
        /// </summary>
        public int Count;

        public void SetClip(bool enabled, Rect screenRect) => Count++;

        public void DrawQuad(in UiQuad quad, Sprite sprite, Color color) => Count++;

        /// <summary>
        /// Adds the number of points rather than one, so the total also reflects how finely a
        /// radial fill is cut up.
        /// </summary>
        public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite sprite, Color color) => Count += points.Length;

        public void DrawGlyph(in UiGlyph glyph) => Count++;
    }
}
