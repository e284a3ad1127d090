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

        AssertClose(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 3);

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
        child.SetParent(parent);
        AssertClose(new Vector3(1, 1, 0), child.Position);
        AssertClose(new Vector3(-4, -4, 0), child.LocalPosition);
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
        var q = Transform.EulerToQuaternion(new Vector3(x, y, z));
        AssertClose(new Vector3(x, y, z), Transform.QuaternionToEuler(q), 0.01f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
