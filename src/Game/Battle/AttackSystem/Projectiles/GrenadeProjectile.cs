/*
 * Moves a thrown grenade in physics steps and explodes it a fixed time after it first comes near
 * the ground. Release starts the Flight routine, whose Move bends the path, keeps it above the
 * ground and starts Fuse once; Fuse then calls Explode, which deals the damage and asks for the
 * despawn. Construct must come before SetStats, because the searcher configured there is created
 * by injection, and SetStats before Release so that the explosion knows its team and stats.
 */
using System.Collections;
using System.Numerics;
using AttackSystem.Targeting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tasks;
using Entities;
using Korvex.StatSystem;
using OstrumDev.Pooling.Runtime.Services;
using World;

namespace AttackSystem.Projectiles;

/// <summary>A grenade: flies like an arrow, rolls on the ground, and after its fuse damages every enemy within the shooter's range.</summary>
public class GrenadeProjectile : Projectile
{
    // Refilled for each hit this attack deals.
    private DamageData? _hit;
    private const float ZeroLength = 1e-5f;
    /// <summary>
    /// Compared with a squared distance, so it means a move of 0.00001 units in one step.
    /// </summary>
    private const float StillSqr = 1e-10f;
    private const float FuseHeight = 0.5f;

    [Authored]
    private float _gravity;

    [Authored]
    private float _moveSpeed = 8f;

    [Authored]
    private float _spinSpeed = 360f;

    [Authored]
    private float _exlosionTime = 1f;

    [Authored]
    private ParticleEmitter? _explosionEffect;

    [Authored]
    private float _effectDespawnTime = 2f;

    private Vector3 _releaseDirection;
    private Vector3 _prevPosition;
    private Vector3 _deltaPosition;
    private IEnumerator? _releaseRoutine;
    private Routine? _fuseRoutine;
    private bool _explosionStarted;
    private RangeTargetSearcher? _targetSearcher;
    private IPoolService? _poolService;
    private WorldElementsProvider? _worldElementsProvider;

    public bool ExplosionStarted => _explosionStarted;

    /// <summary>Sets the template's values (templates are built in code).</summary>
    public void Setup(float moveSpeed, float gravity, float explosionTime, ParticleEmitter? explosionEffect = null)
    {
        _moveSpeed = moveSpeed;
        _gravity = gravity;
        _exlosionTime = explosionTime;
        _explosionEffect = explosionEffect;
    }

    [Inject]
    public void Construct(ILevelEntitiesProvider levelEntitiesProvider, IPoolService poolService, WorldElementsProvider worldElementsProvider)
    {
        _targetSearcher = new RangeTargetSearcher(levelEntitiesProvider);
        _poolService = poolService;
        _worldElementsProvider = worldElementsProvider;
    }

    public override void SetStats(StatsController statsController, EntityTeam team)
    {
        base.SetStats(statsController, team);
        if (_targetSearcher is not null)
        {
            _targetSearcher.SetStats(statsController);
            _targetSearcher.SetTeam(team);
            // The search is centred on the grenade and not on the shooter, so the range counts
            // from where it explodes.
            _targetSearcher.SetSearchOrigin(Transform);
        }
    }

    public override void Release(Vector3 direction)
    {
        // Copies are reused, so the fuse flag is cleared and both old routines are stopped;
        // otherwise a second flight would double the speed, or an old fuse would explode the new
        // throw.
        _releaseDirection = direction;
        _explosionStarted = false;
        if (_releaseRoutine is not null)
        {
            StopRoutine(_releaseRoutine);
        }

        StopRoutine(_fuseRoutine);
        _fuseRoutine = null;
        _releaseRoutine = Flight();
        StartRoutine(_releaseRoutine);
    }

    private float GroundY => _worldElementsProvider?.GetGroundYOffset() ?? 0f;

    private IEnumerator Flight()
    {
        while (true)
        {
            Move(Time.FixedDeltaTime);
            yield return WaitPhysicsStep.Instance;
        }
    }

    private void Move(float step)
    {
        _prevPosition = Transform.Position;
        // Gravity bends the direction and not a velocity. With direction (1, 0), gravity 10 and a
        // 0.02 s step it becomes (1, -0.2), then about (0.98, -0.20) once normalised, so the speed
        // stays at the move speed.
        var direction = _releaseDirection + new Vector3(0f, -1f, 0f) * (_gravity * step);
        if (direction.X == 0f && direction.Z == 0f && direction.Y > 0f)
        {
            // Straight up, bending cannot turn the flight, so gravity slows it instead until it falls back.
            _releaseDirection = direction;
        }
        else
        {
            var length = direction.Length();
            _releaseDirection = length > ZeroLength ? direction / length : Vector3.Zero;
        }

        var position = Transform.Position + _releaseDirection * (_moveSpeed * step);
        var ground = GroundY;
        // On the ground only the sideways part still moves it, and that shrinks as the direction
        // keeps bending down, so the roll dies out.
        position.Y = MathF.Max(position.Y, ground);
        Transform.Position = position;
        _deltaPosition = position - _prevPosition;
        if (_deltaPosition.LengthSquared() >= StillSqr)
        {
            // The spin is in degrees per second: 360 over a 0.02 s step turns it by 7.2 degrees.
            Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_spinSpeed * step * (MathF.PI / 180f));
        }

        // Height counts from the ground, and the flag lets the fuse start once per release,
        // however long the grenade stays low.
        if (!_explosionStarted && position.Y - ground <= FuseHeight)
        {
            _explosionStarted = true;
            _fuseRoutine = StartRoutine(Fuse());
        }
    }

    private IEnumerator Fuse()
    {
        yield return new WaitSeconds(_exlosionTime);
        _fuseRoutine = null;
        Explode();
    }

    private void Explode()
    {
        var position = Transform.Position;
        if (_targetSearcher is not null)
        {
            // Nothing else in this class refreshes the searcher, so it must search now to find who
            // stands near the explosion.
            _targetSearcher.Tick();
            var damage = ShooterStat(StatId.Damage);
            var targets = _targetSearcher.GetTargets();
            for (var i = 0; i < targets.Count; i++)
            {
                targets[i].Health.TakeDamage(DamageData.Reuse(ref _hit, damage, false, position, Vector3.Zero));
            }
        }

        if (_explosionEffect is not null && _poolService is not null)
        {
            _poolService.SpawnAndDespawnInTime(_explosionEffect, _effectDespawnTime, position, _explosionEffect.Transform.Rotation);
        }

        RequestDespawn();
    }
}
