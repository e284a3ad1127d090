using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine.Physics;

/// <summary>
/// Puts its object into the physics world with the colliders on it and below it. Dynamic bodies move by gravity,
/// forces and contacts and drive their transform; kinematic bodies move by their velocity; any body moved by code
/// through its transform follows it. A body that is not simulated leaves all contacts.
/// </summary>
public sealed class PhysicsBody : Component
{
    [Authored]
    private PhysicsBodyType _bodyType = PhysicsBodyType.Dynamic;

    [Authored]
    private float _mass = 1f;

    [Authored]
    private float _gravityScale = 1f;

    [Authored]
    private float _drag;

    [Authored]
    private float _angularDrag = 0.05f;

    [Authored]
    private bool _fixedRotation;

    [Authored]
    private bool _simulated = true;

    private readonly List<Collider> _colliders = new(2);
    private ABody? _body;
    private PhysicsWorld? _world;
    private PoseTracker _pose;
    private Vector2 _bodyPosition;
    private float _bodyAngle;
    private Vector2 _pendingVelocity;
    private float _pendingAngularVelocity;
    private bool _massDirty = true;
    private bool _poseBad;
    private bool _layerBad;
    private LeftOutReport _report;

    /// <summary>How the body moves: by forces (dynamic), by its velocity (kinematic), or not at all (static).</summary>
    public PhysicsBodyType BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
            {
                return;
            }

            _bodyType = value;
            if (_body is not null && CanChangeWorld())
            {
                _body.BodyType = ToAether(value);
                _world!.NoteProxiesTouched();
                _massDirty = true;
                ApplyMass();
            }
        }
    }

    /// <summary>Shorthand for switching between kinematic and dynamic.</summary>
    public bool IsKinematic
    {
        get => _bodyType == PhysicsBodyType.Kinematic;
        set => BodyType = value ? PhysicsBodyType.Kinematic : PhysicsBodyType.Dynamic;
    }

    /// <summary>Mass of a dynamic body, spread over its solid colliders; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error(Describe() + ": ignored mass " + value + "; it must be positive");
                return;
            }

            _mass = value;
            MarkMassDirty();
        }
    }

    /// <summary>Multiplier of the world's gravity for this body.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error(Describe() + ": ignored a gravity scale that is not a number");
                return;
            }

            _gravityScale = value;
            if (_body is not null)
            {
                _body.IgnoreGravity = value != 1f;
            }
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error(Describe() + ": ignored drag " + value + "; it must be zero or more");
                return;
            }

            _drag = value;
            if (_body is not null)
            {
                _body.LinearDamping = value;
            }
        }
    }

    /// <summary>Angular damping.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Error(Describe() + ": ignored angular drag " + value + "; it must be zero or more");
                return;
            }

            _angularDrag = value;
            if (_body is not null)
            {
                _body.AngularDamping = value;
            }
        }
    }

    /// <summary>When set, contacts and torques never turn the body.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (_body is not null && CanChangeWorld())
            {
                _body.FixedRotation = value;
                _massDirty = true;
                ApplyMass();
            }
        }
    }

    /// <summary>When cleared, the body and its colliders leave the world (no contacts, no queries) but keep their state.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            UpdateInWorld();
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity
    {
        get => _body is null ? _pendingVelocity : PhysicsMath.ToNumerics(_body.LinearVelocity);
        set
        {
            if (!Finite.IsFinite(value))
            {
                Log.Error(Describe() + ": ignored a velocity that is not a number");
                return;
            }

            _pendingVelocity = value;
            if (_body is not null)
            {
                _body.LinearVelocity = PhysicsMath.ToAether(value);
            }
        }
    }

    /// <summary>Angular velocity in degrees per second (positive turns anticlockwise).</summary>
    public float AngularVelocity
    {
        get => _body is null ? _pendingAngularVelocity : _body.AngularVelocity * Mathematics.Mathf.Rad2Deg;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error(Describe() + ": ignored an angular velocity that is not a number");
                return;
            }

            _pendingAngularVelocity = value;
            if (_body is not null)
            {
                _body.AngularVelocity = value * Mathematics.Mathf.Deg2Rad;
            }
        }
    }

    /// <summary>World position of the body (x, y).</summary>
    public Vector2 Position
    {
        get => _body is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : PhysicsMath.ToNumerics(_body.Position);
        set
        {
            if (!Finite.IsFinite(value))
            {
                Log.Error(Describe() + ": ignored a position that is not a number");
                return;
            }

            var z = Transform.Position.Z;
            Transform.Position = new Vector3(value, z);
            if (_world is { IsStepping: false })
            {
                Sync();
            }
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation => _body is null ? PhysicsMath.ZAngle(Transform.Rotation) * Mathematics.Mathf.Rad2Deg : _body.Rotation * Mathematics.Mathf.Rad2Deg;

    /// <summary>True while the body takes part in the simulation.</summary>
    public bool InWorld => _body is { Enabled: true, World: not null };

    /// <summary>The colliders the body carries.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal ABody? AetherBody => _body;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Adds a force (or an impulse) through the centre of mass. Only dynamic bodies in the world respond.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForce(force))
        {
            return;
        }

        var f = PhysicsMath.ToAether(force);
        if (mode == ForceMode.Impulse)
        {
            _body!.ApplyLinearImpulse(ref f);
        }
        else
        {
            _body!.ApplyForce(ref f);
        }
    }

    /// <summary>Adds a force (or an impulse) at a world point, which also turns a body that may rotate.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForce(force) || !Finite.IsFinite(position))
        {
            return;
        }

        var f = PhysicsMath.ToAether(force);
        var p = PhysicsMath.ToAether(position);
        if (mode == ForceMode.Impulse)
        {
            _body!.ApplyLinearImpulse(ref f, ref p);
        }
        else
        {
            _body!.ApplyForce(ref f, ref p);
        }
    }

    /// <summary>Adds a torque (or an angular impulse); positive turns anticlockwise.</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(torque))
        {
            Log.Error(Describe() + ": ignored a torque that is not a number");
            return;
        }

        if (_body is null || !InWorld || _bodyType != PhysicsBodyType.Dynamic)
        {
            return;
        }

        if (mode == ForceMode.Impulse)
        {
            _body.ApplyAngularImpulse(torque);
        }
        else
        {
            _body.ApplyTorque(torque);
        }
    }

    internal void AttachCollider(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    internal void DetachCollider(Collider collider)
    {
        if (_colliders.Remove(collider))
        {
            MarkMassDirty();
        }
    }

    internal void MarkMassDirty()
    {
        _massDirty = true;
        if (CanChangeWorld())
        {
            ApplyMass();
        }
    }

    /// <summary>Before a step or a query: follows a transform moved by code and checks the body may be in the world.</summary>
    internal void Sync()
    {
        if (_body is null)
        {
            return;
        }

        var transform = Transform;
        if (_pose.Changed(transform, out var position, out var angle))
        {
            if (!Finite.IsFinite(position) || !float.IsFinite(angle))
            {
                _poseBad = true;
                _report.Problem(this, "its position is not a number");
            }
            else
            {
                _poseBad = false;
                _world!.Teleport(_body, PhysicsMath.ToAether(position), angle);
                if (_bodyType != PhysicsBodyType.Static)
                {
                    _body.Awake = true;
                }

                PhysicsWorld.WakeTouching(_body);

                _bodyPosition = PhysicsMath.ToNumerics(_body.Position);
                _bodyAngle = _body.Rotation;
                _pose.Store(transform, position, angle);
            }
        }

        var layer = SceneObject.Layer;
        _layerBad = !PhysicsLayers.IsValid(layer);
        if (_layerBad)
        {
            _report.BadLayer(this, layer);
        }

        UpdateInWorld();
        if (_massDirty)
        {
            ApplyMass();
        }
    }

    /// <summary>Before the world step: gravity for bodies whose scale is not one.</summary>
    internal void ApplyScaledGravity(nkast.Aether.Physics2D.Common.Vector2 gravity)
    {
        if (_gravityScale == 1f || _body is not { Enabled: true, Awake: true } || _bodyType != PhysicsBodyType.Dynamic)
        {
            return;
        }

        var force = gravity * (_gravityScale * _body.Mass);
        _body.ApplyForce(ref force);
    }

    /// <summary>After the world step: a moving body drives its transform.</summary>
    internal void WriteBack()
    {
        if (_body is not { Enabled: true, Awake: true } || _bodyType == PhysicsBodyType.Static)
        {
            return;
        }

        var position = PhysicsMath.ToNumerics(_body.Position);
        var angle = _body.Rotation;
        if (position == _bodyPosition && angle == _bodyAngle)
        {
            return;
        }

        var transform = Transform;
        transform.Position = new Vector3(position, transform.Position.Z);
        if (angle != _bodyAngle)
        {
            // Turn about z only, keeping any tilt the object has about the other axes.
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - _bodyAngle) * transform.Rotation;
        }

        _bodyPosition = position;
        _bodyAngle = angle;
        _pose.Store(transform);
    }

    protected override void OnEnable()
    {
        _world = Loop.GetModule<PhysicsWorld>();
        if (_body is null)
        {
            CreateBody();
        }

        _world.Register(this);
        _pose.Reset();
        if (!_world.IsStepping)
        {
            Sync();
            _world.AdoptColliders(this);
        }
    }

    protected override void OnDisable()
    {
        _world?.Unregister(this);
        UpdateInWorld();
    }

    protected override void OnDestroy()
    {
        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            _colliders[i].ReleaseFromBody();
        }

        _colliders.Clear();
        if (_body is not null)
        {
            _world?.RemoveAetherBody(_body);
            _body = null;
        }
    }

    private static BodyType ToAether(PhysicsBodyType type) => type switch
    {
        PhysicsBodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        PhysicsBodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    private bool CanChangeWorld() => _body is not null && _world is { IsStepping: false };

    private void CreateBody()
    {
        _body = _world!.CreateAetherBody(ToAether(_bodyType));
        _body.Tag = this;
        _body.FixedRotation = _fixedRotation;
        _body.LinearDamping = _drag;
        _body.AngularDamping = _angularDrag;
        _body.IgnoreGravity = _gravityScale != 1f;
        _body.LinearVelocity = PhysicsMath.ToAether(_pendingVelocity);
        _body.AngularVelocity = _pendingAngularVelocity * Mathematics.Mathf.Deg2Rad;
        _body.Enabled = false;
        _massDirty = true;
    }

    private void UpdateInWorld()
    {
        if (_body is null || _world is null || _world.IsStepping)
        {
            return;
        }

        var inWorld = IsLive && _simulated && !_poseBad && !_layerBad;
        if (inWorld)
        {
            _report.Clear();
        }

        if (!inWorld && _body.Enabled)
        {
            PhysicsWorld.WakeTouching(_body);
        }

        if (inWorld && !_body.Enabled)
        {
            _world.NoteProxiesTouched();
        }

        _body.Enabled = inWorld;
    }

    private void ApplyMass()
    {
        if (_body is null || !_massDirty || _world is null || _world.IsStepping)
        {
            return;
        }

        _massDirty = false;
        if (_bodyType != PhysicsBodyType.Dynamic)
        {
            _body.ResetMassData();
            return;
        }

        var area = 0f;
        for (var i = 0; i < _colliders.Count; i++)
        {
            area += _colliders[i].SolidArea;
        }

        // The mass is the authored one, whatever the shapes' sizes: spread it as a uniform density.
        var density = area > 0f ? _mass / area : 0f;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.SolidArea <= 0f)
            {
                continue;
            }

            var fixtures = collider.Fixtures;
            for (var j = 0; j < fixtures.Count; j++)
            {
                fixtures[j].Shape.Density = density;
            }
        }

        _body.ResetMassData();
        if (area <= 0f)
        {
            _body.Mass = _mass;
        }
    }

    private bool AcceptsForce(Vector2 force)
    {
        if (!Finite.IsFinite(force))
        {
            Log.Error(Describe() + ": ignored a force that is not a number");
            return false;
        }

        return _body is not null && InWorld && _bodyType == PhysicsBodyType.Dynamic;
    }

}
