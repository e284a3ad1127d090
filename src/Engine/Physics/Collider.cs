using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine.Physics;

/// <summary>
/// A shape of a scene object in the physics world. It belongs to the nearest <see cref="PhysicsBody"/> on its object
/// or above; without one it is a static collider that follows its transform. Collision layer: its object's layer.
/// A trigger never pushes; it reports enter and exit to the components of both objects.
/// </summary>
public abstract class Collider : Component
{
    private const float FrameTolerance = 1e-5f;

    [Authored]
    private Vector2 _offset;

    [Authored]
    private bool _isTrigger;

    [Authored]
    private float _friction = 0.4f;

    [Authored]
    private float _bounciness;

    private readonly List<Fixture> _fixtures = new(3);

    // The shapes taken off when the object was switched off, kept to go back on unchanged: pooled objects are
    // switched off and on at every despawn and spawn, and new shapes each time would be garbage in battle frames.
    private readonly List<Fixture> _parked = new(3);
    private ABody? _parkedHost;
    private Vector2 _parkedPosition;
    private float _parkedAngle;
    private Vector2 _parkedScale;
    private bool _parkedTrigger;
    private float _parkedArea;
    private ABody? _parkedStaticBody;
    private PhysicsWorld? _world;
    private PhysicsBody? _attachedBody;
    private ABody? _staticBody;
    private PoseTracker _staticPose;
    private bool _geometryDirty = true;
    private bool _needsAttach;
    private bool _staticPoseBad;
    private int _builtVersion = int.MinValue;
    private Vector2 _builtPosition;
    private float _builtAngle;
    private Vector2 _builtScale;
    private int _layer = -1;
    private int _effectorVersion = -1;
    private LeftOutReport _report;

    /// <summary>Position of the shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (!Finite.IsFinite(value))
            {
                Log.Error(Describe() + ": ignored an offset that is not a number");
                return;
            }

            if (_offset == value)
            {
                return;
            }

            _offset = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>A trigger reports overlaps and never pushes or is pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Friction coefficient against other colliders (mixed as the square root of the product).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error(Describe() + ": ignored friction " + value + "; it must be zero or more");
                return;
            }

            _friction = value;
            for (var i = 0; i < _fixtures.Count; i++)
            {
                _fixtures[i].Friction = value;
            }
        }
    }

    /// <summary>How much of the approach speed a contact gives back (0 none, 1 all).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error(Describe() + ": ignored bounciness " + value + "; it must be zero or more");
                return;
            }

            _bounciness = value;
            for (var i = 0; i < _fixtures.Count; i++)
            {
                _fixtures[i].Restitution = value;
            }
        }
    }

    /// <summary>The body carrying this collider, or null for a static collider.</summary>
    public PhysicsBody? AttachedBody => _attachedBody;

    /// <summary>True while the collider takes part in contacts and queries.</summary>
    public bool InWorld => _fixtures.Count > 0 && HostBody is { Enabled: true };

    internal int Id { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The layer the shapes were built for (-1 when left out).</summary>
    internal int Layer => _layer;

    internal SurfaceEffector? Effector { get; private set; }

    internal float SolidArea { get; private set; }

    internal List<Fixture> Fixtures => _fixtures;

    internal ABody? HostBody => _attachedBody is not null ? _attachedBody.AetherBody : _staticBody;

    /// <summary>True when the body carrying the collider is simulated by forces (a dynamic body).</summary>
    internal bool IsOnDynamicBody => _attachedBody is { BodyType: PhysicsBodyType.Dynamic };

    /// <summary>Whether <paramref name="point"/> lies inside the shape as placed by the transform now.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsActiveAndEnabled || !HasValidShape)
        {
            return false;
        }

        var transform = Transform;
        var position = transform.Position;
        var angle = PhysicsMath.ZAngle(transform.Rotation);
        var local = PhysicsMath.Rotate(point - new Vector2(position.X, position.Y), -angle);
        return ContainsPoint(local, PhysicsMath.Scale2(transform));
    }

    /// <summary>Whether a point in the object's rotated, unscaled frame lies inside the shape scaled by <paramref name="scale"/>.</summary>
    internal abstract bool ContainsPoint(Vector2 local, Vector2 scale);

    /// <summary>Whether the authored shape can be built.</summary>
    internal abstract bool HasValidShape { get; }

    /// <summary>Why the shape cannot be built, for the log.</summary>
    internal abstract string ShapeProblem();

    /// <summary>Adds the shape's fixtures to <paramref name="body"/>; returns their area.</summary>
    /// <param name="origin">The object's origin in the body's frame.</param>
    /// <param name="angle">The object's rotation relative to the body, radians.</param>
    /// <param name="scale">The object's world scale.</param>
    internal abstract float AddShapes(ABody body, Vector2 origin, float angle, Vector2 scale, float density, List<Fixture> into);

    /// <summary>The world box around the shape as its object is placed now (z: the object's depth, no thickness).</summary>
    public Bounds Bounds
    {
        get
        {
            var transform = Transform;
            var position = transform.Position;
            var angle = PhysicsMath.ZAngle(transform.Rotation);
            var scale = PhysicsMath.Scale2(transform);
            var centre = CentreInBody(new Vector2(position.X, position.Y), angle, scale);
            var half = HalfExtents(scale, angle);
            return new Bounds(new Vector3(centre, position.Z), new Vector3(half * 2f, 0f));
        }
    }

    /// <summary>Half the width and height of the box around the shape, scaled by <paramref name="scale"/> and turned by <paramref name="angle"/> radians.</summary>
    internal abstract Vector2 HalfExtents(Vector2 scale, float angle);

    /// <summary>The shape centre in the body frame.</summary>
    internal Vector2 CentreInBody(Vector2 origin, float angle, Vector2 scale) => origin + PhysicsMath.Rotate(_offset * scale, angle);

    internal void MarkGeometryDirty()
    {
        _geometryDirty = true;
        _parked.Clear();
        if (IsLive && _world is { IsStepping: false })
        {
            Rebuild();
        }
    }

    internal void MarkNeedsAttach() => _needsAttach = true;

    /// <summary>Brings the collider in line with its object before a step or a query.</summary>
    internal void Sync(bool forStep)
    {
        if (_needsAttach)
        {
            Attach();
        }

        if (forStep)
        {
            // Looked up again only when the object's components changed, not at every step.
            var owner = SceneObject;
            if (owner.ComponentsVersion != _effectorVersion || Effector is { IsDestroyed: true })
            {
                Effector = owner.GetComponent<SurfaceEffector>();
                _effectorVersion = owner.ComponentsVersion;
            }
        }

        if (SceneObject.Layer != _layer)
        {
            var layer = SceneObject.Layer;
            if (!_geometryDirty && _fixtures.Count > 0 && PhysicsLayers.IsValid(layer))
            {
                // A layer says only what the shapes meet: a pooled enemy coming back to life keeps its built shapes.
                _layer = layer;
                Refilter();
            }
            else
            {
                _geometryDirty = true;
            }
        }

        if (_staticBody is not null)
        {
            SyncStaticBody();
        }

        if (!_geometryDirty)
        {
            CheckFrame();
        }

        if (_geometryDirty)
        {
            Rebuild();
        }
    }

    /// <summary>Called by a body that is going away: its shapes go with it and the collider finds a new host.</summary>
    internal void ReleaseFromBody()
    {
        RemoveFixtures();
        _attachedBody = null;
        _needsAttach = true;
    }

    /// <summary>Re-applies the layer filter after the collision matrix changed.</summary>
    internal void Refilter()
    {
        for (var i = 0; i < _fixtures.Count; i++)
        {
            ApplyFilter(_fixtures[i]);
        }
    }

    /// <summary>Finds the body to hang on (or a static body of its own) and builds the shapes.</summary>
    internal void Attach()
    {
        _needsAttach = false;
        if (!IsLive || _world is null)
        {
            return;
        }

        var target = FindBody(out var waiting);
        if (waiting)
        {
            // The body has not come alive yet; it adopts this collider when it does.
            RemoveFixtures();
            _needsAttach = true;
            return;
        }

        if (target == _attachedBody && (target is not null || _staticBody is not null))
        {
            return;
        }

        RemoveFixtures();
        _attachedBody?.DetachCollider(this);
        _attachedBody = target;
        if (target is not null)
        {
            ReleaseStaticBody();
            target.AttachCollider(this);
        }
        else
        {
            CreateStaticBody();
        }

        _geometryDirty = true;
        Rebuild();
    }

    protected override void OnEnable()
    {
        _world = Loop.GetModule<PhysicsWorld>();
        _world.Register(this);
        _needsAttach = true;
        if (!_world.IsStepping)
        {
            Attach();
        }
    }

    protected override void OnDisable()
    {
        RemoveFixtures(park: true);
        ParkStaticBody();
        _attachedBody?.DetachCollider(this);
        _attachedBody = null;
        _world?.Unregister(this);
    }

    protected override void OnDestroy() => DropParkedStaticBody();

    protected override void OnParentChanged()
    {
        _needsAttach = true;
        if (IsLive && _world is { IsStepping: false })
        {
            Attach();
        }
    }

    private PhysicsBody? FindBody(out bool waiting)
    {
        waiting = false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<PhysicsBody>();
            if (body is not null)
            {
                waiting = body.AetherBody is null;
                return waiting ? null : body;
            }
        }

        return null;
    }

    private void CreateStaticBody()
    {
        if (_staticBody is not null || _world is null)
        {
            return;
        }

        if (_parkedStaticBody is { } parked && parked.World == _world.AetherWorld)
        {
            _parkedStaticBody = null;
            parked.Enabled = true;
            _world.NoteProxiesTouched();
            _staticBody = parked;
        }
        else
        {
            DropParkedStaticBody();
            _staticBody = _world.CreateAetherBody(BodyType.Static);
        }

        _staticBody.Tag = this;
        _staticPose.Reset();
        _staticPoseBad = false;
        SyncStaticBody();
    }

    /// <summary>Switched off, a static collider keeps its own body out of the world's contacts to take it back on.</summary>
    private void ParkStaticBody()
    {
        if (_staticBody is null)
        {
            return;
        }

        DropParkedStaticBody();
        PhysicsWorld.WakeTouching(_staticBody);
        _staticBody.Enabled = false;
        _parkedStaticBody = _staticBody;
        _staticBody = null;
    }

    private void DropParkedStaticBody()
    {
        if (_parkedStaticBody is null)
        {
            return;
        }

        _world?.RemoveAetherBody(_parkedStaticBody);
        _parkedStaticBody = null;
    }

    private void ReleaseStaticBody()
    {
        DropParkedStaticBody();
        if (_staticBody is null)
        {
            return;
        }

        _world?.RemoveAetherBody(_staticBody);
        _staticBody = null;
    }

    private void SyncStaticBody()
    {
        var transform = Transform;
        if (!_staticPose.Changed(transform, out var position, out var angle))
        {
            return;
        }

        if (!Finite.IsFinite(position) || !float.IsFinite(angle))
        {
            _report.Problem(this, "its position is not a number");
            _staticPoseBad = true;
            _staticBody!.Enabled = false;
            return;
        }

        var body = _staticBody!;
        _world!.Teleport(body, PhysicsMath.ToAether(position), angle);
        PhysicsWorld.WakeTouching(body);
        _staticPose.Store(transform, position, angle);
        if (_staticPoseBad)
        {
            _staticPoseBad = false;
            body.Enabled = true;
            _world.NoteProxiesTouched();
            _report.Clear();
        }
    }

    private void CheckFrame()
    {
        var transform = Transform;
        if (_attachedBody is null || _attachedBody.Transform == transform)
        {
            if (transform.Version == _builtVersion && transform.Parent is null)
            {
                return;
            }

            _builtVersion = transform.Version;
            if (!NearlyEqual(PhysicsMath.Scale2(transform), _builtScale))
            {
                _geometryDirty = true;
            }

            return;
        }

        ComputeFrame(out var origin, out var angle, out var scale);
        if (!NearlyEqual(origin, _builtPosition) || MathF.Abs(angle - _builtAngle) > FrameTolerance || !NearlyEqual(scale, _builtScale))
        {
            _geometryDirty = true;
        }
    }

    private void ComputeFrame(out Vector2 origin, out float angle, out Vector2 scale)
    {
        var transform = Transform;
        scale = PhysicsMath.Scale2(transform);
        if (_attachedBody is null || _attachedBody.Transform == transform)
        {
            origin = Vector2.Zero;
            angle = 0f;
            return;
        }

        var bodyTransform = _attachedBody.Transform;
        var bodyPosition = bodyTransform.Position;
        var bodyAngle = PhysicsMath.ZAngle(bodyTransform.Rotation);
        var position = transform.Position;
        origin = PhysicsMath.Rotate(new Vector2(position.X - bodyPosition.X, position.Y - bodyPosition.Y), -bodyAngle);
        angle = PhysicsMath.ZAngle(transform.Rotation) - bodyAngle;
    }

    private void Rebuild()
    {
        RemoveFixtures();
        _geometryDirty = false;
        _layer = SceneObject.Layer;
        var host = HostBody;
        if (host is null || _world is null)
        {
            return;
        }

        if (!PhysicsLayers.IsValid(_layer))
        {
            _report.BadLayer(this, _layer);
            return;
        }

        if (!HasValidShape)
        {
            _report.Problem(this, ShapeProblem());
            return;
        }

        ComputeFrame(out var origin, out var angle, out var scale);
        if (!Finite.IsFinite(origin) || !float.IsFinite(angle) || !Finite.IsFinite(scale))
        {
            _report.Problem(this, "its position, rotation or scale is not a number");
            return;
        }

        if (scale.X == 0f || scale.Y == 0f)
        {
            _report.Problem(this, "its object is scaled to zero");
            return;
        }

        _builtVersion = Transform.Version;
        _builtPosition = origin;
        _builtAngle = angle;
        _builtScale = scale;
        try
        {
            SolidArea = Unpark(host, origin, angle, scale) ? _parkedArea : AddShapes(host, origin, angle, scale, _isTrigger ? 0f : 1f, _fixtures);
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe() + " is left out of the physics world: its shape could not be built");
            RemoveFixtures();
            return;
        }

        if (_isTrigger)
        {
            SolidArea = 0f;
        }

        for (var i = 0; i < _fixtures.Count; i++)
        {
            var fixture = _fixtures[i];
            fixture.Tag = this;
            fixture.IsSensor = _isTrigger;
            fixture.Friction = _friction;
            fixture.Restitution = _bounciness;
            ApplyFilter(fixture);
        }

        if (!_staticPoseBad)
        {
            _report.Clear();
        }

        _attachedBody?.MarkMassDirty();
    }

    private void ApplyFilter(Fixture fixture)
    {
        _world!.NoteProxiesTouched();
        fixture.CollisionCategories = (Category)(1 << _layer);

        // Triggers find their overlaps themselves after each step, so the solver never pairs them.
        fixture.CollidesWith = _isTrigger ? Category.None : (Category)_world!.Layers.GetCollisionMask(_layer);
    }

    /// <summary>Puts the parked shapes back when they were built for this host, frame and kind; false otherwise.</summary>
    private bool Unpark(ABody host, Vector2 origin, float angle, Vector2 scale)
    {
        if (_parked.Count == 0)
        {
            return false;
        }

        var fits = ReferenceEquals(host, _parkedHost) && origin == _parkedPosition && angle == _parkedAngle && scale == _parkedScale
            && _parkedTrigger == _isTrigger;
        if (fits)
        {
            for (var i = 0; i < _parked.Count; i++)
            {
                host.Add(_parked[i]);
                _fixtures.Add(_parked[i]);
            }
        }

        _parked.Clear();
        _parkedHost = null;
        return fits;
    }

    private void RemoveFixtures(bool park = false)
    {
        if (_fixtures.Count == 0)
        {
            return;
        }

        if (park)
        {
            _parked.Clear();
            _parkedHost = _fixtures[0].Body;
            _parkedPosition = _builtPosition;
            _parkedAngle = _builtAngle;
            _parkedScale = _builtScale;
            _parkedTrigger = _isTrigger;
            _parkedArea = SolidArea;
        }

        var host = _fixtures[0].Body;
        if (host is not null)
        {
            PhysicsWorld.WakeTouching(host);
            if (host.BodyType == BodyType.Dynamic && host.Enabled)
            {
                host.Awake = true;
            }
        }

        for (var i = 0; i < _fixtures.Count; i++)
        {
            var fixture = _fixtures[i];
            fixture.Body?.Remove(fixture);
            if (park && _parkedHost is not null)
            {
                _parked.Add(fixture);
            }
        }

        _fixtures.Clear();
        SolidArea = 0f;
        _attachedBody?.MarkMassDirty();
    }


    private static bool NearlyEqual(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= FrameTolerance && MathF.Abs(a.Y - b.Y) <= FrameTolerance;
}
