using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace OstrumDev.Utils.Extensions;

/// <summary>Camera view tests.</summary>
public static class CameraExtensions
{
    /// <summary>True when the 2D point projects inside the screen or within <paramref name="offsetDistance"/> pixels of it.</summary>
    public static bool InFieldOfView(this Camera cam, Vector2 point, float offsetDistance = 0f)
    {
        var projected = cam.WorldToScreenPoint(new Vector3(point.X, point.Y, 0f));
        var screen = cam.Loop.Screen;
        var onScreen = new Vector2(projected.X, projected.Y);
        var clamped = new Vector2(Mathf.Clamp(onScreen.X, 0f, screen.Width), Mathf.Clamp(onScreen.Y, 0f, screen.Height));
        if (clamped == onScreen)
        {
            return true;
        }

        return Vector2.Distance(onScreen, clamped) <= offsetDistance;
    }
}
