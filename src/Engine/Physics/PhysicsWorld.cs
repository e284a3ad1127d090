using Engine.Logging;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Time;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// The 2D physics world of one engine loop: steps once per fixed step after the components' physics-step hooks,
/// keeps bodies and transforms in line, reports trigger and collision contacts, and answers point, overlap and ray
/// queries. Get it with <c>loop.GetModule&lt;PhysicsWorld&gt;()</c>.
/// </summary>
public sealed class PhysicsWorld : IEngineModule, IFrameSystem
{
    private const int MaxEventsPerFlush = 100_000;
    private const float MaxRayDistance = 100_000f;
    private const float QueryEpsilon = 1e-5f;
    private const float BoxSlack = 1e-3f;

    private readonly World _world = new(new AVector2(0f, -9.81f));
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly ContactPairs _pairs = new();
    private readonly List<PendingContact> _events = new();
    private readonly List<Collider> _scratchColliders = new();
    private readonly CircleShape _queryCircle = new(1f, 0f);
    private readonly PolygonShape _queryBox = new(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f);
    private readonly QueryReportFixtureDelegate _triggerQuery;
    private readonly QueryReportFixtureDelegate _pointQuery;
    private readonly QueryReportFixtureDelegate _shapeQuery;
    private readonly RayCastReportFixtureDelegate _rayQuery;
    private SolverIterations _iterations = new()
    {
        VelocityIterations = 8,
        PositionIterations = 3,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    private int _matrixVersion;
    private int _proxyTouches;
    private int _flushedProxyTouches;
    private int _nextColliderId;
    private int _stepStamp;
    private bool _flushing;

    // State of the query running now (queries never nest).
    private Collider? _scanCollider;
    private Fixture? _scanFixture;
    private AABB _scanBox;
    private AVector2 _queryPoint;
    private Shape? _queryShape;
    private ATransform _queryTransform;
    private int _queryMask;
    private Collider? _queryFirst;
    private List<Collider>? _queryResults;
    private List<RaycastHit>? _rayResults;
    private RaycastHit _rayBest;
    private AVector2 _rayOrigin;
    private float _rayLength;

    /// <summary>An empty world with downward gravity; the loop creates it through <see cref="EngineLoop.GetModule{T}"/>.</summary>
    public PhysicsWorld()
    {
        _triggerQuery = OnTriggerCandidate;
        _pointQuery = OnPointCandidate;
        _shapeQuery = OnShapeCandidate;
        _rayQuery = OnRayCandidate;
        _queryBox.Radius = 0f;

        // Every body ignores continuous collision (see CreateAetherBody), so the time-of-impact pass would only walk
        // all contacts twice per step to find nothing.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        _world.ContactManager.BeginContact = OnBeginContact;
        _world.ContactManager.EndContact = OnEndContact;
        _world.ContactManager.PreSolve = OnPreSolve;
    }

    /// <summary>Layer names and the collision matrix of this world.</summary>
    public PhysicsLayers Layers { get; } = new();

    /// <summary>Acceleration of gravity in units per second squared; y up, so the default points down.</summary>
    public Vector2 Gravity
    {
        get => PhysicsMath.ToNumerics(_world.Gravity);
        set
        {
            if (!Finite.IsFinite(value))
            {
                Log.Error("PhysicsWorld: ignored a gravity that is not a number");
                return;
            }

            _world.Gravity = PhysicsMath.ToAether(value);
        }
    }

    /// <summary>Whether queries report trigger colliders too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Bodies taking part in the simulation now (static colliders' own bodies included).</summary>
    public int BodyCount
    {
        get
        {
            var count = 0;
            foreach (var body in _world.BodyList)
            {
                if (body.Enabled)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>True while the world itself is stepping (no body may be added, removed or moved then).</summary>
    internal bool IsStepping => _world.IsLocked;

    internal World AetherWorld => _world;

    /// <summary>Stopwatch ticks spent inside Aether's own steps so far, so a benchmark can tell its share from ours.</summary>
    internal long AetherStepTicks { get; private set; }

    /// <inheritdoc/>
    public void Attach(EngineLoop loop) => loop.AddSystem(FrameStage.PhysicsStep, this);

    /// <inheritdoc/>
    public void Run(EngineLoop loop, FrameStage stage) => Step(loop.Time.FixedDeltaTime);

    /// <summary>One fixed step: pending contact news, transforms into bodies, the solver, bodies into transforms, triggers, callbacks.</summary>
    public void Step(float deltaTime)
    {
        if (!float.IsFinite(deltaTime) || deltaTime <= 0f)
        {
            return;
        }

        FlushEvents();
        Sync(true);
        var gravity = _world.Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].ApplyScaledGravity(gravity);
        }

        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        _world.Step(deltaTime, ref _iterations);
        AetherStepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;

        // The step ends by pairing every moved shape.
        _flushedProxyTouches = _proxyTouches;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].WriteBack();
        }

        UpdateTriggers();
        FlushEvents();
    }

    /// <summary>Pushes transforms moved by code (and changed colliders, layers and the matrix) into the world now.</summary>
    public void SyncTransforms() => Sync(false);

    /// <summary>The first collider containing <paramref name="point"/> on a layer of <paramref name="layerMask"/>, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers)
    {
        BeginQuery(layerMask, null);
        RunPointQuery(point);
        return EndQuery();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider containing the point; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = PhysicsLayers.AllLayers)
    {
        results.Clear();
        BeginQuery(layerMask, results);
        RunPointQuery(point);
        EndQuery();
        return results.Count;
    }

    /// <summary>The first collider overlapping the circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 centre, float radius, int layerMask = PhysicsLayers.AllLayers)
    {
        if (!ValidCircle(centre, radius))
        {
            return null;
        }

        BeginQuery(layerMask, null);
        RunCircleQuery(centre, radius);
        return EndQuery();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider overlapping the circle; returns the count.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, List<Collider> results, int layerMask = PhysicsLayers.AllLayers)
    {
        results.Clear();
        if (!ValidCircle(centre, radius))
        {
            return 0;
        }

        BeginQuery(layerMask, results);
        RunCircleQuery(centre, radius);
        EndQuery();
        return results.Count;
    }

    /// <summary>The first collider overlapping a box of <paramref name="size"/> turned by <paramref name="angleDegrees"/>, or null.</summary>
    public Collider? OverlapBox(Vector2 centre, Vector2 size, float angleDegrees, int layerMask = PhysicsLayers.AllLayers)
    {
        if (!ValidBox(centre, size, angleDegrees))
        {
            return null;
        }

        BeginQuery(layerMask, null);
        RunBoxQuery(centre, size, angleDegrees);
        return EndQuery();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider overlapping the box; returns the count.</summary>
    public int OverlapBoxAll(Vector2 centre, Vector2 size, float angleDegrees, List<Collider> results, int layerMask = PhysicsLayers.AllLayers)
    {
        results.Clear();
        if (!ValidBox(centre, size, angleDegrees))
        {
            return 0;
        }

        BeginQuery(layerMask, results);
        RunBoxQuery(centre, size, angleDegrees);
        EndQuery();
        return results.Count;
    }

    /// <summary>
    /// The nearest collider along the ray within <paramref name="distance"/>. A ray starting inside a collider hits it at
    /// distance 0; a zero direction tests the origin point only.
    /// </summary>
    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers)
    {
        if (!Finite.IsFinite(origin) || !Finite.IsFinite(direction) || float.IsNaN(distance))
        {
            Log.Error("PhysicsWorld: ignored a ray cast with a position, direction or distance that is not a number");
            return default;
        }

        var inside = OverlapPoint(origin, layerMask);
        if (inside is not null)
        {
            return new RaycastHit(inside, origin, -SafeNormalize(direction), 0f, 0f);
        }

        var length = direction.Length();
        if (length <= 1e-5f || distance <= 0f)
        {
            return default;
        }

        var reach = MathF.Min(distance, MaxRayDistance);
        BeginQuery(layerMask, null);
        _rayBest = default;
        RunRay(origin, direction / length, reach);
        EndQuery();
        return _rayBest;
    }

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public RaycastHit Linecast(Vector2 start, Vector2 end, int layerMask = PhysicsLayers.AllLayers) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider along the ray, nearest first, one hit per
    /// collider; returns the count.
    /// </summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit> results, int layerMask = PhysicsLayers.AllLayers)
    {
        results.Clear();
        if (!Finite.IsFinite(origin) || !Finite.IsFinite(direction) || float.IsNaN(distance))
        {
            Log.Error("PhysicsWorld: ignored a ray cast with a position, direction or distance that is not a number");
            return 0;
        }

        var back = -SafeNormalize(direction);
        OverlapPointAll(origin, _scratchColliders, layerMask);
        for (var i = 0; i < _scratchColliders.Count; i++)
        {
            results.Add(new RaycastHit(_scratchColliders[i], origin, back, 0f, 0f));
        }

        _scratchColliders.Clear();
        var length = direction.Length();
        if (length <= 1e-5f || distance <= 0f)
        {
            return results.Count;
        }

        BeginQuery(layerMask, null);
        _rayResults = results;
        RunRay(origin, direction / length, MathF.Min(distance, MaxRayDistance));
        _rayResults = null;
        EndQuery();
        return results.Count;
    }

    private void Sync(bool forStep)
    {
        if (IsStepping)
        {
            return;
        }

        if (Layers.MatrixVersion != _matrixVersion)
        {
            _matrixVersion = Layers.MatrixVersion;
            for (var i = 0; i < _colliders.Count; i++)
            {
                _colliders[i].Refilter();
            }
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Sync();
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Sync(forStep);
        }
    }

    internal void Register(PhysicsBody body)
    {
        if (body.RegistryIndex >= 0)
        {
            return;
        }

        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
    }

    internal void Unregister(PhysicsBody body)
    {
        var index = body.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = _bodies[^1];
        _bodies[index] = last;
        last.RegistryIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.RegistryIndex = -1;
    }

    internal void Register(Collider collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++_nextColliderId;
        }

        if (collider.RegistryIndex >= 0)
        {
            return;
        }

        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = _colliders[^1];
        _colliders[index] = last;
        last.RegistryIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.RegistryIndex = -1;
    }

    /// <summary>A body that just came alive takes the live colliders on its object and below that belong to it.</summary>
    internal void AdoptColliders(PhysicsBody body)
    {
        _scratchColliders.Clear();
        body.SceneObject.GetComponentsInChildren(_scratchColliders);
        for (var i = 0; i < _scratchColliders.Count; i++)
        {
            var collider = _scratchColliders[i];
            if (collider.IsActiveAndEnabled)
            {
                collider.MarkNeedsAttach();
                collider.Attach();
            }
        }

        _scratchColliders.Clear();
    }

    /// <summary>
    /// Something may have left a shape that can pair in the broad phase's move buffer: shapes added or switched on,
    /// a new filter, a new body type. Aether pairs such shapes at the next teleport or step.
    /// </summary>
    internal void NoteProxiesTouched() => _proxyTouches++;

    /// <summary>
    /// Moves a body to a pose set by code. A body whose shapes can pair with nothing (triggers only) skips Aether's
    /// immediate search for new contacts, which would find none, unless an earlier change still waits for that
    /// search: then it runs just as it would have, so contacts appear at the same moment and in the same order.
    /// </summary>
    internal void Teleport(ABody body, AVector2 position, float angle)
    {
        if (_proxyTouches == _flushedProxyTouches && !CanPair(body))
        {
            body.SetTransformIgnoreContacts(ref position, angle);
            return;
        }

        body.SetTransform(ref position, angle);
        _flushedProxyTouches = _proxyTouches;
    }

    private static bool CanPair(ABody body)
    {
        var fixtures = body.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].CollidesWith != Category.None)
            {
                return true;
            }
        }

        return false;
    }

    internal ABody CreateAetherBody(BodyType type)
    {
        var body = _world.CreateBody(AVector2.Zero, 0f, type);

        // Continuous collision allocates per contact and the game's bodies are slow; discrete steps suffice.
        body.IgnoreCCD = true;
        return body;
    }

    internal void RemoveAetherBody(ABody body)
    {
        if (body.World == _world)
        {
            WakeTouching(body);
            _world.Remove(body);
        }
    }

    /// <summary>Wakes the bodies touching <paramref name="body"/>, which sleeping bodies need when it moves or goes away.</summary>
    internal static void WakeTouching(ABody body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType == BodyType.Dynamic)
            {
                edge.Other.Awake = true;
            }
        }
    }

    private static Vector2 SafeNormalize(Vector2 v)
    {
        var length = v.Length();
        return length <= 1e-5f ? Vector2.Zero : v / length;
    }

    private static bool ShapesOverlap(Shape a, ref ATransform xfA, Shape b, ref ATransform xfB)
    {
        // The narrow-phase manifold routines allocate nothing, unlike the generic distance test.
        var manifold = default(Manifold);
        switch (a)
        {
            case PolygonShape polygonA when b is PolygonShape polygonB:
                Collision.CollidePolygons(ref manifold, polygonA, ref xfA, polygonB, ref xfB);
                break;
            case PolygonShape polygonA when b is CircleShape circleB:
                Collision.CollidePolygonAndCircle(ref manifold, polygonA, ref xfA, circleB, ref xfB);
                break;
            case CircleShape circleA when b is PolygonShape polygonB:
                Collision.CollidePolygonAndCircle(ref manifold, polygonB, ref xfB, circleA, ref xfA);
                break;
            case CircleShape circleA when b is CircleShape circleB:
                Collision.CollideCircles(ref manifold, circleA, ref xfA, circleB, ref xfB);
                break;
            default:
                return false;
        }

        return manifold.PointCount > 0;
    }

    private static bool FixturesOverlap(Fixture a, Fixture b)
    {
        a.Body.GetTransform(out var xfA);
        b.Body.GetTransform(out var xfB);
        return ShapesOverlap(a.Shape, ref xfA, b.Shape, ref xfB);
    }

    private static bool ValidCircle(Vector2 centre, float radius)
    {
        if (Finite.IsFinite(centre) && float.IsFinite(radius) && radius >= 0f)
        {
            return true;
        }

        Log.Error("PhysicsWorld: ignored a circle query at " + centre + " with radius " + radius);
        return false;
    }

    private static bool ValidBox(Vector2 centre, Vector2 size, float angle)
    {
        if (Finite.IsFinite(centre) && Finite.IsFinite(size) && size.X >= 0f && size.Y >= 0f && float.IsFinite(angle))
        {
            return true;
        }

        Log.Error("PhysicsWorld: ignored a box query at " + centre + " of size " + size);
        return false;
    }

    private void BeginQuery(int layerMask, List<Collider>? results)
    {
        SyncTransforms();
        _queryMask = layerMask;
        _queryFirst = null;
        _queryResults = results;
    }

    private Collider? EndQuery()
    {
        var first = _queryFirst;
        _queryFirst = null;
        _queryResults = null;
        _queryShape = null;
        return first;
    }

    private bool Accepts(Collider collider) =>
        collider.Layer >= 0
        && (_queryMask & (1 << collider.Layer)) != 0
        && (QueriesHitTriggers || !collider.IsTrigger);

    /// <summary>Records a query match; returns false to stop the search once a single answer is enough.</summary>
    private bool Found(Collider collider)
    {
        if (_queryResults is null)
        {
            _queryFirst = collider;
            return false;
        }

        if (!_queryResults.Contains(collider))
        {
            _queryResults.Add(collider);
        }

        return true;
    }

    private void RunPointQuery(Vector2 point)
    {
        if (!Finite.IsFinite(point))
        {
            Log.Error("PhysicsWorld: ignored a point query at a position that is not a number");
            return;
        }

        _queryPoint = PhysicsMath.ToAether(point);
        var margin = new AVector2(QueryEpsilon, QueryEpsilon);
        var box = new AABB(_queryPoint - margin, _queryPoint + margin);
        _world.QueryAABB(_pointQuery, ref box);
    }

    private void RunCircleQuery(Vector2 centre, float radius)
    {
        _queryCircle.Radius = MathF.Max(radius, QueryEpsilon);
        _queryShape = _queryCircle;
        _queryTransform = new ATransform(PhysicsMath.ToAether(centre), 0f);
        var reach = new AVector2(radius, radius);
        var box = new AABB(_queryTransform.p - reach, _queryTransform.p + reach);
        _world.QueryAABB(_shapeQuery, ref box);
    }

    private void RunBoxQuery(Vector2 centre, Vector2 size, float angleDegrees)
    {
        // Resize the cached box in place: a box's edge normals do not depend on its size.
        var half = new AVector2(MathF.Max(size.X * 0.5f, QueryEpsilon), MathF.Max(size.Y * 0.5f, QueryEpsilon));
        var vertices = _queryBox.Vertices;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            vertices[i] = new AVector2(MathF.Sign(v.X) * half.X, MathF.Sign(v.Y) * half.Y);
        }

        _queryShape = _queryBox;
        var angle = angleDegrees * Mathematics.Mathf.Deg2Rad;
        _queryTransform = new ATransform(PhysicsMath.ToAether(centre), angle);
        var (sin, cos) = MathF.SinCos(angle);
        var extent = new AVector2((MathF.Abs(cos) * half.X) + (MathF.Abs(sin) * half.Y), (MathF.Abs(sin) * half.X) + (MathF.Abs(cos) * half.Y));
        var box = new AABB(_queryTransform.p - extent, _queryTransform.p + extent);
        _world.QueryAABB(_shapeQuery, ref box);
    }

    private void RunRay(Vector2 origin, Vector2 unitDirection, float reach)
    {
        _rayOrigin = PhysicsMath.ToAether(origin);
        _rayLength = reach;
        var end = PhysicsMath.ToAether(origin + (unitDirection * reach));
        _world.RayCast(_rayQuery, _rayOrigin, end);
        if (_rayResults is not null)
        {
            SortByDistance(_rayResults);
        }
    }

    private static void SortByDistance(List<RaycastHit> hits)
    {
        // Insertion sort: few hits, and no comparer delegate to allocate.
        for (var i = 1; i < hits.Count; i++)
        {
            var hit = hits[i];
            var j = i - 1;
            while (j >= 0 && hits[j].Distance > hit.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = hit;
        }
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider collider || !Accepts(collider) || !fixture.TestPoint(ref _queryPoint))
        {
            return true;
        }

        return Found(collider);
    }

    private bool OnShapeCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider collider || !Accepts(collider))
        {
            return true;
        }

        fixture.Body.GetTransform(out var xf);
        if (!ShapesOverlap(fixture.Shape, ref xf, _queryShape!, ref _queryTransform))
        {
            return true;
        }

        return Found(collider);
    }

    private float OnRayCandidate(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider collider || !Accepts(collider))
        {
            return -1f;
        }

        var hit = new RaycastHit(collider, PhysicsMath.ToNumerics(point), PhysicsMath.ToNumerics(normal), fraction * _rayLength, fraction);
        if (_rayResults is null)
        {
            _rayBest = hit;
            return fraction;
        }

        for (var i = 0; i < _rayResults.Count; i++)
        {
            if (_rayResults[i].Collider == collider)
            {
                if (hit.Distance < _rayResults[i].Distance)
                {
                    _rayResults[i] = hit;
                }

                return 1f;
            }
        }

        _rayResults.Add(hit);
        return 1f;
    }

    private void UpdateTriggers()
    {
        _stepStamp++;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.IsTrigger || !collider.InWorld)
            {
                continue;
            }

            _scanCollider = collider;
            var fixtures = collider.Fixtures;
            for (var j = 0; j < fixtures.Count; j++)
            {
                // The fixture's cached box goes stale when a body is teleported; compute it from the pose.
                _scanFixture = fixtures[j];
                _scanFixture.Body.GetTransform(out var xf);
                _scanFixture.Shape.ComputeAABB(out var box, ref xf, 0);
                _scanBox = box;
                _world.QueryAABB(_triggerQuery, ref box);
            }
        }

        _scanCollider = null;
        _scanFixture = null;
        _pairs.EndTriggerScan(_stepStamp, _events);
    }

    /// <summary>
    /// Whether the candidate's own box (not its fattened one in the tree) meets the trigger's, a little widened: shapes
    /// that overlap always do, and most candidates of a fast shape fail it far cheaper than the exact test.
    /// </summary>
    private bool BoxesMeet(Fixture fixture)
    {
        fixture.Body.GetTransform(out var xf);
        fixture.Shape.ComputeAABB(out var box, ref xf, 0);
        return box.LowerBound.X - _scanBox.UpperBound.X <= BoxSlack && _scanBox.LowerBound.X - box.UpperBound.X <= BoxSlack
            && box.LowerBound.Y - _scanBox.UpperBound.Y <= BoxSlack && _scanBox.LowerBound.Y - box.UpperBound.Y <= BoxSlack;
    }

    private bool OnTriggerCandidate(Fixture fixture)
    {
        var trigger = _scanCollider!;
        if (fixture.Tag is not Collider other || other == trigger || other.HostBody == trigger.HostBody)
        {
            return true;
        }

        // Two static colliders never meet, and the layer matrix applies to triggers as well.
        if ((trigger.AttachedBody is null && other.AttachedBody is null) || !Layers.LayersCollide(trigger.Layer, other.Layer))
        {
            return true;
        }

        if (_pairs.IsTriggerPairSeen(trigger, other, _stepStamp) || !BoxesMeet(fixture) || !FixturesOverlap(_scanFixture!, fixture))
        {
            return true;
        }

        _pairs.MarkTriggerPair(trigger, other, _stepStamp, _events);
        return true;
    }

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
        {
            _pairs.BeginCollision(a, b, _events);
        }

        // Returning false would disable the contact; filtering happened before this point.
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
        {
            _pairs.EndCollision(a, b, _events);
        }
    }

    private void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
        {
            return;
        }

        // Either side's surface speed asks for the same relative sliding along the contact tangent.
        var sum = 0f;
        var grip = 0f;
        var count = 0;
        if (a.Effector is { } effectorA && effectorA.Carries(b))
        {
            sum += effectorA.Speed;
            grip = effectorA.Grip;
            count++;
        }

        if (b.Effector is { } effectorB && effectorB.Carries(a))
        {
            sum += effectorB.Speed;
            grip = MathF.Max(grip, effectorB.Grip);
            count++;
        }

        if (count == 0)
        {
            if (contact.TangentSpeed != 0f)
            {
                contact.TangentSpeed = 0f;
                contact.ResetFriction();
            }

            return;
        }

        // The surface drags through friction; its grip keeps a lightly pressed body from slipping off the belt.
        contact.TangentSpeed = sum / count;
        contact.ResetFriction();
        if (contact.Friction < grip)
        {
            contact.Friction = grip;
        }
    }

    private void FlushEvents()
    {
        if (_flushing || _events.Count == 0)
        {
            return;
        }

        _flushing = true;
        try
        {
            // Callbacks may destroy objects, which queues further exits; they are delivered in this same pass.
            for (var i = 0; i < _events.Count && i < MaxEventsPerFlush; i++)
            {
                var pending = _events[i];
                Deliver(pending.Kind, pending.A, pending.B);
                Deliver(pending.Kind, pending.B, pending.A);
            }

            if (_events.Count >= MaxEventsPerFlush)
            {
                Log.Error("PhysicsWorld: contact callbacks kept raising new contacts; " + (_events.Count - MaxEventsPerFlush) + " were dropped");
            }
        }
        finally
        {
            _events.Clear();
            _flushing = false;
        }
    }

    private static void Deliver(ContactEvent kind, Collider to, Collider other)
    {
        var owner = to.SceneObject;
        if (owner is null || !owner.IsAlive || !owner.ActiveInHierarchy || !owner.HasContactListeners)
        {
            return;
        }

        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled && component.ListensToContacts)
            {
                component.InvokeContact(kind, other);
            }
        }
    }
}
