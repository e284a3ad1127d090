using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;

namespace OstrumDev.Utils;

/// <summary>
/// Rays through our 2D physics world. The camera looks along +z at colliders lying in the z = 0 plane, so a camera ray
/// hits what contains its screen point there; other rays are cast along their x-y direction.
/// </summary>
internal static class WorldRays
{
    private const float NormaliseThreshold = 0.00001f;

    /// <summary>The first collider under a screen point, within <paramref name="maxDistance"/> of the near plane; default when none.</summary>
    public static RaycastHit FromCamera(Camera camera, Vector2 screenPoint, float maxDistance, int layerMask)
    {
        if (!TryPlanePoint(camera, screenPoint, maxDistance, out var point, out var distance))
        {
            return default;
        }

        var collider = World(camera.Loop).OverlapPoint(point, layerMask);
        return collider is null ? default : new RaycastHit(collider, point, Vector2.Zero, distance, distance / maxDistance);
    }

    /// <summary>Every collider under a screen point, within <paramref name="maxDistance"/> of the near plane.</summary>
    public static RaycastHit[] AllFromCamera(Camera camera, Vector2 screenPoint, float maxDistance, int layerMask)
    {
        if (!TryPlanePoint(camera, screenPoint, maxDistance, out var point, out var distance))
        {
            return [];
        }

        var colliders = new List<Collider>();
        World(camera.Loop).OverlapPointAll(point, colliders, layerMask);
        var hits = new RaycastHit[colliders.Count];
        for (var i = 0; i < hits.Length; i++)
        {
            hits[i] = new RaycastHit(colliders[i], point, Vector2.Zero, distance, distance / maxDistance);
        }

        return hits;
    }

    /// <summary>The hit point of a ray from <paramref name="origin"/> within <paramref name="maxDistance"/>; false when nothing is hit.</summary>
    public static bool Cast(EngineLoop loop, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out Vector3 point)
    {
        point = Vector3.Zero;
        var length = direction.Length();
        if (length <= NormaliseThreshold)
        {
            return false;
        }

        var d = direction / length;
        var planar = new Vector2(d.X, d.Y);
        var planarLength = planar.Length();
        var world = World(loop);
        if (planarLength > NormaliseThreshold)
        {
            var hit = world.Raycast(new Vector2(origin.X, origin.Y), planar / planarLength, maxDistance * planarLength, layerMask);
            if (!hit.Hit)
            {
                return false;
            }

            var along = hit.Distance / planarLength;
            point = new Vector3(hit.Point.X, hit.Point.Y, origin.Z + d.Z * along);
            return true;
        }

        // Straight along z: it meets the colliders' plane once, if at all within reach.
        var toPlane = -origin.Z / d.Z;
        if (toPlane < 0f || toPlane > maxDistance || world.OverlapPoint(new Vector2(origin.X, origin.Y), layerMask) is null)
        {
            return false;
        }

        point = new Vector3(origin.X, origin.Y, 0f);
        return true;
    }

    private static bool TryPlanePoint(Camera camera, Vector2 screenPoint, float maxDistance, out Vector2 point, out float distance)
    {
        var start = camera.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, camera.NearClipPlane));
        point = new Vector2(start.X, start.Y);
        distance = -start.Z;
        return distance >= 0f && distance <= maxDistance;
    }

    private static PhysicsWorld World(EngineLoop loop) => loop.GetModule<PhysicsWorld>();
}
