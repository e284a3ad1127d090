using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace OstrumDev.Utils;

/// <summary>Pointer and screen-centre rays into the physics world.</summary>
public static class PhysicsUtils
{
    private const float FarDistance = 10000f;
    private const float RayDistance = 1000f;

    /// <summary>The first hit of the pointer ray within 10000 units, or an empty (all zero) hit.</summary>
    public static RaycastHit GetMouseRaycastHit(Camera camera, int layerMask) =>
        WorldRays.FromCamera(camera, camera.Loop.Pointer.Position, FarDistance, layerMask);

    /// <summary>The point under the pointer ray; (0, 0, 0) without a hit.</summary>
    public static Vector3 GetMouseHitPosition(Camera camera, int layerMask) => ToPoint(GetMouseRaycastHit(camera, layerMask));

    /// <summary>The point under the pointer ray; false and (0, 0, 0) when that point is the origin.</summary>
    public static bool RayToClickPoint(Camera camera, out Vector3 point, int layerMask)
    {
        point = GetMouseHitPosition(camera, layerMask);
        if (point.LengthSquared() < 1e-10f)
        {
            point = Vector3.Zero;
            return false;
        }

        return true;
    }

    /// <summary>Whether the pointer ray hits anything within 1000 units.</summary>
    public static bool IsRayTouching(Camera camera, int layerMask) =>
        WorldRays.FromCamera(camera, camera.Loop.Pointer.Position, RayDistance, layerMask).Hit;

    /// <summary>Whether the ray through the viewport centre hits within 1000 units.</summary>
    public static bool IsFromScreenCenterCollided(Camera camera, int layerMask, out RaycastHit hit)
    {
        hit = WorldRays.FromCamera(camera, ViewportCentre(camera), RayDistance, layerMask);
        return hit.Hit;
    }

    /// <summary>Calls <paramref name="action"/> with the pointer ray's hit within 1000 units, if there is one.</summary>
    public static void RaycastToClickPoint(Camera camera, int layerMask, Action<RaycastHit> action)
    {
        var hit = WorldRays.FromCamera(camera, camera.Loop.Pointer.Position, RayDistance, layerMask);
        if (hit.Hit)
        {
            action(hit);
        }
    }

    /// <summary>Calls <paramref name="callback"/> with the viewport-centre ray's hit within 1000 units, if there is one.</summary>
    public static void RaycastFromScreenCenter(Camera camera, int layerMask, Action<RaycastHit> callback)
    {
        if (IsFromScreenCenterCollided(camera, layerMask, out var hit))
        {
            callback(hit);
        }
    }

    /// <summary>Passes every hit of the pointer ray within 1000 units to <paramref name="action"/>, also when there is none.</summary>
    public static void RaycastAllToClickPoint(Camera camera, int layerMask, Action<RaycastHit[]> action) =>
        action(WorldRays.AllFromCamera(camera, camera.Loop.Pointer.Position, RayDistance, layerMask));

    /// <summary>The <typeparamref name="TComponent"/> on the object the pointer ray hits, or null.</summary>
    public static TComponent? RaycastComponent<TComponent>(Camera camera, int layerMask)
        where TComponent : class
    {
        TComponent? found = null;
        RaycastToClickPoint(camera, layerMask, hit => found = hit.SceneObject!.GetComponent<TComponent>());
        return found;
    }

    /// <summary>The <typeparamref name="TComponent"/> on the object the pointer ray hits within 1000 units, or null; the hit is returned.</summary>
    public static TComponent? RaycastComponent<TComponent>(Camera camera, int layerMask, out RaycastHit hit)
        where TComponent : class
    {
        hit = WorldRays.FromCamera(camera, camera.Loop.Pointer.Position, RayDistance, layerMask);
        return hit.Hit ? hit.SceneObject!.GetComponent<TComponent>() : null;
    }

    /// <summary>As <see cref="RaycastComponent{TComponent}(Camera, int)"/>, looking in the hit object's children too.</summary>
    public static TComponent? RaycastComponentInChildren<TComponent>(Camera camera, int layerMask)
        where TComponent : class
    {
        TComponent? found = null;
        RaycastToClickPoint(camera, layerMask, hit => found = hit.SceneObject!.GetComponentInChildren<TComponent>());
        return found;
    }

    /// <summary>As <see cref="RaycastComponent{TComponent}(Camera, int)"/>, looking in the hit object's parents too.</summary>
    public static TComponent? RaycastComponentInParent<TComponent>(Camera camera, int layerMask)
        where TComponent : class
    {
        TComponent? found = null;
        RaycastToClickPoint(camera, layerMask, hit => found = hit.SceneObject!.GetComponentInParent<TComponent>());
        return found;
    }

    private static Vector3 ToPoint(RaycastHit hit) => hit.Hit ? new Vector3(hit.Point.X, hit.Point.Y, 0f) : Vector3.Zero;

    private static Vector2 ViewportCentre(Camera camera)
    {
        var centre = camera.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 0f));
        return new Vector2(centre.X, centre.Y);
    }
}
