using System.Numerics;
using Engine.Rendering;
using Engine.Time;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws the engine's debug gizmos over the world, under the UI, while the loop's gizmos are on.</summary>
public sealed class GizmoDrawer : IHostRenderer
{
    /// <summary>Host order of the gizmos: right after the world, before every UI layer.</summary>
    public const int GizmoOrder = WorldRenderer.WorldOrder + 1;

    private readonly bool _showAtStart;
    private bool _started;

    /// <summary>A drawer that switches the loop's gizmos on at its first frame when <paramref name="showAtStart"/>.</summary>
    public GizmoDrawer(bool showAtStart) => _showAtStart = showAtStart;

    public int Order => GizmoOrder;

    public void Draw(EngineLoop loop, HostGraphics graphics)
    {
        var gizmos = loop.GetModule<GizmoWorld>();
        if (!_started)
        {
            _started = true;
            gizmos.Enabled |= _showAtStart;
        }

        var camera = loop.FindModule<RenderWorld>()?.MainCamera;
        if (!gizmos.Enabled || camera is null)
        {
            return;
        }

        var lines = gizmos.Collect(camera);
        float height = graphics.Height;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var from = camera.WorldToScreenPoint(line.From);
            var to = camera.WorldToScreenPoint(line.To);
            Raylib.DrawLineEx(new Vector2(from.X, height - from.Y), new Vector2(to.X, height - to.Y), 1.5f, WorldRenderer.ToRaylib(line.Color));
        }
    }
}
