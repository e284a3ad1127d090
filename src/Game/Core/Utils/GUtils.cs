using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Time;

namespace OstrumDev.Utils;

/// <summary>General helpers: ray points, unique ids and swapping.</summary>
public static class GUtils
{
    private const float RayDistance = 1000f;

    /// <summary>The hit point of a ray within 1000 units on every layer, or (0, 0, 0).</summary>
    public static Vector3 GetRaycastPoint(Vector3 origin, Vector3 direction) => GetRaycastPoint(origin, direction, PhysicsLayers.AllLayers);

    /// <summary>The hit point of a ray within 1000 units on the mask's layers, or (0, 0, 0).</summary>
    public static Vector3 GetRaycastPoint(Vector3 origin, Vector3 direction, int layerMask)
    {
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("No engine loop.");
        return WorldRays.Cast(loop, origin, direction, RayDistance, layerMask, out var point) ? point : Vector3.Zero;
    }

    /// <summary>A random non-zero int not yet in <paramref name="ids"/>.</summary>
    public static int GenerateUniqueId(ICollection<int> ids)
    {
        while (true)
        {
            var id = GameRandom.Range(int.MinValue, int.MaxValue);
            if (id != 0 && !ids.Contains(id))
            {
                return id;
            }
        }
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
