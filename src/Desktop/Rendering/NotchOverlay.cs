using Engine.Time;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws a simulated phone notch over the top of the window, above everything else.</summary>
public sealed class NotchOverlay : IHostRenderer
{
    /// <summary>Share of the window's width the cut-out takes.</summary>
    private const float WidthShare = 0.5f;

    private readonly int _height;

    public NotchOverlay(int height) => _height = height;

    public int Order => int.MaxValue;

    public void Draw(EngineLoop loop, HostGraphics graphics)
    {
        var windowWidth = Raylib.GetScreenWidth();
        var width = windowWidth * WidthShare;
        var x = (windowWidth - width) * 0.5f;
        // Rounded below; the part above the rounding is squared off by a plain strip reaching the window's edge.
        Raylib.DrawRectangleRounded(new Rectangle(x, 0f, width, _height), 0.6f, 12, Color.Black);
        Raylib.DrawRectangleRec(new Rectangle(x, 0f, width, _height * 0.5f), Color.Black);
    }
}
