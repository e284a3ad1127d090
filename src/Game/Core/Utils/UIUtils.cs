using System.Numerics;
using Engine.Time;

namespace OstrumDev.Utils;

/// <summary>Screen-size and UI pointer helpers.</summary>
public static partial class UIUtils
{
    /// <summary>The point as a fraction of the screen size.</summary>
    public static Vector2 AdjustWithScreenSize(Vector2 point)
    {
        var screen = CurrentLoop.Screen;
        return new Vector2(point.X / screen.Width, point.Y / screen.Height);
    }

    private static EngineLoop CurrentLoop => EngineLoop.Current ?? throw new InvalidOperationException("No engine loop.");
}
