/*
 * Paints the scene from back to front with immediate Raylib calls, so the order of the statements
 * decides what covers what. Positions derive from the current width and height on each draw, which
 * keeps the scene centred after a resize. The only animated inputs are the spinner's angle, read
 * here and advanced elsewhere by its component, and the loop's frame count.
 */
using System.Numerics;
using Engine.Time;
using Raylib_cs;

namespace Desktop.Demo;

/// <summary>Draws the placeholder scene: sky, road, a small tower of blocks and a turning wheel.</summary>
public sealed class DemoRenderer : IHostRenderer
{
    private readonly DemoSpinner _wheel;

    public DemoRenderer(DemoSpinner wheel) => _wheel = wheel;

    public int Order => 0;

    public void Draw(EngineLoop loop, HostGraphics graphics)
    {
        var w = graphics.Width;
        var h = graphics.Height;
        Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(120, 190, 255, 255), new Color(225, 240, 255, 255));
        Raylib.DrawRectangle(0, h * 3 / 4, w, h / 4, new Color(96, 160, 80, 255));
        Raylib.DrawRectangle(0, h * 3 / 4, w, 24, new Color(150, 120, 90, 255));

        var baseX = w / 2f;
        var groundY = h * 3 / 4f;
        var colours = new[] { new Color(200, 90, 70, 255), new Color(230, 170, 70, 255), new Color(90, 130, 200, 255) };
        for (var i = 0; i < 3; i++)
        {
            // Screen y grows downwards, so a larger i sits higher. Block 0 spans groundY - 160 to
            // groundY - 74; the step of 90 against a height of 86 leaves a gap of 4.
            var block = new Rectangle(baseX - 60, groundY - 70 - (i + 1) * 90, 120, 86);
            Raylib.DrawRectangleRounded(block, 0.15f, 6, colours[i]);
        }

        Raylib.DrawRectangle((int)baseX - 80, (int)groundY - 70, 160, 40, new Color(90, 70, 60, 255));
        foreach (var offset in new[] { -50f, 50f })
        {
            var centre = new Vector2(baseX + offset, groundY - 25);
            Raylib.DrawCircleV(centre, 26, new Color(50, 50, 55, 255));
            // The angle is in degrees and is converted to radians here. The half-length of 22
            // keeps the spoke inside the wheel's radius of 26.
            var spoke = new Vector2(MathF.Cos(_wheel.Angle * MathF.PI / 180f), MathF.Sin(_wheel.Angle * MathF.PI / 180f)) * 22f;
            Raylib.DrawLineEx(centre - spoke, centre + spoke, 4, new Color(200, 200, 200, 255));
        }

        const string title = Game.GameInfo.Title;
        // Measured with the same size and weight as the draw below; if they differed, the title
        // would sit off centre.
        var size = graphics.Measure(title, 56, bold: true);
        graphics.Text(title, new Vector2((w - size.X) / 2f, h * 0.12f), 56, new Color(40, 50, 90, 255), bold: true);
        var line = "Frame " + loop.Time.FrameCount;
        graphics.Text(line, new Vector2(16, h - 40), 22, Color.White);
    }
}
