/*
 * Checks Transform: local and world placement under a parent, conversion between Euler angles and
 * quaternions, and the cached world values. The last group builds a chain of root, middle and leaf
 * plus a separate transform, reads them so the caches fill, makes one change, and compares every
 * transform with the result of Walk. Walk works its way up the parents for each value, so a cache
 * that missed a change shows up as a difference.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Tests.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void Child_world_placement_follows_parent_rotation_and_scale()
    {
        var loop = new EngineLoop();
        var parent = new SceneObject(loop, "p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject(loop, "c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 0, 0);

        // The local point (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by
        // the parent's (10, 0), giving (10, 2).
        AssertClose(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 3);

        // The same way backwards: (10, 4) less the parent's (10, 0) is (0, 4), turned back to (4,
        // 0) and divided by scale 2 to (2, 0).
        child.Position = new Vector3(10, 4, 0);
        AssertClose(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_when_asked()
    {
        var loop = new EngineLoop();
        var parent = new SceneObject(loop, "p").Transform;
        parent.Position = new Vector3(5, 5, 0);
        var child = new SceneObject(loop, "c").Transform;
        child.Position = new Vector3(1, 1, 0);
        // Without the second argument the world position is kept, so the local one becomes 1 - 5 =
        // -4 on both axes.
        child.SetParent(parent);
        AssertClose(new Vector3(1, 1, 0), child.Position);
        AssertClose(new Vector3(-4, -4, 0), child.LocalPosition);
        // The scene's root list holds objects without a parent, so the child leaves it here and
        // must return when it is unparented.
        Assert.DoesNotContain(child.SceneObject, loop.Scenes.ActiveScene.RootObjects);

        child.SetParent(null);
        Assert.Contains(child.SceneObject, loop.Scenes.ActiveScene.RootObjects);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(20, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Angles are in degrees. The first three cases turn about a single axis; the last mixes
        // all three and fails if the two conversions disagree on the order of axes.
        var q = Transform.EulerToQuaternion(new Vector3(x, y, z));
        AssertClose(new Vector3(x, y, z), Transform.QuaternionToEuler(q), 0.01f);
    }

    /// <summary>The world placement as the chain gives it, never from a cache.</summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Walk(Transform t)
    {
        if (t.Parent is null)
        {
            return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        }

        var parent = Walk(t.Parent);
        // The parent's rotation stands on the left and scales multiply axis by axis. The test
        // compares floats exactly, so a different order of operations in the engine could fail by
        // rounding alone.
        return (t.Parent.TransformPoint(t.LocalPosition), parent.Rotation * t.LocalRotation, parent.Scale * t.LocalScale);
    }

    [Theory]
    [InlineData("move root")]
    [InlineData("turn middle")]
    [InlineData("scale root")]
    [InlineData("reparent middle")]
    [InlineData("unparent leaf")]
    [InlineData("move leaf world")]
    [InlineData("clone root")]
    [InlineData("leaf read between moves")]
    public void Cached_world_placement_is_exactly_the_chain_walk_after_any_change(string change)
    {
        var loop = new EngineLoop();
        var root = new SceneObject(loop, "root").Transform;
        var middle = new SceneObject(loop, "middle").Transform;
        var leaf = new SceneObject(loop, "leaf").Transform;
        var other = new SceneObject(loop, "other").Transform;
        middle.SetParent(root, false);
        leaf.SetParent(middle, false);
        root.LocalPosition = new Vector3(1f, 2f, 0f);
        root.LocalScale = new Vector3(2f, 1.5f, 1f);
        middle.LocalPosition = new Vector3(0.3f, -0.7f, 0f);
        middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        leaf.LocalPosition = new Vector3(1.1f, 0.2f, 0f);
        other.LocalPosition = new Vector3(-5f, 3f, 0f);
        other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -1.1f);

        // Read everything first, so the caches are filled before the change.
        foreach (var t in new[] { root, middle, leaf, other })
        {
            _ = (t.Position, t.Rotation, t.LossyScale);
        }

        // Stays the original leaf except in the clone case, where it becomes the copied leaf.
        var checkedLeaf = leaf;
        switch (change)
        {
            case "move root":
                root.Position += new Vector3(0.5f, -0.25f, 0f);
                break;
            case "turn middle":
                middle.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.9f);
                break;
            case "scale root":
                root.LocalScale = new Vector3(0.5f, 3f, 1f);
                break;
            case "reparent middle":
                middle.SetParent(other, true);
                // Moves the new parent after the switch: the middle and the leaf must now follow
                // it instead of the old root.
                other.LocalPosition += Vector3.UnitX;
                break;
            case "unparent leaf":
                leaf.SetParent(null, true);
                // Moves the former parent, which must no longer affect the leaf.
                middle.LocalPosition += Vector3.UnitY;
                break;
            case "move leaf world":
                leaf.Position = new Vector3(4f, 4f, 0f);
                // Turning the root after the leaf was placed in world space must carry the leaf
                // along, so the value just set may not stay cached.
                root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
                break;
            case "leaf read between moves":
                middle.LocalPosition += Vector3.UnitX;
                // This read fills the leaf's cache again between two moves. The second move must
                // mark it outdated once more, or the leaf would lag one unit behind.
                _ = leaf.Position;
                middle.LocalPosition += Vector3.UnitX;
                break;
            case "clone root":
                var copy = SceneObject.Instantiate(root.SceneObject).Transform;
                // Fills the caches of the copied chain before its root moves, as was done for the
                // originals above.
                _ = copy.GetChild(0).GetChild(0).Position;
                copy.LocalPosition += Vector3.UnitX;
                checkedLeaf = copy.GetChild(0).GetChild(0);
                break;
        }

        // The originals are checked in each case too, so a change that leaks from a copy or a
        // former parent is noticed.
        foreach (var t in new[] { root, middle, leaf, other, checkedLeaf })
        {
            var walked = Walk(t);
            Assert.Equal(walked.Position, t.Position);
            Assert.Equal(walked.Rotation, t.Rotation);
            Assert.Equal(walked.Scale, t.LossyScale);
        }
    }

    /// <summary>
    /// Allows a small distance because sines and cosines do not give exact results at angles such
    /// as 90 degrees.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
