using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void SimulatedOffTakesABodyOutOfContacts()
    {
        using var scene = new PhysicsScene();
        var floor = new SceneObject(scene.Loop, "floor");
        var floorBody = floor.AddComponent<PhysicsBody>();
        floorBody.BodyType = PhysicsBodyType.Static;
        floor.AddComponent<BoxCollider>().Size = new Vector2(10f, 1f);
        var crate = scene.DynamicBox("crate", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var log = crate.SceneObject.AddComponent<ContactLog>();

        scene.Steps(60);
        Assert.Equal(0.75f, crate.Position.Y, 1);
        Assert.Equal(["collision enter floor"], log.Lines);

        floorBody.Simulated = false;
        scene.Steps(30);

        Assert.True(crate.Position.Y < 0f, "the crate should fall through a floor that is not simulated");
        Assert.Equal(["collision enter floor", "collision exit floor"], log.Lines);
        Assert.False(floorBody.InWorld);
        Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void DestroyedObjectsBodyLeavesTheWorld()
    {
        using var scene = new PhysicsScene();
        var crate = scene.DynamicBox("crate", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var other = scene.DynamicBox("other", new Vector2(3f, 1f), new Vector2(0.5f, 0.5f));
        scene.Steps(1);
        var before = scene.World.BodyCount;
        var aetherBody = crate.AetherBody!;

        crate.SceneObject.Destroy();
        scene.Steps(1);

        Assert.Equal(before - 1, scene.World.BodyCount);
        Assert.Null(aetherBody.World);
        Assert.Null(scene.World.OverlapPoint(new Vector2(0f, 1f)));
        Assert.True(other.InWorld);
    }

    [Fact]
    public void DynamicBodiesDriveTheirTransformAndCodeMovesThemBack()
    {
        using var scene = new PhysicsScene();
        var crate = scene.DynamicBox("crate", new Vector2(0f, 10f), new Vector2(0.5f, 0.5f));
        var floating = scene.DynamicBox("floating", new Vector2(5f, 10f), new Vector2(0.5f, 0.5f));
        floating.GravityScale = 0f;
        var slow = scene.DynamicBox("slow", new Vector2(10f, 10f), new Vector2(0.5f, 0.5f));
        slow.GravityScale = 0.5f;

        scene.Steps(50);

        // One second of free fall: about g/2 down, half that at half gravity.
        Assert.InRange(crate.Transform.Position.Y, 10f - 4.9f - 0.15f, 10f - 4.9f + 0.15f);
        Assert.Equal(10f, floating.Transform.Position.Y, 3);
        Assert.InRange(slow.Transform.Position.Y, 10f - 2.45f - 0.1f, 10f - 2.45f + 0.1f);

        crate.Transform.Position = new Vector3(-4f, 20f, 0f);
        scene.Steps(1);
        Assert.True(crate.Position.Y > 19f && crate.Position.X == -4f, "teleported body at " + crate.Position);
    }

    [Fact]
    public void ForcesImpulsesAndMassMoveTheBodyAsExpected()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        var light = scene.DynamicBox("light", Vector2.Zero, new Vector2(1f, 1f));
        var heavy = scene.DynamicBox("heavy", new Vector2(0f, 5f), new Vector2(1f, 1f));
        heavy.Mass = 4f;
        var pushed = scene.DynamicBox("pushed", new Vector2(0f, 10f), new Vector2(1f, 1f));

        light.AddForce(new Vector2(0f, 2f), ForceMode.Impulse);
        heavy.AddForce(new Vector2(0f, 2f), ForceMode.Impulse);
        for (var i = 0; i < 50; i++)
        {
            pushed.AddForce(new Vector2(1f, 0f));
            scene.Steps(1);
        }

        Assert.Equal(2f, light.Velocity.Y, 3);
        Assert.Equal(0.5f, heavy.Velocity.Y, 3);
        Assert.Equal(1f, pushed.Velocity.X, 2);
    }

    [Fact]
    public void FixedRotationKeepsABodyUprightWhileAFreeOneTumbles()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        var upright = scene.DynamicBox("upright", Vector2.Zero, new Vector2(1f, 1f));
        var free = scene.DynamicBox("free", new Vector2(5f, 0f), new Vector2(1f, 1f));
        free.FixedRotation = false;

        upright.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(0.5f, 0f), ForceMode.Impulse);
        free.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(5.5f, 0f), ForceMode.Impulse);
        scene.Steps(10);

        Assert.Equal(0f, upright.Rotation, 3);
        Assert.True(free.AngularVelocity > 0f);
        Assert.True(MathF.Abs(free.Transform.EulerAngles.Z) > 1f);
    }
}
