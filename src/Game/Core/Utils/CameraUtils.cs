using System.Numerics;
using Engine.Mathematics;
using Engine.Time;

namespace OstrumDev.Utils;

/// <summary>Camera projections and screen-size helpers.</summary>
public static partial class CameraUtils
{
    /// <summary>x into [0, width], y into [0, height], z kept.</summary>
    public static Vector3 ClampWithScreenBounds(Vector3 point)
    {
        var screen = CurrentLoop.Screen;
        return new Vector3(Mathf.Clamp(point.X, 0f, screen.Width), Mathf.Clamp(point.Y, 0f, screen.Height), point.Z);
    }

    /// <summary>The middle of the screen in pixels.</summary>
    public static Vector2 GetScreenCenter()
    {
        var screen = CurrentLoop.Screen;
        return new Vector2(screen.Width / 2f, screen.Height / 2f);
    }

    private static EngineLoop CurrentLoop => EngineLoop.Current ?? throw new InvalidOperationException("No engine loop.");
}
