/*
 * Checks how PhysicsBody and its colliders follow the life of their scene object: entering and
 * leaving the world, driving the transform, reacting to forces and changing layers. Each test
 * builds a small setup with PhysicsScene, advances it by fixed steps and compares positions,
 * contact lines or world queries. Changes to objects are followed by at least one step before the
 * world is checked, and longer runs give bodies time to land or fall asleep. Expected heights come
 * from box sizes: a resting centre is the support's top plus half the crate's height.
 */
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
        // The floor's top is at 0.5 and the crate's half height is 0.25, so it rests at 0.75.
        Assert.Equal(0.75f, crate.Position.Y, 1);
        Assert.Equal(["collision enter floor"], log.Lines);

        floorBody.Simulated = false;
        scene.Steps(30);

        Assert.True(crate.Position.Y < 0f, "the crate should fall through a floor that is not simulated");
        // Switching the body off must end the touch with an exit line, and the 60 resting steps
        // must not have added further enter lines.
        Assert.Equal(["collision enter floor", "collision exit floor"], log.Lines);
        Assert.False(floorBody.InWorld);
        Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void ListenersAddedWhileBodiesTouchHearTheExit()
    {
        using var scene = new PhysicsScene();
        var floor = new SceneObject(scene.Loop, "floor");
        var floorBody = floor.AddComponent<PhysicsBody>();
        floorBody.BodyType = PhysicsBodyType.Static;
        floor.AddComponent<BoxCollider>().Size = new Vector2(10f, 1f);
        var crate = scene.DynamicBox("crate", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        scene.Steps(60);

        // Neither object heard the landing; listeners that come now still hear the touch end.
        var log = crate.SceneObject.AddComponent<ContactLog>();
        // Sits on the floor while the other listener sits on the crate, so both sides of the touch
        // are checked.
        var exitOnly = floor.AddComponent<ExitOnly>();
        floorBody.Simulated = false;
        scene.Steps(5);

        Assert.Equal(["collision exit floor"], log.Lines);
        Assert.Equal(["crate"], exitOnly.Exits);
    }

    [Fact]
    public void DestroyedObjectsBodyLeavesTheWorld()
    {
        using var scene = new PhysicsScene();
        var crate = scene.DynamicBox("crate", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var other = scene.DynamicBox("other", new Vector2(3f, 1f), new Vector2(0.5f, 0.5f));
        scene.Steps(1);
        var before = scene.World.BodyCount;
        // Taken before the destroy, so that the engine-side body can still be asked afterwards
        // whether it has left its world.
        var aetherBody = crate.AetherBody!;

        crate.SceneObject.Destroy();
        scene.Steps(1);

        Assert.Equal(before - 1, scene.World.BodyCount);
        Assert.Null(aetherBody.World);
        Assert.Null(scene.World.OverlapPoint(new Vector2(0f, 1f)));
        // The neighbour guards against a removal that takes out more than the destroyed object's
        // body.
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

        // Writing the transform moves the body, not the other way round. The crate still falls at
        // about 9.8 units a second, so one step of 0.02 s costs about 0.2 of the 20.
        crate.Transform.Position = new Vector3(-4f, 20f, 0f);
        scene.Steps(1);
        Assert.True(crate.Position.Y > 19f && crate.Position.X == -4f, "teleported body at " + crate.Position);
    }

    [Fact]
    public void ForcesImpulsesAndMassMoveTheBodyAsExpected()
    {
        using var scene = new PhysicsScene();
        // Without gravity the velocities below come from the pushes alone.
        scene.World.Gravity = Vector2.Zero;
        var light = scene.DynamicBox("light", Vector2.Zero, new Vector2(1f, 1f));
        var heavy = scene.DynamicBox("heavy", new Vector2(0f, 5f), new Vector2(1f, 1f));
        heavy.Mass = 4f;
        var pushed = scene.DynamicBox("pushed", new Vector2(0f, 10f), new Vector2(1f, 1f));

        light.AddForce(new Vector2(0f, 2f), ForceMode.Impulse);
        heavy.AddForce(new Vector2(0f, 2f), ForceMode.Impulse);
        for (var i = 0; i < 50; i++)
        {
            // A plain force acts for one step, so it is added again before each. 1 unit of force
            // on mass 1 over 50 steps of 0.02 s gives a speed of 1.
            pushed.AddForce(new Vector2(1f, 0f));
            scene.Steps(1);
        }

        // An impulse changes speed at once by impulse over mass: 2 / 1 = 2 for the light box and 2
        // / 4 = 0.5 for the heavy one.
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
        // DynamicBox fixes the rotation, so a body that should tumble has to be released here.
        free.FixedRotation = false;

        // Both pushes hit half a unit right of the box's centre, upwards, which would turn a free
        // box counter-clockwise, the positive direction.
        upright.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(0.5f, 0f), ForceMode.Impulse);
        free.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(5.5f, 0f), ForceMode.Impulse);
        scene.Steps(10);

        Assert.Equal(0f, upright.Rotation, 3);
        Assert.True(free.AngularVelocity > 0f);
        Assert.True(MathF.Abs(free.Transform.EulerAngles.Z) > 1f);
    }

    [Fact]
    public void ALayerChangeKeepsTheBuiltShapesAndTheNewLayerDecidesWhatTheyMeet()
    {
        using var scene = new PhysicsScene();
        var road = scene.Layer("Road1");
        scene.StaticBox("road", new Vector2(0f, -0.5f), new Vector2(100f, 1f), "Road1");
        var crate = scene.DynamicBox("crate", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), "EnemyRoad1");
        // Looks up a layer that does not meet Road1 instead of naming one. Unnamed layers are
        // skipped so that the crate gets a defined layer.
        var passing = Enumerable.Range(0, 32).First(l => !string.IsNullOrEmpty(scene.World.Layers.LayerToName(l)) && !scene.World.Layers.LayersCollide(l, road));
        scene.Steps(30);
        // The road's top is at 0 and the crate's half height is 0.25, so about 0.25 means it lies
        // on the road.
        Assert.InRange(crate.Position.Y, 0.2f, 0.3f);
        var collider = crate.GetComponent<BoxCollider>()!;
        var fixture = Assert.Single(collider.Fixtures);

        crate.SceneObject.Layer = passing;
        scene.Steps(30);
        // The same fixture object shows that the new layer took effect without rebuilding the
        // shape.
        Assert.Same(fixture, Assert.Single(collider.Fixtures));
        Assert.True(crate.Position.Y < -1f);

        crate.SceneObject.Layer = scene.Layer("EnemyRoad1");
        crate.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // The crate has been falling for 30 steps; moving it back does not clear that speed, so it
        // is zeroed before the second landing.
        crate.Velocity = Vector2.Zero;
        scene.Steps(30);
        Assert.Same(fixture, Assert.Single(collider.Fixtures));
        Assert.InRange(crate.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void TemplateCopiesKeepTheirPhysicsSetupAndPoolingKeepsThemInStep()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("road", new Vector2(0f, -0.5f), new Vector2(100f, 1f), "Road1");
        var template = SceneObject.CreateTemplate("enemy");
        template.Layer = scene.Layer("EnemyRoad1");
        // The collider is added before the body here, the reverse of DynamicBox, so copies must
        // link the two whatever the order.
        template.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        var templateBody = template.AddComponent<PhysicsBody>();
        templateBody.Mass = 3f;
        templateBody.FixedRotation = true;
        template.AddComponent<SurfaceEffector>().Speed = -2f;

        var copy = SceneObject.Instantiate(template);
        copy.Transform.Position = new Vector3(2f, 3f, 0f);
        scene.Steps(100);

        var body = copy.GetComponent<PhysicsBody>()!;
        var collider = copy.GetComponent<BoxCollider>()!;
        Assert.True(body.InWorld);
        // The copy's collider must point to the copy's own body, not to the template's.
        Assert.Same(body, collider.AttachedBody);
        Assert.Equal(3f, body.Mass);
        // Checks the mass in the simulation too, since the component could report 3 while the
        // underlying body kept another value.
        Assert.Equal(3f, body.AetherBody!.Mass, 3);
        Assert.Equal(-2f, copy.GetComponent<SurfaceEffector>()!.Speed);
        Assert.InRange(body.Position.Y, 0.24f, 0.28f);

        // A pooled object parked inactive leaves the world and comes back where it is put.
        copy.SetActive(false);
        scene.Steps(1);
        Assert.False(body.InWorld);
        Assert.Null(scene.World.OverlapPoint(new Vector2(2f, 0.25f)));
        // Moved while inactive, so the body must pick up the new place when it re-enters instead
        // of returning to x = 2.
        copy.Transform.Position = new Vector3(-5f, 2f, 0f);
        copy.SetActive(true);
        // 50 steps are one second; the drop from 2 to 0.25 takes about 0.6 s, which leaves time to
        // settle.
        scene.Steps(50);
        Assert.True(body.InWorld);
        Assert.Equal(-5f, body.Position.X, 2);
        Assert.InRange(body.Position.Y, 0.24f, 0.28f);
    }

    [Fact]
    public void AColliderAddedBeforeItsBodyMovesOntoTheBody()
    {
        using var scene = new PhysicsScene();
        var obj = new SceneObject(scene.Loop, "late");
        obj.Transform.Position = new Vector3(0f, 5f, 0f);
        var collider = obj.AddComponent<CircleCollider>();
        // With no body on the object yet, the collider stands alone; adding one below must move it
        // over.
        Assert.Null(collider.AttachedBody);

        var body = obj.AddComponent<PhysicsBody>();
        scene.Steps(10);

        Assert.Same(body, collider.AttachedBody);
        Assert.True(body.Position.Y < 5f);
        Assert.Same(collider, scene.World.OverlapPoint(body.Position));

        body.DestroyComponent();
        // One step lets the removal take effect before the resting place is read; the ten steps
        // after it must not move the object.
        scene.Steps(1);
        var restingAt = obj.Transform.Position;
        scene.Steps(10);
        Assert.Null(collider.AttachedBody);
        Assert.Equal(restingAt, obj.Transform.Position);
        // The collider outlives its body and can still be found in the world where the object
        // stopped.
        Assert.Same(collider, scene.World.OverlapPoint(new Vector2(restingAt.X, restingAt.Y)));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void ASleepingBodyFallsWhenItsSupportGoes(string change)
    {
        using var scene = new PhysicsScene();
        var shelf = scene.StaticBox("shelf", Vector2.Zero, new Vector2(2f, 0.5f));
        var crate = scene.DynamicBox("crate", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f));
        // The crate starts exactly on the shelf, 0.25 + 0.25 = 0.5, so these steps serve to let it
        // fall asleep. The check below makes sure the test does not pass with a crate that was
        // awake.
        scene.Steps(200);
        Assert.False(crate.AetherBody!.Awake);

        // A sleeping body is not moved by gravity, so each way of losing the support has to wake
        // it.
        switch (change)
        {
            case "moved":
                shelf.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
            case "disabled":
                shelf.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            default:
                shelf.Destroy();
                break;
        }

        scene.Steps(30);
        Assert.True(crate.Position.Y < 0f, "crate still at " + crate.Position);
    }

    /// <summary>Hears only the end of touches, so its class overrides one contact hook of four.</summary>
    private sealed class ExitOnly : Component
    {
        public List<string> Exits { get; } = new();

        /// <summary>
        /// Stores the name of the other side, so an exit heard on the floor reads "crate".
        /// </summary>
        protected override void OnCollisionExit(Collider other) => Exits.Add(other.Name);
    }
}
