/*
 * Checks the world's point, ray, circle and box queries, and the overlap test of a single
 * collider, against shapes placed so that the right answer can be worked out by hand. Most queries
 * run with no step after the objects are built or moved, so they also show that a query sees the
 * current transforms. Layer masks narrow the search where shapes overlap or when one object is of
 * interest. The queries that return several hits fill a list passed in by the caller and return
 * the count.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void PointQueryHonoursTheLayerMask()
    {
        using var scene = new PhysicsScene();
        var tower = scene.StaticBox("tower", Vector2.Zero, new Vector2(1f, 1f), "Tower");
        var road = scene.StaticBox("road", Vector2.Zero, new Vector2(2f, 2f), "Road1");
        var layers = scene.World.Layers;

        // The tower reaches 0.5 from the origin and the road 1, so (0.2, 0.2) lies in both and the
        // mask decides, while (0.8, 0.8) lies in the road alone.
        Assert.Same(tower, scene.World.OverlapPoint(new Vector2(0.2f, 0.2f), layers.GetMask("Tower"))?.SceneObject);
        Assert.Same(road, scene.World.OverlapPoint(new Vector2(0.2f, 0.2f), layers.GetMask("Road1"))?.SceneObject);
        Assert.Null(scene.World.OverlapPoint(new Vector2(0.2f, 0.2f), layers.GetMask("Road2")));
        Assert.Null(scene.World.OverlapPoint(new Vector2(0.8f, 0.8f), layers.GetMask("Tower")));

        var found = new List<Collider>();
        Assert.Equal(2, scene.World.OverlapPointAll(new Vector2(0.2f, 0.2f), found));
        // The list still holds the two earlier hits; the count and found[0] must belong to this
        // call.
        Assert.Equal(1, scene.World.OverlapPointAll(new Vector2(0.8f, 0.8f), found));
        Assert.Same(road, found[0].SceneObject);
    }

    [Fact]
    public void ZeroLengthRayIsAPointQueryAndRaysFindTheNearestCollider()
    {
        using var scene = new PhysicsScene();
        var block = scene.StaticBox("block", new Vector2(0f, 1f), new Vector2(1f, 1f), "Tower");
        var far = scene.StaticBox("far", new Vector2(5f, 0f), new Vector2(1f, 1f));
        var near = scene.StaticBox("near", new Vector2(2f, 0f), new Vector2(1f, 1f));
        var towerMask = scene.World.Layers.GetMask("Tower");

        // With a zero direction the distance of 100 has no effect and the start point alone is
        // tested. The block covers y from 0.5 to 1.5, so 1.2 is inside and 3 is not.
        var touch = scene.World.Raycast(new Vector2(0.1f, 1.2f), Vector2.Zero, 100f, towerMask);
        Assert.Same(block, touch.SceneObject);
        Assert.False(scene.World.Raycast(new Vector2(0.1f, 3f), Vector2.Zero, 100f, towerMask).Hit);

        var hit = scene.World.Raycast(new Vector2(-1f, 0f), Vector2.UnitX);
        Assert.Same(near, hit.SceneObject);
        // The near box begins at x = 1.5, which is 2.5 from the start at -1. The normal points
        // back towards the ray's origin.
        Assert.Equal(2.5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);
        // A limit of 2 ends the ray at x = 1, half a unit short of the box.
        Assert.False(scene.World.Raycast(new Vector2(-1f, 0f), Vector2.UnitX, 2f).Hit);
        // Cast from the right, the line meets the far box first, so nearest is judged from the
        // start point.
        Assert.Same(far, scene.World.Linecast(new Vector2(8f, 0f), new Vector2(0f, 0f)).SceneObject);

        var hits = new List<RaycastHit>();
        Assert.Equal(2, scene.World.RaycastAll(new Vector2(-1f, 0f), Vector2.UnitX, 10f, hits));
        // The far box was created first, so this order comes from distance and not from creation.
        Assert.Same(near, hits[0].SceneObject);
        Assert.Same(far, hits[1].SceneObject);
    }

    [Fact]
    public void CircleAndBoxOverlapsUseTheExactShapes()
    {
        using var scene = new PhysicsScene();
        var circle = new SceneObject(scene.Loop, "circle");
        circle.AddComponent<CircleCollider>().Radius = 1f;
        var found = new List<Collider>();

        // The circle's bounding box reaches the corner; the circle itself does not.
        Assert.Null(scene.World.OverlapCircle(new Vector2(1.1f, 1.1f), 0.3f));
        // The two radii add up to 1.3. A centre 1.1 away along the axis overlaps; the diagonal one
        // above is about 1.56 away and does not.
        Assert.NotNull(scene.World.OverlapCircle(new Vector2(1.1f, 0f), 0.3f));
        Assert.Null(scene.World.OverlapBox(new Vector2(1.2f, 1.2f), new Vector2(0.4f, 0.4f), 0f));
        // This box's left side is at 0.9, inside the radius of 1. The one above has its nearest
        // corner at (1, 1), about 1.41 from the centre.
        Assert.NotNull(scene.World.OverlapBox(new Vector2(1.2f, 0f), new Vector2(0.6f, 0.6f), 0f));

        // A long thin box turned 45 degrees reaches the circle; unturned it passes beside it.
        Assert.Null(scene.World.OverlapBox(new Vector2(1.5f, 1.5f), new Vector2(0.1f, 3f), 0f));
        // The turn points the long side at the origin: the centre is about 2.12 away and half the
        // length is 1.5, so the end comes within about 0.62. Unturned, its left side stays at x =
        // 1.45.
        Assert.Equal(1, scene.World.OverlapBoxAll(new Vector2(1.5f, 1.5f), new Vector2(0.1f, 3f), -45f, found));
    }

    [Fact]
    public void ChildCollidersMoveWithTheirBodyAndWithTheirOwnTransform()
    {
        using var scene = new PhysicsScene();
        var tower = new SceneObject(scene.Loop, "tower");
        var body = tower.AddComponent<PhysicsBody>();
        // A kinematic body moves by its velocity but does not fall, so the tower's path is purely
        // sideways.
        body.BodyType = PhysicsBodyType.Kinematic;
        var block = new SceneObject(scene.Loop, "block") { Layer = scene.Layer("Tower") };
        block.Transform.SetParent(tower.Transform, false);
        block.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var collider = block.AddComponent<BoxCollider>();
        var mask = scene.World.Layers.GetMask("Tower");

        // The block has no body of its own, so its collider attaches to the one on its parent,
        // before any step has run.
        Assert.Same(body, collider.AttachedBody);
        Assert.Same(collider, scene.World.OverlapPoint(new Vector2(0f, 2f), mask));

        body.Velocity = new Vector2(1f, 0f);
        // 50 steps of 0.02 s at speed 1 carry the tower, and the block with it, 1 unit along x.
        scene.Steps(50);
        Assert.Equal(1f, tower.Transform.Position.X, 2);
        Assert.Same(collider, scene.World.OverlapPoint(new Vector2(1f, 2f), mask));

        block.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        // No step runs after the local move, so the query itself must notice it; the block is now
        // at (1, 5) in the world.
        Assert.Null(scene.World.OverlapPoint(new Vector2(1f, 2f), mask));
        Assert.Same(collider, scene.World.OverlapPoint(new Vector2(1f, 5f), mask));
    }

    [Fact]
    public void ColliderOverlapPointFollowsTheTransformAtOnce()
    {
        using var scene = new PhysicsScene();
        var beam = new SceneObject(scene.Loop, "beam");
        var capsule = beam.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleDirection.Horizontal;
        capsule.Size = new Vector2(4f, 0.5f);
        // Shifts the capsule so that it runs from x = 0 to 4 with its rounded ends of radius 0.25
        // inside that length.
        capsule.Offset = new Vector2(2f, 0f);

        Assert.True(capsule.OverlapPoint(new Vector2(3.9f, 0f)));
        // Near the tip the rounded end is narrower than the middle: a height of 0.2 misses at x =
        // 3.9 but hits at x = 2. A plain box would contain both points.
        Assert.False(capsule.OverlapPoint(new Vector2(3.9f, 0.2f)));
        Assert.True(capsule.OverlapPoint(new Vector2(2f, 0.2f)));

        // A quarter turn about the beam's origin, not the capsule's centre, takes (3.9, 0) to (0,
        // 3.9), offset included.
        beam.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        Assert.True(capsule.OverlapPoint(new Vector2(0f, 3.9f)));
        Assert.False(capsule.OverlapPoint(new Vector2(3.9f, 0f)));
    }
}
