/*
 * Checks what gizmo drawing code produces by collecting the line list from the gizmo world, with
 * or without a camera, rather than rendering it. Drawing is either triggered by a component in the
 * scene or by a callback wrapped in a small drawer and registered directly. xUnit builds a new
 * instance for each test case, so the loop and gizmo world are not shared between cases.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using OstrumDev.Helpers;
using OstrumDev.Utils;

namespace Game.Tests.UI.ViewHelpers;

public sealed class ColliderBoundsGizmoTests
{
    private readonly EngineLoop _loop = new();
    private readonly GizmoWorld _gizmos;

    public ColliderBoundsGizmoTests()
    {
        _loop.Screen.SetSize(1080, 1920);
        _gizmos = _loop.GetModule<GizmoWorld>();
        _gizmos.Enabled = true;
    }

    /// <summary>
    /// The box is centred on (2, 1) with size (1, 3), so it spans x 1.5 to 2.5 and y -0.5 to 2.5.
    /// Twelve lines are the edges of a box.
    /// </summary>
    [Fact]
    public void The_gizmo_draws_a_cyan_wire_box_round_its_collider_while_it_is_on()
    {
        var wall = new SceneObject(_loop, "Wall");
        wall.Transform.Position = new Vector3(2f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(1f, 3f);
        var gizmo = wall.AddComponent<ColliderBoundsGizmo>();

        var lines = _gizmos.Collect(null);

        Assert.True(gizmo.isGet);
        Assert.Equal(12, lines.Count);
        Assert.All(lines, l => Assert.Equal(new Color(0f, 1f, 1f), l.Color));
        Assert.Equal(1.5f, lines.Min(l => MathF.Min(l.From.X, l.To.X)));
        Assert.Equal(2.5f, lines.Max(l => MathF.Max(l.From.Y, l.To.Y)));

        wall.SetActive(false);
        Assert.Empty(_gizmos.Collect(null));
        // Drawing is disabled before the wall comes back, so the second empty result is due to the
        // gizmo world's switch and not to the inactive object.
        _gizmos.Enabled = false;
        wall.SetActive(true);
        Assert.Empty(_gizmos.Collect(null));
    }

    [Fact]
    public void A_gizmo_on_an_object_without_a_collider_draws_nothing()
    {
        new SceneObject(_loop, "Empty").AddComponent<ColliderBoundsGizmo>();
        Assert.Empty(_gizmos.Collect(null));
    }

    /// <summary>
    /// The line count is the width in pixels rounded up, with zero and negative widths giving none:
    /// 2.5 needs 3 lines.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-2f, 0)]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 3)]
    [InlineData(4f, 4)]
    public void A_thick_line_is_drawn_as_parallel_lines_spread_over_its_width(float width, int lineCount)
    {
        var camera = new SceneObject(_loop, "Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Half the view height is 9.6 units, so 19.2 units fill 1920 pixels, which makes 100
        // pixels per unit.
        camera.OrthographicSize = 9.6f;
        _gizmos.Register(new Drawer(() => Extensions.DrawLine(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), width)));

        var lines = _gizmos.Collect(camera);

        Assert.Equal(lineCount, lines.Count);
        if (lineCount > 1)
        {
            // 100 pixels per unit: the outer lines lie 99 % of the width apart, in pixels, across the line.
            var spread = lines.Max(l => l.From.Y) - lines.Min(l => l.From.Y);
            Assert.Equal(0.99f * width / 100f, spread, 4);
            Assert.All(lines, l => Assert.Equal(2f, l.To.X - l.From.X, 4));
        }
    }

    /// <summary>
    /// Collecting with a null camera leaves the thick line without a pixel scale. It adds one log
    /// entry and no lines, so the 16 collected are the box's 12 and the arrow's 4, and the drawer
    /// still runs to its end.
    /// </summary>
    [Fact]
    public void A_thick_line_without_a_camera_logs_and_draws_nothing_and_bounds_draw_their_edges()
    {
        _gizmos.Register(new Drawer(() =>
        {
            Extensions.DrawLine(Vector3.Zero, Vector3.One, 3f);
            GizmosUtils.DrawBounds(new Bounds(Vector3.Zero, Vector3.One), Color.Red);
            GizmosUtils.DrawArrow(Vector3.Zero, new Vector3(0f, 0f, 2f));
        }));

        var lines = LogCapture.During(() => Assert.Equal(12 + 4, _gizmos.Collect(null).Count));

        Assert.Equal(["Camera.current is null"], lines);
    }

    private sealed class Drawer(Action draw) : IGizmoDrawer
    {
        public void DrawGizmos() => draw();
    }
}
