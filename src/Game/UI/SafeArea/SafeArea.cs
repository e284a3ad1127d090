using System.Numerics;
using Engine.Device;
using Engine.Mathematics;
using Engine.Time;

namespace Korvex.Helpers;

/// <summary>
/// The device's safe rectangle as anchors (fractions of the screen), raised at the bottom by the height a banner
/// advertisement needs. Computed once before the first scene and again whenever a visualizer asks.
/// </summary>
public static class SafeArea
{
    /// <summary>Pixels of screen dpi that make one density step.</summary>
    private const float BaseDpi = 160f;

    public static Rect LastSafeArea { get; private set; }

    public static Vector2Int LastScreenSize { get; private set; }

    public static ScreenOrientation LastOrientation { get; private set; } = ScreenOrientation.Portrait;

    public static Vector2 AnchorMin { get; set; }

    public static Vector2 AnchorMax { get; set; }

    /// <summary>Recomputes from the current loop's screen; nothing changes while the screen and its safe rectangle stay the same.</summary>
    public static void Refresh()
    {
        if (EngineLoop.Current?.Screen is { } screen)
        {
            Refresh(screen.SafeArea, new Vector2Int(screen.Width, screen.Height), screen.Orientation, screen.Dpi);
        }
    }

    /// <summary>Recomputes from a given safe rectangle, screen size, orientation and dpi.</summary>
    public static void Refresh(Rect safeArea, Vector2Int screenSize, ScreenOrientation orientation, float dpi)
    {
        if (safeArea == LastSafeArea && screenSize == LastScreenSize && orientation == LastOrientation)
        {
            return;
        }

        LastScreenSize = screenSize;
        LastOrientation = orientation;
        LastSafeArea = safeArea;
        if (screenSize.X < 1 || screenSize.Y < 1)
        {
            return;
        }

        float width = screenSize.X;
        float height = screenSize.Y;
        var banner = BannerHeight(screenSize.Y, dpi);
        var min = new Vector2(safeArea.X / width, (safeArea.Y + banner) / height);
        var max = new Vector2((safeArea.X + safeArea.Width) / width, (safeArea.Y + safeArea.Height) / height);
        if (min.X >= 0f && min.Y >= 0f && max.X >= 0f && max.Y >= 0f)
        {
            AnchorMin = min;
            AnchorMax = max;
        }
    }

    /// <summary>The banner's height in pixels for a screen <paramref name="screenHeight"/> pixels tall at <paramref name="dpi"/>.</summary>
    public static float BannerHeight(int screenHeight, float dpi)
    {
        var density = float.IsFinite(dpi) && dpi > 0f ? (int)MathF.Round(dpi / BaseDpi, MidpointRounding.ToEven) : 0;
        if (screenHeight <= 400 * density)
        {
            return 32 * density;
        }

        if (screenHeight <= 720 * density)
        {
            return 64 * density;
        }

        return screenHeight <= 896 * density ? 72 * density : 96 * density;
    }

    /// <summary>Back to the start-up values (each test runs on a fresh engine).</summary>
    internal static void Reset()
    {
        LastSafeArea = default;
        LastScreenSize = default;
        LastOrientation = ScreenOrientation.Portrait;
        AnchorMin = default;
        AnchorMax = default;
    }
}
