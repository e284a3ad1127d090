using System.Numerics;
using Engine.Mathematics;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// Debug line drawing for <see cref="IGizmoDrawer.DrawGizmos"/>: lines and wire boxes in world space, in
/// <see cref="Color"/>, on the current loop's <see cref="GizmoWorld"/>. Calls outside a gizmo collection draw nothing.
/// </summary>
public static class Gizmos
{
    /// <summary>The colour of the next lines; each drawer starts in white.</summary>
    public static Color Color
    {
        get => World?.Color ?? Color.White;
        set
        {
            if (World is { } world)
            {
                world.Color = value;
            }
        }
    }

    /// <summary>The camera the gizmos are being drawn for; null outside a gizmo collection.</summary>
    public static Camera? CurrentCamera => World?.CurrentCamera;

    private static GizmoWorld? World => EngineLoop.Current?.FindModule<GizmoWorld>();

    /// <summary>A line between two world points.</summary>
    public static void DrawLine(Vector3 from, Vector3 to) => World?.AddLine(from, to);

    /// <summary>The 12 edges of the box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size)
    {
        var world = World;
        if (world is null)
        {
            return;
        }

        var h = size * 0.5f;
        for (var i = 0; i < 4; i++)
        {
            // Corners i and i + 1 around a face, at the back (-z) and the front (+z).
            var a = Corner(center, h, i);
            var b = Corner(center, h, (i + 1) % 4);
            world.AddLine(a with { Z = center.Z - h.Z }, b with { Z = center.Z - h.Z });
            world.AddLine(a with { Z = center.Z + h.Z }, b with { Z = center.Z + h.Z });
            world.AddLine(a with { Z = center.Z - h.Z }, a with { Z = center.Z + h.Z });
        }
    }

    private static Vector3 Corner(Vector3 c, Vector3 h, int i) => i switch
    {
        0 => new Vector3(c.X - h.X, c.Y - h.Y, c.Z),
        1 => new Vector3(c.X + h.X, c.Y - h.Y, c.Z),
        2 => new Vector3(c.X + h.X, c.Y + h.Y, c.Z),
        _ => new Vector3(c.X - h.X, c.Y + h.Y, c.Z),
    };
}
