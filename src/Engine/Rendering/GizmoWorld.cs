using Engine.Logging;
using Engine.Mathematics;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// The loop's debug drawing: components that draw gizmos register here, and a host that shows gizmos collects their
/// lines once a frame. Off by default: nothing is collected, so the drawers cost nothing.
/// </summary>
public sealed class GizmoWorld : IEngineModule
{
    private readonly List<IGizmoDrawer> _drawers = new();
    private readonly List<GizmoLine> _lines = new();
    private bool _collecting;

    /// <summary>Whether gizmos are shown; the host sets it from its settings.</summary>
    public bool Enabled { get; set; }

    /// <summary>The colour lines are drawn in, while collecting.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The camera the gizmos are collected for, or null outside a collection.</summary>
    public Camera? CurrentCamera { get; private set; }

    /// <summary>How many drawers are registered.</summary>
    public int DrawerCount => _drawers.Count;

    void IEngineModule.Attach(EngineLoop loop)
    {
    }

    /// <summary>Adds a drawer; it is asked for its lines at every collection until unregistered.</summary>
    public void Register(IGizmoDrawer drawer)
    {
        if (!_drawers.Contains(drawer))
        {
            _drawers.Add(drawer);
        }
    }

    public void Unregister(IGizmoDrawer drawer) => _drawers.Remove(drawer);

    /// <summary>
    /// Asks every drawer for its lines as seen by <paramref name="camera"/> and returns them (empty while not
    /// <see cref="Enabled"/>). The list is reused: read it before the next call.
    /// </summary>
    public IReadOnlyList<GizmoLine> Collect(Camera? camera)
    {
        _lines.Clear();
        if (!Enabled || _collecting)
        {
            return _lines;
        }

        _collecting = true;
        CurrentCamera = camera;
        try
        {
            for (var i = 0; i < _drawers.Count; i++)
            {
                Color = Color.White;
                try
                {
                    _drawers[i].DrawGizmos();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Rendering: a gizmo drawer failed");
                }
            }
        }
        finally
        {
            _collecting = false;
            CurrentCamera = null;
        }

        return _lines;
    }

    /// <summary>Adds a line in the current colour; ignored outside a collection, like drawing outside a gizmo pass.</summary>
    internal void AddLine(System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        if (_collecting)
        {
            _lines.Add(new GizmoLine(from, to, Color));
        }
    }
}
