/*
 * Checks how trigger colliders report overlaps and what happens to their built shapes when they
 * are switched. A test sets up a PhysicsScene, places boxes and triggers in it, and advances it
 * with Steps, since contacts are worked out during a step and not when a value is set. ContactLog
 * components turn the callbacks into lines such as "trigger enter crate", and the tests compare
 * those lines in order. Arrow builds the moving trigger for the sweep test, and Thrower supplies a
 * callback that fails.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Covers one collider type per case by holding on to the first built fixture and comparing
    /// references after each off-and-on round. An equal but rebuilt shape would fail, because
    /// Assert.Same compares identity and not values.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("capsule")]
    public void A_pooled_trigger_switched_off_and_on_and_set_to_the_same_shape_keeps_its_built_shapes(string kind)
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("ground", Vector2.Zero, new Vector2(1f, 1f));
        var beam = new SceneObject(scene.Loop, "beam");
        Collider collider = kind switch
        {
            "box" => beam.AddComponent<BoxCollider>(),
            "circle" => beam.AddComponent<CircleCollider>(),
            _ => beam.AddComponent<CapsuleCollider>(),
        };
        collider.IsTrigger = true;
        scene.Steps(1);
        // The fixture is read only after a step has run, and it is the reference for all later
        // comparisons.
        var built = collider.Fixtures[0];

        for (var i = 0; i < 3; i++)
        {
            collider.Enabled = false;
            // This step lets the simulation see the collider while it is off. Without it, Enabled
            // would go false and true between two steps and the off state would never be
            // simulated.
            scene.Steps(1);
            collider.Enabled = true;
            switch (collider)
            {
                // Each case assigns the property its own value, so the setter runs although
                // nothing changes. The capsule has two such properties, and both are written.
                case BoxCollider box:
                    box.Size = box.Size;
                    break;
                case CircleCollider circle:
                    circle.Radius = circle.Radius;
                    break;
                case CapsuleCollider capsule:
                    capsule.Size = capsule.Size;
                    capsule.Direction = capsule.Direction;
                    break;
            }

            collider.Offset = collider.Offset;
            scene.Steps(1);
            Assert.Same(built, collider.Fixtures[0]);
        }

        // A new size is built anew.
        collider.Offset = new Vector2(0.5f, 0f);
        // The offset is the value that changes here, to (0.5, 0), while the size stays as it was.
        // A different offset alone must therefore replace the fixture.
        scene.Steps(1);
        Assert.NotSame(built, collider.Fixtures[0]);
    }

    /// <summary>
    /// Sweeps the arrow across a one-unit box in both directions, twice. The box reaches from -0.5
    /// to 0.5 and the arrow has radius 0.2, so they overlap while x is between about -0.7 and 0.7:
    /// outside at -0.75, inside at -0.5, outside again at 0.75.
    /// </summary>
    [Fact]
    public void KinematicTriggerMovedByItsTransformEntersAndExitsOncePerPass()
    {
        using var scene = new PhysicsScene();
        var ground = scene.StaticBox("ground", Vector2.Zero, new Vector2(1f, 1f));
        var groundLog = ground.AddComponent<ContactLog>();
        var arrow = Arrow(scene, new Vector2(-3f, 0f));
        var arrowLog = arrow.AddComponent<ContactLog>();

        for (var pass = 0; pass < 2; pass++)
        {
            // The stride of 0.25 is exact in binary, so the loop reaches 3 without drift. It is
            // also smaller than the overlap range, so the arrow cannot jump over the box between
            // two steps.
            for (var x = -3f; x <= 3f; x += 0.25f)
            {
                arrow.Transform.Position = new Vector3(x, 0f, 0f);
                scene.Steps(1);
            }

            // The way back starts at 3, where the way out ended, so the turn adds no jump and no
            // extra contact.
            for (var x = 3f; x >= -3f; x -= 0.25f)
            {
                arrow.Transform.Position = new Vector3(x, 0f, 0f);
                scene.Steps(1);
            }
        }

        Assert.Equal(
            ["trigger enter ground", "trigger exit ground", "trigger enter ground", "trigger exit ground", "trigger enter ground", "trigger exit ground", "trigger enter ground", "trigger exit ground"],
            arrowLog.Lines);
        // Two passes with two crossings each give four enters and four exits, and the ground must
        // hear the same number as the arrow.
        Assert.Equal(4, groundLog.Count("trigger enter arrow"));
        Assert.Equal(4, groundLog.Count("trigger exit arrow"));
    }

    /// <summary>
    /// Drops a crate from height 3 through a zone that spans -0.5 to 0.5 in height. Ending below -2
    /// shows that the zone did not hold it, and the two log lines show that the overlap was
    /// reported once and not once per step.
    /// </summary>
    [Fact]
    public void FallingBodyCrossesATriggerZoneOnce()
    {
        using var scene = new PhysicsScene();
        var zone = scene.StaticBox("zone", new Vector2(0f, 0f), new Vector2(4f, 1f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var crate = scene.DynamicBox("crate", new Vector2(0f, 3f), new Vector2(0.5f, 0.5f));

        scene.Steps(150);

        Assert.True(crate.Position.Y < -2f, "the trigger must not hold the crate up");
        Assert.Equal(["trigger enter crate", "trigger exit crate"], zoneLog.Lines);
    }

    [Fact]
    public void LeavingTheWorldEndsTheOverlapAndTheLayerMatrixAppliesToTriggers()
    {
        using var scene = new PhysicsScene();
        var zone = scene.StaticBox("zone", Vector2.Zero, new Vector2(4f, 4f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactLog>();
        var inside = scene.DynamicBox("inside", Vector2.Zero, new Vector2(0.5f, 0.5f));
        // Without gravity the crate stays at the centre of the zone, so the overlap can end only
        // through Simulated or Destroy.
        inside.GravityScale = 0f;
        var otherRoad = scene.DynamicBox("otherRoad", Vector2.Zero, new Vector2(0.5f, 0.5f), "EnemyRoad2");
        otherRoad.GravityScale = 0f;
        // The pair is switched off before the first step, so otherRoad never gets to start an
        // overlap even though it sits in the same place as the other crate.
        scene.World.Layers.SetLayerCollision("Default", "EnemyRoad2", false);

        scene.Steps(2);
        Assert.Equal(["trigger enter inside"], zoneLog.Lines);

        // Taking the body out of the simulation must end the overlap, and putting it back must
        // start a new one. Destroying the object then ends that one as well, which gives two enter
        // and exit pairs.
        inside.Simulated = false;
        scene.Steps(1);
        inside.Simulated = true;
        scene.Steps(1);
        inside.SceneObject.Destroy();
        scene.Steps(2);

        Assert.Equal(["trigger enter inside", "trigger exit inside", "trigger enter inside", "trigger exit inside"], zoneLog.Lines);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheStepGoesOn()
    {
        using var scene = new PhysicsScene();
        var zone = scene.StaticBox("zone", Vector2.Zero, new Vector2(4f, 4f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        // Thrower and the log sit on the same zone, with Thrower added first. The log must still
        // receive its enter line, and the scene must record an error that names the callback.
        zone.AddComponent<Thrower>();
        var log = zone.AddComponent<ContactLog>();
        scene.DynamicBox("crate", Vector2.Zero, new Vector2(0.5f, 0.5f));

        scene.Steps(1);

        Assert.Equal(["trigger enter crate"], log.Lines);
        Assert.Contains(scene.Errors, e => e.Contains("OnTriggerEnter", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a kinematic trigger with a radius of 0.2. The sweep test's contact positions depend
    /// on that radius, so changing it moves the points where enter and exit happen.
    /// </summary>
    private static SceneObject Arrow(PhysicsScene scene, Vector2 at)
    {
        var arrow = new SceneObject(scene.Loop, "arrow");
        arrow.Transform.Position = new Vector3(at, 0f);
        arrow.AddComponent<PhysicsBody>().BodyType = PhysicsBodyType.Kinematic;
        var collider = arrow.AddComponent<CircleCollider>();
        collider.Radius = 0.2f;
        collider.IsTrigger = true;
        return arrow;
    }

    private sealed class Thrower : Component
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
