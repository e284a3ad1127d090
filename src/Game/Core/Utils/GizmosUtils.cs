using System.Numerics;
using Engine.Mathematics;

namespace OstrumDev.Utils;

/// <summary>
/// Debug shapes for authoring views. The game has no authoring view at run time, so these draw nothing
/// (calling them from game code is harmless).
/// </summary>
public static class GizmosUtils
{
    /// <summary>The 12 edges of the box in the given colour; nothing at run time.</summary>
    public static void DrawBounds(Bounds b, Color color)
    {
    }

    /// <summary>An arrow from the position along the direction; nothing at run time.</summary>
    public static void DrawArrowDirection(Vector3 position, Vector3 direction, float size = 1f)
    {
    }

    /// <summary>An arrow from start to end; nothing at run time.</summary>
    public static void DrawArrow(Vector3 start, Vector3 end, float size = 1f)
    {
    }
}
