namespace Engine.Rendering;

/// <summary>Something that draws debug lines through <see cref="Gizmos"/> when the host shows gizmos.</summary>
public interface IGizmoDrawer
{
    /// <summary>Called each time the host collects the gizmos to show; draw with <see cref="Gizmos"/>.</summary>
    void DrawGizmos();
}
