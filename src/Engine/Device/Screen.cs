using Engine.Mathematics;

namespace Engine.Device;

/// <summary>The window the game draws into, in pixels; the host keeps it current.</summary>
public sealed class Screen
{
    private Rect? _safeArea;

    /// <summary>Window width in pixels.</summary>
    public int Width { get; private set; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; private set; } = 960;

    /// <summary>Dots per inch the game assumes for the window.</summary>
    public float Dpi { get; set; } = 160f;

    /// <summary>The part of the window clear of notches and rounded corners, in pixels (origin bottom left); the whole window unless set.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, Width, Height);
        set => _safeArea = value;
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
}
