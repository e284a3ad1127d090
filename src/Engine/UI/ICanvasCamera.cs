using System.Numerics;

namespace Engine.UI;

/// <summary>What a world-space canvas needs from a camera: the mapping between world points and screen pixels (y up).</summary>
public interface ICanvasCamera
{
    Vector2 WorldToScreen(Vector3 world);

    Vector3 ScreenToWorld(Vector2 screen);
}
