using Engine.Mathematics;

namespace Engine.Device;

/// <summary>The window the game draws into, in pixels; the host keeps it current.</summary>
public sealed class Screen
{
    private Rect? _safeArea;
    private float _insetLeft;
    private float _insetTop;
    private float _insetRight;
    private float _insetBottom;

    /// <summary>Window width in pixels.</summary>
    public int Width { get; private set; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; private set; } = 960;

    /// <summary>Dots per inch the game assumes for the window.</summary>
    public float Dpi { get; set; } = 160f;

    /// <summary>
    /// The part of the window clear of notches and rounded corners, in pixels (origin bottom left): the window less
    /// its safe insets (none unless the host reports some) unless set outright.
    /// </summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(
            _insetLeft,
            _insetBottom,
            Math.Max(0f, Width - _insetLeft - _insetRight),
            Math.Max(0f, Height - _insetTop - _insetBottom));
        set => _safeArea = value;
    }

    /// <summary>The host reports the window edges a notch or rounded corners cover, in pixels; they follow resizes.</summary>
    public void SetSafeInsets(float left, float top, float right, float bottom)
    {
        _insetLeft = Clean(left);
        _insetTop = Clean(top);
        _insetRight = Clean(right);
        _insetBottom = Clean(bottom);
    }

    /// <summary>Portrait while the window is at least as tall as it is wide.</summary>
    public ScreenOrientation Orientation => Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    /// <summary>Raised after the size changes.</summary>
    public event Action? Resized;

    /// <summary>The host reports the window's size (at least 1 by 1).</summary>
    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    private static float Clean(float inset) => float.IsFinite(inset) ? Math.Max(0f, inset) : 0f;
}
