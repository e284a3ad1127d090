/*
 * Steps a private duplicate of the engine's physics scene, so the solver's cost can be measured
 * without the engine's wrapper. The constructor walks the source's enabled bodies once, and Copy
 * fills the world and the lists of walkers and gravity scales. Those values are not refreshed, so
 * later changes in the source do not reach the duplicate. Step applies walker pushes and scaled
 * gravity as forces, then runs the solver, which calls OnPreSolve for contacts so that belts can
 * drive them.
 */
using Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench;

/// <summary>
/// A plain Aether.Physics2D world holding a copy of a <see cref="PhysicsWorld"/>'s bodies: the same shapes, poses,
/// velocities, masses and layer filters; triggers as sensors whose contacts Aether finds itself, and the surface
/// effectors' belts as tangent speeds set in PreSolve. What stepping it costs is what Aether alone costs.
/// </summary>
internal sealed class RawAetherWorld
{
    private readonly AWorld _world;
    private readonly List<Walker> _walkers = new();
    /// <summary>
    /// Parallel to _gravityScales: entry i of one belongs to entry i of the other, so Copy adds to
    /// both together.
    /// </summary>
    private readonly List<ABody> _scaledGravity = new();
    private readonly List<float> _gravityScales = new();
    /// <summary>
    /// Not readonly, because Step hands it to the solver by ref. Forces are cleared after a step,
    /// so Step has to apply them again each time.
    /// </summary>
    private SolverIterations _iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    public RawAetherWorld(PhysicsWorld source)
    {
        var from = source.AetherWorld;
        _world = new AWorld(from.Gravity);
        _world.ContactManager.PreSolve = OnPreSolve;
        foreach (var body in from.BodyList)
        {
            if (body.Enabled)
            {
                Copy(body, source.Layers);
            }
        }
    }

    public int BodyCount => _world.BodyList.Count;

    public int ContactCount => _world.ContactCount;

    /// <summary>Aether's world itself, for a query against the copy.</summary>
    public AWorld World => _world;

    /// <summary>The walkers' push as the game gives it (a force and capped speeds), gravity scales, then the solver.</summary>
    public void Step(float deltaTime)
    {
        for (var i = 0; i < _walkers.Count; i++)
        {
            var walker = _walkers[i];
            var force = walker.Push;
            walker.Body.ApplyForce(ref force);
            // The force changes the velocity only inside the solver, so this clamp limits the
            // speed before the current push is added. Math.Clamp throws if a limit is negative.
            var v = walker.Body.LinearVelocity;
            walker.Body.LinearVelocity = new AVector2(Math.Clamp(v.X, -walker.Limit.X, walker.Limit.X), Math.Clamp(v.Y, -walker.Limit.Y, walker.Limit.Y));
        }

        var gravity = _world.Gravity;
        for (var i = 0; i < _scaledGravity.Count; i++)
        {
            var body = _scaledGravity[i];
            // Force is mass times acceleration: gravity -10, scale 0.5 and mass 2 give -10.
            var force = gravity * (_gravityScales[i] * body.Mass);
            body.ApplyForce(ref force);
        }

        _world.Step(deltaTime, ref _iterations);
    }

    private void Copy(ABody body, PhysicsLayers layers)
    {
        var copy = _world.CreateBody(body.Position, body.Rotation, body.BodyType);
        copy.IgnoreCCD = true;
        copy.FixedRotation = body.FixedRotation;
        copy.LinearDamping = body.LinearDamping;
        copy.AngularDamping = body.AngularDamping;
        copy.IgnoreGravity = body.IgnoreGravity;
        copy.LinearVelocity = body.LinearVelocity;
        copy.AngularVelocity = body.AngularVelocity;
        foreach (var fixture in body.FixtureList)
        {
            var shape = fixture.Shape.Clone();
            var clone = copy.CreateFixture(shape);
            clone.Friction = fixture.Friction;
            clone.Restitution = fixture.Restitution;
            clone.IsSensor = fixture.IsSensor;
            clone.CollisionCategories = fixture.CollisionCategories;
            var collider = fixture.Tag as Collider;
            // The mask comes from the layer table when the collider has a layer of zero or above,
            // otherwise from the source fixture.
            clone.CollidesWith = collider is not null && collider.Layer >= 0 ? (Category)layers.GetCollisionMask(collider.Layer) : fixture.CollidesWith;
            clone.Tag = collider?.Effector is { } effector ? new Belt(effector.Speed, effector.Grip, effector.UseColliderMask ? effector.ColliderMask : -1) : null;
        }

        if (body.BodyType == BodyType.Dynamic)
        {
            // Comes after the fixtures, since attaching one makes Aether recompute the mass from
            // the shapes and would overwrite these values.
            copy.Mass = body.Mass;
            copy.Inertia = body.Inertia;
        }

        if (body.Tag is PhysicsBody physicsBody)
        {
            if (physicsBody.GravityScale != 1f)
            {
                _scaledGravity.Add(copy);
                _gravityScales.Add(physicsBody.GravityScale);
            }

            if (physicsBody.SceneObject.GetComponent<Enemies.EnemyMover>() is { } mover && body.BodyType == BodyType.Dynamic)
            {
                var limit = mover.CurrentSpeedLimit;
                _walkers.Add(new Walker(copy, new AVector2(-Enemies.EnemyMover.ForceStat, 0f), new AVector2(limit.X, limit.Y)));
            }
        }
    }

    private static void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        var a = contact.FixtureA;
        var b = contact.FixtureB;
        var sum = 0f;
        var grip = 0f;
        var count = 0;
        if (a.Tag is Belt beltA && Carries(beltA, b))
        {
            sum += beltA.Speed;
            grip = beltA.Grip;
            count++;
        }

        if (b.Tag is Belt beltB && Carries(beltB, a))
        {
            sum += beltB.Speed;
            grip = MathF.Max(grip, beltB.Grip);
            count++;
        }

        if (count == 0)
        {
            return;
        }

        // Two acting belts are averaged: speeds 2 and 1 give 1.5, while the grip is the larger of
        // the two.
        contact.TangentSpeed = sum / count;
        // Restores the friction mixed from both fixtures, so a grip applied in an earlier step
        // does not linger; the grip then acts only as a minimum.
        contact.ResetFriction();
        if (contact.Friction < grip)
        {
            contact.Friction = grip;
        }
    }

    /// <summary>
    /// A mask of -1 accepts any category; otherwise one shared bit is enough, as with category 4
    /// against mask 6. Static and kinematic bodies are not carried.
    /// </summary>
    private static bool Carries(Belt belt, Fixture other) =>
        other.Body.BodyType == BodyType.Dynamic && (belt.Mask == -1 || ((int)other.CollisionCategories & belt.Mask) != 0);

    private sealed record Belt(float Speed, float Grip, int Mask);

    private readonly record struct Walker(ABody Body, AVector2 Push, AVector2 Limit);
}
