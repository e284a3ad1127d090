/*
 * Fires a pooled beam once per attack cycle and leaves the damage to the beam itself. The
 * inherited Tick starts the cycle, and its routine calls Step for the wind-up, the beam and the
 * finish. Construct has to run before Initialize, which builds the target searcher and shares it
 * with the aimer. The animator is paused while the beam is held, so both the last step and
 * Interrupt must resume it.
 */
using AttackSystem.Projectiles;
using AttackSystem.Targeting;
using Cooldowns;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tasks;
using Korvex.StatSystem;
using OstrumDev.Pooling.Runtime.Services;
using OstrumDev.Utils;

namespace AttackSystem;

/// <summary>The beam attack: after a wind-up it holds a beam along the aim that burns everything inside it for a while.</summary>
public class LineRangeAttack : CycleAttack
{
    /// <summary>A released beam stays this long, its effect fading, before it goes back to the pool.</summary>
    private const float BeamDespawnDelay = 2f;

    [Authored]
    private Projectile? _projectilePrefab;

    [Authored]
    private float _prepareTime = 0.2f;

    /// <summary>
    /// Made once, so subscribing and unsubscribing use the same delegate and a shot allocates none.
    /// </summary>
    private readonly Action<Projectile> _onDespawnRequested;
    private IPoolService? _poolService;

    public LineRangeAttack() => _onDespawnRequested = OnProjectileDespawnRequested;

    /// <summary>Sets the beam template, the aimer and the wind-up (templates are built in code).</summary>
    public void Setup(Projectile? projectilePrefab, Aimer? aimer, float prepareTime = 0.2f)
    {
        _projectilePrefab = projectilePrefab;
        _aimer = aimer;
        _prepareTime = prepareTime;
    }

    [Inject]
    public void Construct(TargetSearchersFactory targetSearchersFactory, IPoolService poolService)
    {
        _targetSearchersFactory = targetSearchersFactory;
        _poolService = poolService;
        _cooldown = new TickableTimerCooldown();
    }

    /// <summary>
    /// Team, stats and attack origin must be set by now, because their present values are handed to
    /// the searcher.
    /// </summary>
    public override void Initialize()
    {
        _targetSearcher = (_targetSearchersFactory ?? throw new InvalidOperationException("LineRangeAttack was not injected."))
            .CreateTargetSearcher<RangeTargetSearcher>(_team, _statsController, AttackOrigin);
        _aimer?.Initialize(_targetSearcher);
    }

    public override void Interrupt()
    {
        base.Interrupt();
        _attackerAnimator?.Pause(false);
    }

    protected override bool Step(ref int state, float attackSpeed)
    {
        switch (state++)
        {
            case 0:
                OnAttackStart();
                _attackerAnimator?.SetAttack();
                _attackerAnimator?.SetAttackSpeed(attackSpeed);
                // Attack speed shortens the wind-up: 0.2 s at speed 2 waits 0.1 s.
                _wait.Seconds = _prepareTime / attackSpeed;
                return true;
            case 1:
                OnAttack();
                _attackerAnimator?.Pause(true);
                ReleaseBeam();
                // Not divided by attack speed: LineCastProjectile reads the same stat as its
                // duration, so pause and beam last about equally long.
                _wait.Seconds = StatTotal(StatId.AttackTime);
                return true;
            default:
                _attackerAnimator?.Pause(false);
                CompleteCycle(attackSpeed);
                return false;
        }
    }

    private void ReleaseBeam()
    {
        if (_projectilePrefab is null || _poolService is null)
        {
            return;
        }

        var origin = AttackOrigin;
        var direction = _aimer?.Direction ?? origin.Right;
        var beam = _poolService.Spawn(_projectilePrefab, origin.Position, MathUtils.LookRotation2D(direction), origin);
        if (beam is null)
        {
            // A full pool without recycling: this cycle fires nothing.
            return;
        }

        // Subscribing and passing the stats come before Release, since a beam may read its range,
        // duration and delay from them there.
        beam.DespawnRequested += _onDespawnRequested;
        beam.SetStats(_statsController, _team);
        beam.Release(direction);
    }

    private void OnProjectileDespawnRequested(Projectile projectile)
    {
        // Pooled copies are spawned again, so a handler left here would be called twice after the
        // next shot.
        projectile.DespawnRequested -= _onDespawnRequested;
        _poolService?.Despawn(projectile, BeamDespawnDelay);
    }
}
