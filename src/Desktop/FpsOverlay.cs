/*
 * Draws Raylib's own frame rate as a right-aligned label, keeping the last number and its text
 * between frames so a string is built only when the number changes.
 */
using System.Globalization;
using System.Numerics;
using Engine.Time;
using Raylib_cs;

namespace Desktop;

/// <summary>The --fps counter: the window's measured frames per second in the top-right corner, above everything.</summary>
public sealed class FpsOverlay : IHostRenderer
{
    private const float FontSize = 22f;
    private static readonly Color Backing = new(0, 0, 0, 170);
    private static readonly Color Ink = new(120, 255, 140, 255);
    /// <summary>
    /// No real rate is negative, so the first Draw builds the text even at 0 fps.
    /// </summary>
    private int _shown = -1;
    private string _text = "";

    public int Order => int.MaxValue;

    public void Draw(EngineLoop loop, HostGraphics graphics)
    {
        var fps = Raylib.GetFPS();
        if (fps != _shown)
        {
            _shown = fps;
            _text = fps.ToString(CultureInfo.InvariantCulture) + " fps";
        }

        var size = Raylib.MeasureTextEx(graphics.Bold, _text, FontSize, 0f);
        // At width 540 with text 60 wide, x is 466 and the backing spans 458 to 534, leaving 6
        // pixels as at the top.
        var x = graphics.Width - size.X - 14f;
        Raylib.DrawRectangleRounded(new Rectangle(x - 8f, 6f, size.X + 16f, size.Y + 8f), 0.4f, 6, Backing);
        Raylib.DrawTextEx(graphics.Bold, _text, new Vector2(x, 10f), FontSize, 0f, Ink);
    }
}
