/*
 * Feeds the physics layer sizes, positions, layers, velocities and masses it cannot use, and
 * checks that they are logged and kept away from the simulation. The tests build objects through
 * PhysicsScene, run some fixed steps, then look at InWorld and at the warnings gathered in
 * scene.Errors. Several of them count log lines over many steps, because a bad value that stays in
 * place must be reported once and not on every step. Two also put a valid value back and expect
 * the object to return to the world.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// The two numbers are width and height for boxes and capsules; a circle takes the first as its
    /// radius and ignores the second. NaN is a case of its own because it compares false with zero
    /// in either direction.
    /// </summary>
    public static TheoryData<string, float, float> BadShapes => new()
    {
        { "box", 0f, 1f },
        { "box", -1f, 1f },
        { "box", float.NaN, 1f },
        { "circle", 0f, 0f },
        { "circle", -0.5f, 0f },
        { "capsule", 1f, 0f },
        { "capsule", 1f, -2f },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void ShapesWithoutAPositiveSizeAreLoggedAndLeftOut(string kind, float x, float y)
    {
        using var scene = new PhysicsScene();
        var obj = new SceneObject(scene.Loop, "bad");
        obj.AddComponent<PhysicsBody>();
        Collider collider = kind switch
        {
            "box" => Configure(obj.AddComponent<BoxCollider>(), c => c.Size = new Vector2(x, y)),
            "circle" => Configure(obj.AddComponent<CircleCollider>(), c => c.Radius = x),
            _ => Configure(obj.AddComponent<CapsuleCollider>(), c => c.Size = new Vector2(x, y)),
        };

        // Five steps against the single error expected below show that the report is not repeated
        // while the shape stays bad.
        scene.Steps(5);

        Assert.False(collider.InWorld);
        Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
        Assert.Single(scene.Errors, e => e.Contains("bad (", StringComparison.Ordinal) && e.Contains("left out of the physics world", StringComparison.Ordinal));
    }

    [Fact]
    public void NotANumberPositionKeepsTheBodyOutUntilItIsValid()
    {
        using var scene = new PhysicsScene();
        var crate = scene.DynamicBox("crate", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var wall = scene.StaticBox("wall", new Vector2(float.NaN, 0f), new Vector2(1f, 1f));
        // The crate goes bad after creation through its transform, while the wall above is created
        // at a NaN position, so both routes are covered.
        crate.Transform.Position = new Vector3(float.NaN, 1f, 0f);

        scene.Steps(5);

        Assert.False(crate.InWorld);
        Assert.False(wall.GetComponent<BoxCollider>()!.InWorld);
        Assert.Single(scene.Errors, e => e.StartsWith("crate (PhysicsBody) is left out", StringComparison.Ordinal));
        Assert.Single(scene.Errors, e => e.StartsWith("wall (BoxCollider) is left out", StringComparison.Ordinal));

        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        wall.Transform.Position = new Vector3(3f, 0f, 0f);
        // One step is enough to bring both back. The crate is simulated in that same step, so
        // gravity has already taken it below 1.
        scene.Steps(1);
        Assert.True(crate.InWorld);
        Assert.True(wall.GetComponent<BoxCollider>()!.InWorld);
        Assert.True(crate.Position.Y < 1f);
    }

    [Fact]
    public void UnknownLayerNameIsLoggedAndTheBodyStaysOut()
    {
        using var scene = new PhysicsScene();
        var crate = scene.DynamicBox("crate", Vector2.Zero, new Vector2(0.5f, 0.5f));
        // An unknown name yields -1, which the object stores as it is; the body is then refused
        // because of that layer.
        crate.SceneObject.Layer = scene.World.Layers.NameToLayer("EnemyRoad9");

        scene.Steps(5);

        Assert.Equal(-1, crate.SceneObject.Layer);
        Assert.False(crate.InWorld);
        Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
        Assert.Contains(scene.Errors, e => e.Contains("unknown layer name \"EnemyRoad9\"", StringComparison.Ordinal));
        Assert.Contains(scene.Errors, e => e.StartsWith("crate (PhysicsBody) is left out", StringComparison.Ordinal));
        // Clears the Road1 bit and expects nothing left, so the unknown name must not set a bit of
        // its own.
        Assert.Equal(0, scene.World.Layers.GetMask("Road1", "NoSuchLayer") & ~(1 << scene.Layer("Road1")));
    }

    [Fact]
    public void ALayerOutsideThePhysicsLayersIsOneLinePerComponentUntilItChanges()
    {
        using var scene = new PhysicsScene();
        var crate = scene.DynamicBox("crate", Vector2.Zero, new Vector2(0.5f, 0.5f));
        // Physics layers run from 0 to 31, the bits of an int mask, so 40 and 41 are both outside.
        crate.SceneObject.Layer = 40;

        scene.Steps(30);
        crate.SceneObject.Layer = 41;
        scene.Steps(30);
        crate.SceneObject.Layer = 0;
        scene.Steps(2);

        // Two lines in 60 bad steps: one for layer 40 and one for 41. A changed value is reported
        // anew, an unchanged one is not.
        Assert.Equal(2, scene.Errors.Count(e => e.StartsWith("crate (PhysicsBody) is left out", StringComparison.Ordinal)));
        Assert.Equal(2, scene.Errors.Count(e => e.StartsWith("crate (BoxCollider) is left out", StringComparison.Ordinal)));
        Assert.Contains(scene.Errors, e => e.EndsWith("its layer 41 is not a physics layer (0..31)", StringComparison.Ordinal));
        Assert.True(crate.InWorld);
        Assert.True(crate.GetComponent<BoxCollider>()!.InWorld);
    }

    [Fact]
    public void NotANumberVelocitiesAndForcesAreIgnored()
    {
        using var scene = new PhysicsScene();
        var crate = scene.DynamicBox("crate", new Vector2(0f, 5f), new Vector2(0.5f, 0.5f));
        // Falls from the same height without bad calls, giving the Y that the crate must match if
        // the bad input had no effect.
        var bystander = scene.DynamicBox("bystander", new Vector2(3f, 5f), new Vector2(0.5f, 0.5f));

        crate.Velocity = new Vector2(float.NaN, 0f);
        crate.AddForce(new Vector2(float.PositiveInfinity, 0f));
        crate.AddForce(new Vector2(0f, float.NaN), ForceMode.Impulse);
        crate.Mass = float.NaN;
        crate.Mass = -1f;
        scene.Steps(10);

        Assert.True(PhysicsMathIsFinite(crate.Position));
        Assert.Equal(0f, crate.Position.X, 4);
        Assert.Equal(1f, crate.Mass);
        Assert.Equal(bystander.Position.Y, crate.Position.Y, 4);
        // One line for each of the five rejected calls: velocity, force, impulse and two masses.
        // The mass stays at 1.
        Assert.Equal(5, scene.Errors.Count);
    }

    private static bool PhysicsMathIsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>
    /// Sets up a collider inside a switch arm and hands it back, so that creation and setup fit in
    /// one expression.
    /// </summary>
    private static T Configure<T>(T collider, Action<T> configure)
    {
        configure(collider);
        return collider;
    }
}
