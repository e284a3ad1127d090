/*
 * Checks that gizmo lines are gathered only while a collection runs, and that collider bounds
 * follow the object's transform. Drawers are registered with the loop's gizmo module; Collect then
 * calls them, and their calls to the static Gizmos methods become the returned lines. Small
 * private drawers supply known shapes, including one that throws.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Rendering;

public sealed class GizmoTests
{
    /// <summary>
    /// The colour is set once and applies to both lines that follow, so two crosses of different
    /// colours show whether one drawer's colour leaks into another's lines.
    /// </summary>
    private sealed class Cross(Color color) : IGizmoDrawer
    {
        public void DrawGizmos()
        {
            Gizmos.Color = color;
            Gizmos.DrawLine(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
            Gizmos.DrawLine(new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f));
        }
    }

    private sealed class Broken : IGizmoDrawer
    {
        public void DrawGizmos() => throw new InvalidOperationException("broken drawer");
    }

    [Fact]
    public void Gizmos_are_off_by_default_and_once_on_each_collection_asks_every_drawer_in_its_own_colour()
    {
        var loop = new EngineLoop();
        var gizmos = loop.GetModule<GizmoWorld>();
        gizmos.Register(new Cross(Color.Red));
        // The failing drawer sits between the two good ones, so the blue lines appear only if the
        // collection carries on after the exception.
        gizmos.Register(new Broken());
        gizmos.Register(new Cross(Color.Blue));
        Assert.Empty(gizmos.Collect(null));

        gizmos.Enabled = true;
        using var log = new LogCapture(Engine.Logging.LogLevel.Error);
        var lines = gizmos.Collect(null);

        Assert.Equal([Color.Red, Color.Red, Color.Blue, Color.Blue], lines.Select(l => l.Color));
        Assert.Equal(1, log.Count("gizmo drawer failed"));
        // A second collection gives 4 lines again, not 8, so each one starts empty.
        Assert.Equal(4, gizmos.Collect(null).Count);
        // Outside a collection nothing is kept.
        Gizmos.DrawLine(Vector3.Zero, Vector3.One);
        Gizmos.DrawWireCube(Vector3.Zero, Vector3.One);
        Assert.Equal(4, gizmos.Collect(null).Count);
    }

    [Fact]
    public void A_wire_cube_is_its_twelve_edges()
    {
        var loop = new EngineLoop();
        var gizmos = loop.GetModule<GizmoWorld>();
        gizmos.Enabled = true;
        gizmos.Register(new CubeDrawer());

        var lines = gizmos.Collect(null);

        Assert.Equal(12, lines.Count);
        // Sorting removes any dependence on the order in which edges are drawn. A box of 2 by 4 by
        // 6 has four edges along each axis.
        var edges = lines.Select(l => Vector3.Distance(l.From, l.To)).Order().ToArray();
        Assert.Equal([2f, 2f, 2f, 2f, 4f, 4f, 4f, 4f, 6f, 6f, 6f, 6f], edges);
        // Half the size away from the centre on all three axes means that a line starts at a
        // corner. The comparison can be exact because these small whole numbers have exact float
        // values.
        Assert.All(lines, l => Assert.True(Math.Abs(l.From.X - 1f) == 1f && Math.Abs(l.From.Y - 2f) == 2f && Math.Abs(l.From.Z - 3f) == 3f));
    }

    [Theory]
    [InlineData("box", 0f, 1f, 2f, 0.5f)]
    [InlineData("box", 90f, 2f, 1f, 0.5f)]
    [InlineData("box", 45f, 2.1213f, 2.1213f, 0.5f)]
    [InlineData("circle", 30f, 3f, 3f, 0.5f)]
    [InlineData("capsule", 90f, 4f, 1f, 0.5f)]
    public void A_collider_bounds_box_follows_its_object_offset_rotation_and_scale(string kind, float degrees, float width, float height, float scale)
    {
        // Bounds are the upright box around the turned shape. A 2 by 4 box at scale 0.5 is 1 by 2;
        // at 45° both sides become (1 + 2) * 0.7071 = 2.1213. The 2 by 8 capsule is 1 by 4 and,
        // turned by 90°, 4 by 1.
        var loop = new EngineLoop();
        var obj = new SceneObject(loop, kind);
        obj.Transform.Position = new Vector3(3f, -2f, 1f);
        obj.Transform.EulerAngles = new Vector3(0f, 0f, degrees);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Collider collider = kind switch
        {
            "box" => obj.AddComponent<BoxCollider>(),
            "circle" => obj.AddComponent<CircleCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        if (collider is BoxCollider box)
        {
            box.Size = new Vector2(2f, 4f);
        }
        else if (collider is CircleCollider circle)
        {
            circle.Radius = 1.5f;
            // The circle goes back to scale 1, so its width is the plain diameter of 3 at any
            // angle; the factor s below has to match this.
            obj.Transform.LocalScale = Vector3.One;
        }
        else if (collider is CapsuleCollider capsule)
        {
            capsule.Size = new Vector2(2f, 8f);
        }

        var bounds = collider.Bounds;

        Assert.Equal(new Vector3(3f, -2f, 1f), bounds.Center);
        Assert.Equal(width, bounds.Size.X, 3);
        Assert.Equal(height, bounds.Size.Y, 3);
        // The offset is in the object's own space, so it is scaled and then turned. For the box at
        // 90° and scale 0.5, (2, 0) becomes (0, 1) and the centre moves from (3, -2) to (3, -1).
        collider.Offset = new Vector2(2f, 0f);
        var turned = collider.Bounds.Center;
        var s = kind == "circle" ? 1f : scale;
        Assert.Equal(3f + 2f * s * MathF.Cos(degrees * MathF.PI / 180f), turned.X, 3);
        Assert.Equal(-2f + 2f * s * MathF.Sin(degrees * MathF.PI / 180f), turned.Y, 3);
    }

    private sealed class CubeDrawer : IGizmoDrawer
    {
        public void DrawGizmos() => Gizmos.DrawWireCube(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
    }
}
