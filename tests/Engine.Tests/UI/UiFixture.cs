/*
 * Gives the UI tests a ready engine loop, window and canvas, short helpers to build elements, and
 * a painter that records instead of drawing. Helpers build on each other: ButtonAt adds to
 * ImageAt, which adds to Element. The fixture listens to the log from the end of its constructor
 * until Dispose, so a test must dispose it or the handler stays attached.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A fresh loop with a window of the given size and one screen-space canvas.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly List<string> _warnings = new();

    public UiFixture(int width = 1080, int height = 1920, int sortingOrder = 0)
    {
        Loop = new EngineLoop();
        // The size is set before the canvas exists, so the canvas starts out in the requested
        // window.
        Loop.Screen.SetSize(width, height);
        Canvas = NewCanvas("Canvas", sortingOrder);
        Ui = Loop.GetModule<UiSystem>();
        // Received belongs to the Log type and not to this loop. Subscribing last leaves messages
        // from the setup out of Warnings.
        Log.Received += OnLog;
    }

    public EngineLoop Loop { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui { get; }

    public IReadOnlyList<string> Warnings => _warnings;

    public Canvas NewCanvas(string name, int sortingOrder)
    {
        var canvas = new SceneObject(Loop, name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child element with anchors and pivot at the centre.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 size, Vector2 anchored = default)
    {
        // Takes the loop from the parent, so the element cannot end up in a different one.
        var obj = new SceneObject(parent.SceneObject.Loop, name);
        var rect = obj.AddComponent<RectTransform>();
        // Parented before size and offset are set, so both are applied under the final parent.
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    public static Image ImageAt(string name, Transform parent, Vector2 size, Vector2 anchored = default)
    {
        var image = Element(name, parent, size, anchored).SceneObject.AddComponent<Image>();
        return image;
    }

    public static Button ButtonAt(string name, Transform parent, Vector2 size, Vector2 anchored = default)
    {
        // The image goes on first and gives the button a graphic to be hit and tinted.
        var image = ImageAt(name, parent, size, anchored);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>Presses and releases at a screen point within one frame.</summary>
    public void Tap(Vector2 screen)
    {
        // Both reports are queued ahead of one tick, so a press state that lasts only between them
        // cannot be observed by the caller.
        Loop.Pointer.ReportDown(screen);
        Loop.Pointer.ReportUp(screen);
        Loop.Tick(1f / 60f);
    }

    public void Dispose() => Log.Received -= OnLog;

    private void OnLog(LogLevel level, string message, Exception? exception)
    {
        // Keeps warnings and worse, message text only; details found just in the exception object
        // are not recorded.
        if (level >= LogLevel.Warning)
        {
            _warnings.Add(message);
        }
    }
}

/// <summary>Remembers every primitive the UI paints.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    public List<(UiQuad Quad, Sprite Sprite, Color Color)> Quads { get; } = new();

    public List<int> FanSizes { get; } = new();

    public List<UiGlyph> Glyphs { get; } = new();

    public List<(bool Enabled, Rect Rect)> Clips { get; } = new();

    public void SetClip(bool enabled, Rect screenRect) => Clips.Add((enabled, screenRect));

    public void DrawQuad(in UiQuad quad, Sprite sprite, Color color) => Quads.Add((quad, sprite, color));

    /// <summary>
    /// Spans cannot be stored in a list, so only the number of points is kept.
    /// </summary>
    public void DrawFan(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite sprite, Color color) => FanSizes.Add(points.Length);

    public void DrawGlyph(in UiGlyph glyph) => Glyphs.Add(glyph);
}
