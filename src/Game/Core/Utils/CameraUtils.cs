using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace OstrumDev.Utils;

/// <summary>Camera projections and screen-size helpers. Screen points are pixels from the bottom-left corner.</summary>
public static class CameraUtils
{
    /// <summary>True when the point projects inside the screen, borders included; its depth is not looked at.</summary>
    public static bool InFieldOfView(Camera cam, Vector3 point)
    {
        var screen = cam.WorldToScreenPoint(point);
        var size = cam.Loop.Screen;
        return screen.X >= 0f && screen.X <= size.Width && screen.Y >= 0f && screen.Y <= size.Height;
    }

    /// <summary>The world point under the pointer, <paramref name="distance"/> beyond the near plane.</summary>
    public static Vector3 GetMouseWorldPosition(Camera camera, float distance = 10f)
    {
        var mouse = camera.Loop.Pointer.Position;
        return camera.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, camera.NearClipPlane + distance));
    }

    /// <summary>The world point at a screen point, <paramref name="distance"/> beyond the near plane.</summary>
    public static Vector3 GetWorldPosition(Camera camera, Vector3 point, float distance) =>
        camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, camera.NearClipPlane + distance));

    /// <summary>The point <paramref name="distance"/> along the camera's ray through a screen point (the ray starts on the near plane).</summary>
    public static Vector3 GetWorldPositionFromRay(Camera camera, Vector3 point, float distance) =>
        camera.ScreenToWorldPoint(new Vector3(point.X, point.Y, camera.NearClipPlane + distance));

    /// <summary>The world point under the pointer at the screen depth of <paramref name="transform"/>.</summary>
    public static Vector3 GetMouseToObjectWorldPosition(Camera camera, Transform transform)
    {
        var depth = camera.WorldToScreenPoint(transform.Position).Z;
        var mouse = camera.Loop.Pointer.Position;
        return camera.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
    }

    /// <summary>The world point of a random screen pixel (every column and row can come up), just beyond the near plane.</summary>
    public static Vector3 GetScreenToWorldRandomPosition(Camera camera, float zOffset = 0.05f)
    {
        var screen = camera.Loop.Screen;
        var x = GameRandom.Range(0, screen.Width);
        var y = GameRandom.Range(0, screen.Height);
        return camera.ScreenToWorldPoint(new Vector3(x, y, camera.NearClipPlane + zOffset));
    }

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

    /// <summary>True when the position lies left of the screen's left edge (at the near plane) plus <paramref name="xOffset"/>.</summary>
    public static bool IsOutsideScreenLeft(Camera camera, Vector3 position, float xOffset) =>
        position.X < camera.ScreenToWorldPoint(new Vector3(0f, 0f, camera.NearClipPlane)).X + xOffset;

    /// <summary>True when the position lies right of the screen's right edge (at the near plane) minus <paramref name="xOffset"/>.</summary>
    public static bool IsOutsideScreenRight(Camera camera, Vector3 position, float xOffset) =>
        position.X > camera.ScreenToWorldPoint(new Vector3(camera.Loop.Screen.Width, 0f, camera.NearClipPlane)).X - xOffset;

    private static EngineLoop CurrentLoop => EngineLoop.Current ?? throw new InvalidOperationException("No engine loop.");
}
