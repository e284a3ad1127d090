/*
 * Runs the attack as a small state machine: a wind-up wait, pooled projectiles released one at a
 * time, then a follow-through wait before the cycle completes. Step moves between these states,
 * and each shot takes its direction from the aimer and its deviation from a table of angles filled
 * in Initialize. Construct must run before Initialize, which needs the searcher factory and the
 * cooldown, and spread settings changed after Initialize do not reach the table. A projectile
 * returns to the pool when it raises DespawnRequested, through one handler shared by all shots.
 */
using System.Numerics;
using AttackSystem.Projectiles;
using AttackSystem.Targeting;
using Cooldowns;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tasks;
using Korvex.StatSystem;
using OstrumDev.Pooling.Runtime.Services;

namespace AttackSystem;

/// <summary>A ranged attack that fires a volley of projectiles in quick succession, each with a small random spread.</summary>
public class RangedProjectileAttack : CycleAttack
{
    /// <summary>
    /// The state that repeats until the volley is out; the value after it falls into the default
    /// branch of Step, which ends the cycle.
    /// </summary>
    private const int VolleyStep = 2;

    /// <summary>
    /// Directions no longer than this become zero instead of being divided by a length near 0.
    /// </summary>
    private const float ZeroLength = 1e-5f;

    [Authored]
    private Projectile? _projectilePrefab;

    [Authored]
    private float _spreadAngle;

    [Authored]
    private float _projectileReleaseDelay = 0.025f;

    [Authored]
    private float _prepareTime = 0.2f;

    [Authored]
    private float _attackTime = 0.2f;

    private PrecomputedAngle[] _precomputedAngles = [];

    [Authored]
    private int _projectilesCount = 1;

    [Authored]
    private int _precomputedCount = 20;

    /// <summary>
    /// Carries on from volley to volley and wraps at the end of the table; only PrecomputeAngles
    /// resets it.
    /// </summary>
    private int _currentProjectileIndex;
    private IPoolService? _poolService;
    /// <summary>
    /// Created once in the constructor, so subscribing a shot needs no new delegate.
    /// </summary>
    private readonly Action<Projectile> _onDespawnRequested;
    private int _volleyCount;
    private int _volleyReleased;

    public RangedProjectileAttack() => _onDespawnRequested = OnProjectileDespawnRequested;

    /// <summary>Sets the projectile template, the aimer and the volley's shape (templates are built in code).</summary>
    public void Setup(Projectile? projectilePrefab, Aimer? aimer, float spreadAngle = 0f, int projectilesCount = 1)
    {
        _projectilePrefab = projectilePrefab;
        _aimer = aimer;
        _spreadAngle = spreadAngle;
        _projectilesCount = projectilesCount;
    }

    [Inject]
    public void Construct(TargetSearchersFactory targetSearchersFactory, IPoolService poolService)
    {
        _targetSearchersFactory = targetSearchersFactory;
        _poolService = poolService;
        _cooldown = new TickableTimerCooldown();
    }

    /// <summary>
    /// The searcher is made first because the aimer is handed it. Without an attack speed the first
    /// cooldown runs with 0 seconds.
    /// </summary>
    public override void Initialize()
    {
        _targetSearcher = GetTargetSearcher();
        _aimer?.Initialize(_targetSearcher);
        PrecomputeAngles();

        // The first volley waits one cooldown.
        _cooldown.Run(TryGetAttackSpeed(out var attackSpeed) ? 1f / attackSpeed : 0f);
    }

    /// <summary>The searcher this attack aims with.</summary>
    protected virtual ITargetSearcher GetTargetSearcher() =>
        (_targetSearchersFactory ?? throw new InvalidOperationException(GetType().Name + " was not injected."))
        .CreateTargetSearcher<RangeZeroYTargetSearcher>(_team, _statsController, AttackOrigin);

    /// <summary>Fires one projectile along <paramref name="direction"/> turned by the next precomputed spread angle.</summary>
    protected virtual void ReleaseProjectile(Vector3 direction)
    {
        // An empty table leaves the direction unturned and also keeps the modulo below from
        // dividing by zero.
        if (_precomputedAngles.Length > 0)
        {
            var angle = _precomputedAngles[_currentProjectileIndex];
            _currentProjectileIndex = (_currentProjectileIndex + 1) % _precomputedAngles.Length;
            // Rotates around the z axis and leaves z alone: at 90 degrees (cos 0, sin 1), (1, 0,
            // 0) becomes (0, 1, 0).
            direction = new Vector3(direction.X * angle.Cos - direction.Y * angle.Sin, direction.X * angle.Sin + direction.Y * angle.Cos, direction.Z);
        }

        var length = direction.Length();
        direction = length > ZeroLength ? direction / length : Vector3.Zero;
        if (_projectilePrefab is null || _poolService is null)
        {
            return;
        }

        var origin = AttackOrigin;
        var projectile = _poolService.Spawn(_projectilePrefab, origin.Position, origin.Rotation);
        if (projectile is null)
        {
            // A full pool without recycling: this shot is skipped.
            return;
        }

        projectile.SetImproved(_improved);
        // Subscribed before Release, so a projectile that asks to despawn while being released is
        // still returned to the pool.
        projectile.DespawnRequested += _onDespawnRequested;
        projectile.SetStats(_statsController, _team);
        projectile.Release(direction);
    }

    private void PrecomputeAngles()
    {
        // The total width grows with the projectile count: 5 degrees and 3 projectiles give 15, so
        // angles fall between -7.5 and 7.5.
        var spread = _spreadAngle * _projectilesCount;
        // A negative count is treated as 0, which gives an empty table and shots without spread.
        var count = Math.Max(0, _precomputedCount);
        _precomputedAngles = new PrecomputedAngle[count];
        for (var i = 0; i < count; i++)
        {
            var degrees = GameRandom.Range(-spread / 2f, spread / 2f);
            var radians = degrees * (MathF.PI / 180f);
            _precomputedAngles[i] = new PrecomputedAngle(MathF.Cos(radians), MathF.Sin(radians));
        }

        _currentProjectileIndex = 0;
    }

    /// <summary>
    /// Returns true after setting a wait, and false once the cycle is complete. Waits are divided
    /// by the attack speed, so 0.2 seconds at speed 2 becomes 0.1.
    /// </summary>
    protected override bool Step(ref int state, float attackSpeed)
    {
        switch (state)
        {
            case 0:
                _attackerAnimator?.SetAttackSpeed(attackSpeed);
                OnAttackStart();
                _attackerAnimator?.SetAttack();
                // The stat replaces the configured count rather than adding to it. It is read once
                // per cycle, so a change during a volley counts from the next one.
                _volleyCount = _statsController.TryGetStat(StatId.MultiShotCount, out var multiShot) ? multiShot.TotalInt : _projectilesCount;
                _volleyReleased = 0;
                _wait.Seconds = _prepareTime / attackSpeed;
                state = 1;
                return true;
            case 1:
                OnAttack();
                // The first shot leaves in this same step, right after OnAttack, with no extra
                // wait.
                state = VolleyStep;
                return VolleyStepRun(ref state, attackSpeed);
            case VolleyStep:
                return VolleyStepRun(ref state, attackSpeed);
            default:
                CompleteCycle(attackSpeed);
                return false;
        }
    }

    /// <summary>One shot of the volley and its delay, or, once all are out, the follow-through.</summary>
    private bool VolleyStepRun(ref int state, float attackSpeed)
    {
        // The last shot sets the release delay too: 3 shots with a 0.025 delay at speed 1 leave at
        // 0, 0.025 and 0.05, and the follow-through starts at 0.075. A count of 0 goes straight to
        // the follow-through.
        if (_volleyReleased < _volleyCount)
        {
            _volleyReleased++;
            // Read anew for each shot, so a volley follows an aimer that is still turning; without
            // an aimer the origin's right-hand axis is used.
            ReleaseProjectile(_aimer?.Direction ?? AttackOrigin.Right);
            _wait.Seconds = _projectileReleaseDelay / attackSpeed;
            return true;
        }

        _wait.Seconds = _attackTime / attackSpeed;
        state = VolleyStep + 1;
        return true;
    }

    private void OnProjectileDespawnRequested(Projectile projectile)
    {
        projectile.DespawnRequested -= _onDespawnRequested;
        _poolService?.Despawn(projectile);
    }
}
