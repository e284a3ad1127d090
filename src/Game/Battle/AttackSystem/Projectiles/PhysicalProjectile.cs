/*
 * Flies an arrow along a path bent by gravity and turns trigger contacts into damage, penetration
 * or a ground hit. Release resets the copy and starts a loop that calls FlyOneStep; each Move
 * advances and turns the projectile, then OnTick checks the screen. OnTriggerEnter works beside
 * that loop and shares the count of remaining penetrations with it, which is zero while the copy
 * is pooled. Team and stats must be set before Release, and OnDespawn must run before the copy is
 * used again, since it stops the flight and any pending despawn.
 */
using System.Collections;
using System.Numerics;
using CameraManagement;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using Entities;
using Korvex.StatSystem;
using OstrumDev.Pooling.Runtime.Services;
using OstrumDev.Utils.Extensions;

namespace AttackSystem.Projectiles;

/// <summary>
/// An arrow or bolt: flies at a constant speed while gravity bends its path, hits other teams' entities through
/// trigger contacts, may pass through several, and stops on the ground or when it leaves the screen.
/// </summary>
public class PhysicalProjectile : Projectile
{
    // Refilled for each hit this attack deals.
    private DamageData? _hit;
    private const float ZeroLength = 1e-5f;

    [Authored]
    private Collider? _collider;

    [Authored]
    private float _gravity;

    [Authored]
    private float _moveSpeed = 10f;

    [Authored]
    private float _disapearTime;

    [Authored]
    private int _penetrationsCount = 1;

    [Authored]
    private float _maxCameraOutDistance = 2f;

    /// <summary>
    /// A bit mask and not a layer number: 8 selects layer 3, and 10 selects layers 1 and 3.
    /// </summary>
    [Authored]
    private int _immediateDespawnLayer;

    [Authored]
    private ParticleEmitter? _enemyHitEffect;

    [Authored]
    private ParticleEmitter? _groundHitEffect;

    [Authored]
    private Transform? _improvedVisual;

    [Authored]
    private float _hitEffectDespawnTime = 3f;

    private Vector3 _releaseDirection;
    /// <summary>
    /// Refers to the same object as the flight loop while flying and is null otherwise, which tells
    /// StopFlight whether there is something to stop.
    /// </summary>
    private IEnumerator? _releaseRoutine;
    private PhysicsStepLoop? _flight;
    private Routine? _flightHandle;
    /// <summary>
    /// Built at the first delayed landing and kept, so it serves every later shot of this copy.
    /// </summary>
    private DelayedStep? _despawnLater;
    private int _remainingPenetrations;
    private Vector3 _cachedHitPosition;
    private IPoolService? _poolService;
    private IMainCamera? _mainCamera;
    private Routine? _delayedDespawn;

    /// <summary>Hits it can still make before it asks to be despawned.</summary>
    public int RemainingPenetrations => _remainingPenetrations;

    public Vector3 ReleaseDirection => _releaseDirection;

    public float MoveSpeed => _moveSpeed;

    /// <summary>Sets the template's values (templates are built in code).</summary>
    public void Setup(Collider collider, float moveSpeed, float gravity, int penetrationsCount, int immediateDespawnLayer, float disapearTime = 0f, Transform? improvedVisual = null, ParticleEmitter? enemyHitEffect = null, ParticleEmitter? groundHitEffect = null)
    {
        _collider = collider;
        _moveSpeed = moveSpeed;
        _gravity = gravity;
        _penetrationsCount = penetrationsCount;
        _immediateDespawnLayer = immediateDespawnLayer;
        _disapearTime = disapearTime;
        _improvedVisual = improvedVisual;
        _enemyHitEffect = enemyHitEffect;
        _groundHitEffect = groundHitEffect;
    }

    [Inject]
    public void Construct(IPoolService poolService, IMainCamera mainCamera)
    {
        _poolService = poolService;
        _mainCamera = mainCamera;
    }

    public override void Release(Vector3 direction)
    {
        _releaseDirection = direction;
        _remainingPenetrations = _penetrationsCount;
        if (_collider is not null)
        {
            // A ground hit and OnDespawn both switch the collider off, so a reused copy would hit
            // nothing without this.
            _collider.Enabled = true;
        }

        if (_statsController.TryGetStat(StatId.AttackTime, out var speed))
        {
            _moveSpeed = speed.TotalFloat;
        }

        // Faces the aim at once; otherwise the copy would show its old rotation until the first
        // physics step.
        Turn();
        StopFlight();
        // Pooled and fired again and again: the flight loop and its handle are made once.
        _flight ??= new PhysicsStepLoop(FlyOneStep);
        _releaseRoutine = _flight;
        _flightHandle = RestartRoutine(_flightHandle, _flight);
    }

    public override void SetImproved(bool improved) => _improvedVisual?.SceneObject.SetActive(improved);

    public override void OnDespawn()
    {
        // The improved look belongs to one shot, so it is removed before another shot gets this
        // copy.
        SetImproved(false);
        // With no penetrations left, OnTriggerEnter ignores a contact that still arrives after the
        // despawn.
        _remainingPenetrations = 0;
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        StopFlight();
        // A landed arrow may leave early, for example off screen; its old timer would then despawn
        // the next shot.
        StopRoutine(_delayedDespawn);
    }

    /// <summary>Asks for despawn once the projectile is off screen (beyond the allowed margin).</summary>
    protected virtual void OnTick()
    {
        var camera = _mainCamera?.MainCamera;
        // Without a camera the screen test is skipped, and the flight ends through hits alone.
        if (camera is null)
        {
            return;
        }

        var position = Transform.Position;
        if (!camera.InFieldOfView(new Vector2(position.X, position.Y), _maxCameraOutDistance))
        {
            RequestDespawn();
        }
    }

    protected virtual void OnPenetration(IEntity entity)
    {
        // With a count of 2, the first living enemy leaves 1 and the arrow flies on; the second
        // leaves 0 and asks for the despawn.
        _remainingPenetrations--;
        if (_enemyHitEffect is not null && _poolService is not null)
        {
            _poolService.SpawnAndDespawnInTime(_enemyHitEffect, _hitEffectDespawnTime, Transform.Position, Quaternion.Identity, entity.CenterPoint);
        }

        if (_remainingPenetrations <= 0)
        {
            RequestDespawn();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Several contacts can arrive before the despawn takes effect; those after the last
        // allowed hit must do no damage.
        if (_remainingPenetrations <= 0)
        {
            return;
        }

        var entity = other.SceneObject.GetComponent<IEntity>();
        if (entity is not null && entity.Team != _team)
        {
            // A dead body is flown through.
            if (!entity.Health.IsDead)
            {
                _cachedHitPosition = Transform.Position;
                // Damage is dealt before the penetration is counted, because counting may request
                // the despawn. The hit direction is flattened to the XY plane.
                entity.Health.TakeDamage(DamageData.Reuse(ref _hit, ShooterStat(StatId.Damage), false, _cachedHitPosition, _releaseDirection with { Z = 0f }));
                OnPenetration(entity);
            }

            return;
        }

        // Reached for anything that is not an opposing entity, so a teammate on a masked layer
        // counts as ground too. The shift turns the layer number into its bit: layer 3 becomes 8.
        if ((_immediateDespawnLayer & (1 << other.SceneObject.Layer)) != 0)
        {
            OnGroundHit();
        }
    }

    private void OnGroundHit()
    {
        if (_collider is not null)
        {
            // No more hits while the arrow waits to disappear.
            _collider.Enabled = false;
        }

        if (_groundHitEffect is not null && _poolService is not null)
        {
            _poolService.SpawnAndDespawnInTime(_groundHitEffect, _hitEffectDespawnTime, Transform.Position, Quaternion.Identity);
        }

        // A time of zero, the default, despawns at once without starting a routine.
        if (_disapearTime > 0f)
        {
            StopRoutine(_delayedDespawn);

            // Every landing arrow waits: the wait and its handle are made once per copy.
            _despawnLater ??= new DelayedStep(DespawnNow);
            _delayedDespawn = RestartRoutine(_delayedDespawn, _despawnLater.Restart(_disapearTime));
        }
        else
        {
            RequestDespawn();
        }
    }

    private void DespawnNow() => RequestDespawn();

    private void FlyOneStep() => Move(Time.FixedDeltaTime);

    private void Move(float step)
    {
        // Gravity tilts the direction, and normalising keeps the speed constant: with gravity 2
        // and a 0.02 s step, (1, 0) becomes about (1, -0.04), and speed 10 still moves 0.2 units.
        var direction = _releaseDirection + new Vector3(0f, -1f, 0f) * (_gravity * step);
        var length = direction.Length();
        // A direction of almost no length cannot be normalised without a division by about zero,
        // so it becomes zero and gravity sets it anew in the next step.
        _releaseDirection = length > ZeroLength ? direction / length : Vector3.Zero;
        Transform.Position += _releaseDirection * (_moveSpeed * step);
        Turn();
        OnTick();
    }

    /// <summary>
    /// The visual's local X axis is its tip: direction (0, -1) turns it a quarter turn downwards.
    /// </summary>
    private void Turn() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(_releaseDirection.Y, _releaseDirection.X));

    private void StopFlight()
    {
        if (_releaseRoutine is not null)
        {
            StopRoutine(_releaseRoutine);
            _releaseRoutine = null;
        }
    }
}
