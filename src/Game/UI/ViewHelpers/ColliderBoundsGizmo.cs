using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

/// <summary>Shows its object's collider bounds as a cyan wire box when the host shows gizmos.</summary>
public class ColliderBoundsGizmo : Component, IGizmoDrawer
{
    private static readonly Color Cyan = new(0f, 1f, 1f);

    public Collider? objCollider;

    /// <summary>Set once the collider was taken, so it is taken only once.</summary>
    public bool isGet;

    public void DrawGizmos()
    {
        if (objCollider is not { IsAlive: true })
        {
            return;
        }

        var bounds = objCollider.Bounds;
        Gizmos.Color = Cyan;
        Gizmos.DrawWireCube(bounds.Center, bounds.Size);
    }

    // Set up in place of an editor edit: the collider on the object is taken the first time.
    protected override void OnCreate()
    {
        if (!isGet)
        {
            objCollider = SceneObject.GetComponent<Collider>();
            isGet = true;
        }
    }

    protected override void OnEnable() => Loop.GetModule<GizmoWorld>().Register(this);

    protected override void OnDisable() => Loop.GetModule<GizmoWorld>().Unregister(this);
}
