using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tasks;

namespace Enemies;

/// <summary>
/// The movement base of enemies: a constant push along the road with per-axis speed limits, the road's physics
/// layers, and a stuck check that kicks an enemy upwards after it has stood nearly still for a second.
/// </summary>
public abstract class EnemyMover : Component
{
    /// <summary>The push, and half the stuck kick.</summary>
    public const float ForceStat = 20f;

    private const float StuckCheckInterval = 0.1f;
    private const float StuckSpeed = 0.2f;

    // Ten checks 0.1 s apart: counted as steps, so float sums cannot miss the full second.
    private const int StuckChecksToKick = 10;

    [Authored]
    private PhysicsBody? _rigidbody2D;

    [Authored]
    private Vector2 _startSpeedLimit = new(2f, 10f);

    [Authored]
    private Vector2 _deadSpeedLimit = new(50f, 50f);

    [Authored]
    private float _startGravityScale = 1f;

    [Authored]
    private float _deadGravityScale = 5f;

    public float DeadForceStat = 5f;
    public float DeadTorque = 3f;

    protected Vector2 _currentSpeedLimit;
    private Routine? _checkActivityRoutine;
    private readonly WaitSeconds _checkWait = new(StuckCheckInterval);
    private readonly StuckCheck _stuckCheck;
    private Routine? _checkHandle;

    protected EnemyMover() => _stuckCheck = new StuckCheck(this);
    private int _stuckChecks;
    private double _lastMoveTime = double.NegativeInfinity;

    public RoadType RoadType { get; private set; } = RoadType.Road1;

    public int RoadLayer { get; private set; } = -1;

    public int TowerLayer { get; private set; } = -1;

    public int SpecificMainLayer { get; private set; } = -1;

    public int MainLayer { get; private set; } = -1;

    public int DeadMainLayer { get; private set; } = -1;

    public bool IsDead { get; private set; }

    public Vector2 CurrentSpeedLimit => _currentSpeedLimit;

    protected PhysicsBody Body => _rigidbody2D ??= GetComponent<PhysicsBody>() ?? throw new InvalidOperationException(SceneObject.Name + " has no physics body.");

    /// <summary>Sets the body it moves (templates are built in code).</summary>
    public void SetBody(PhysicsBody body) => _rigidbody2D = body;

    /// <summary>One physics step of movement.</summary>
    public virtual void Move()
    {
        _lastMoveTime = Time.TimeAsDouble;
        MoveAction();
    }

    /// <summary>Puts the enemy on <paramref name="roadType"/>: a live dynamic body on the road's enemy layer, and starts the stuck check.</summary>
    public virtual void Init(RoadType roadType)
    {
        IsDead = false;
        var body = Body;
        body.BodyType = PhysicsBodyType.Dynamic;
        body.Simulated = true;
        body.FixedRotation = true;
        body.GravityScale = _startGravityScale;
        // A pooled body would otherwise keep the speed it had when it died.
        body.Velocity = Vector2.Zero;
        RoadType = roadType;
        var layers = Loop.GetModule<PhysicsWorld>().Layers;
        RoadLayer = layers.NameToLayer(RoadNames.Of(roadType));
        TowerLayer = layers.NameToLayer("Tower");
        SpecificMainLayer = layers.NameToLayer(GetSpecificEnemyLayerName());
        MainLayer = SpecificMainLayer;
        DeadMainLayer = layers.NameToLayer(GetDeadMainEnemyLayerName());
        if (SpecificMainLayer >= 0)
        {
            SceneObject.Layer = SpecificMainLayer;
        }

        _stuckChecks = 0;
        if (_checkActivityRoutine is not null)
        {
            StopRoutine(_checkActivityRoutine);
        }

        // A pooled enemy restarts this at every spawn: the check and its handle are made once.
        _checkActivityRoutine = _checkHandle = RestartRoutine(_checkHandle, _stuckCheck.Restart());
    }

    /// <summary>Speed limits are the start limits times <paramref name="multiplier"/> (the MoveSpeed stat).</summary>
    public virtual void SetSpeedMultiplier(float multiplier) => _currentSpeedLimit = _startSpeedLimit * multiplier;

    public virtual void OnDespawn()
    {
        StopAllRoutines();
        _checkActivityRoutine = null;
        Body.Simulated = false;
    }

    /// <summary>Death physics: a loose, heavy body on the dead layer, tossed up with a spin.</summary>
    public virtual void OnDeath()
    {
        IsDead = true;
        var body = Body;
        _currentSpeedLimit = _deadSpeedLimit;
        body.GravityScale = _deadGravityScale;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.FixedRotation = false;
        if (DeadMainLayer >= 0)
        {
            SetLayerRecursively(SceneObject, DeadMainLayer);
        }

        body.AddForce(new Vector2(0f, DeadForceStat), ForceMode.Impulse);
        body.AddTorque(-DeadTorque, ForceMode.Impulse);
    }

    /// <summary>The velocity the animator reads.</summary>
    public virtual Vector2 GetActualVelocity() => Body.Velocity;

    /// <summary>Pushes along the road, then clamps each velocity component to the current limit.</summary>
    protected virtual void MoveAction()
    {
        var body = Body;
        body.AddForce(new Vector2(Direction * ForceStat, 0f));
        if (!body.IsKinematic)
        {
            body.Velocity = Limit(body.Velocity, _currentSpeedLimit);
        }
    }

    /// <summary>-1 for enemies walking left.</summary>
    protected abstract float Direction { get; }

    protected virtual string GetSpecificEnemyLayerName() => RoadNames.EnemyLayer(RoadType);

    protected virtual string GetDeadMainEnemyLayerName() => RoadNames.DeadEnemyLayer(RoadType);

    /// <summary>Each component whose magnitude exceeds its limit becomes the limit with its own sign.</summary>
    protected static Vector2 Limit(Vector2 velocity, Vector2 limit)
    {
        var x = MathF.Abs(velocity.X) > limit.X ? MathF.CopySign(limit.X, velocity.X) : velocity.X;
        var y = MathF.Abs(velocity.Y) > limit.Y ? MathF.CopySign(limit.Y, velocity.Y) : velocity.Y;
        return new Vector2(x, y);
    }

    private static void SetLayerRecursively(SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayerRecursively(transform.GetChild(i).SceneObject, layer);
        }
    }

    private void CheckStuckOnce()
    {
        if (Body.Velocity.Length() < StuckSpeed)
        {
            if (++_stuckChecks >= StuckChecksToKick)
            {
                _stuckChecks = 0;
                var body = Body;
                body.AddForce(new Vector2(0f, ForceStat * 2f), ForceMode.Impulse);
                // A walking enemy has its speed limited at its next step, so it keeps the kick as it is. One that
                // no longer walks (the level has ended) kept the whole kick and flew off the top of the play area:
                // it gets the walking limit at once.
                var walking = Time.TimeAsDouble - _lastMoveTime <= StuckCheckInterval;
                if (!walking && _currentSpeedLimit.Y > 0f && !body.IsKinematic)
                {
                    body.Velocity = Limit(body.Velocity, _currentSpeedLimit);
                }
            }
        }
        else
        {
            _stuckChecks = 0;
        }
    }

    /// <summary>Every check interval while alive, a mover that barely moves gets a kick after a few checks.</summary>
    private sealed class StuckCheck(EnemyMover mover) : IEnumerator
    {
        private bool _waited;

        public object Current => mover._checkWait;

        public StuckCheck Restart()
        {
            _waited = false;
            return this;
        }

        public bool MoveNext()
        {
            if (_waited)
            {
                mover.CheckStuckOnce();
            }

            _waited = !mover.IsDead;
            return _waited;
        }

        public void Reset() => Restart();
    }
}
