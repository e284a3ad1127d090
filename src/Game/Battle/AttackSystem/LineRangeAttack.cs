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
public class LineRangeAttack : Attack, IAttackCycle
{
    /// <summary>A released beam stays this long, its effect fading, before it goes back to the pool.</summary>
    private const float BeamDespawnDelay = 2f;

    [Authored]
    private Projectile? _projectilePrefab;

    [Authored]
    private Aimer? _aimer;

    [Authored]
    private float _prepareTime = 0.2f;

    private readonly WaitSeconds _wait = new(0f);
    private readonly Action<Projectile> _onDespawnRequested;
    private ITargetSearcher? _targetSearcher;
    private TargetSearchersFactory? _targetSearchersFactory;
    private IPoolService? _poolService;
    private TickableTimerCooldown _cooldown = new();
    private Routine? _attackRoutine;
    private readonly AttackCycleRoutine _cycle;
    private Routine? _cycleHandle;
    private float _cycleSpeed;

    public LineRangeAttack()
    {
        _onDespawnRequested = OnProjectileDespawnRequested;
        _cycle = new AttackCycleRoutine(this);
    }

    public bool IsInAttack => _attackRoutine is { IsRunning: true };

    public Aimer? Aimer => _aimer;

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

    public override void Initialize()
    {
        _targetSearcher = (_targetSearchersFactory ?? throw new InvalidOperationException("LineRangeAttack was not injected."))
            .CreateTargetSearcher<RangeTargetSearcher>(_team, _statsController, AttackOrigin);
        _aimer?.Initialize(_targetSearcher);
    }

    public override void Tick(float deltaTime)
    {
        if (_aimer is not null)
        {
            _aimer.Tick(deltaTime);
        }
        else
        {
            _targetSearcher?.Tick();
        }

        _cooldown.Tick(deltaTime);
        if (_cooldown.IsReady && HasTarget() && !IsInAttack && CanStartCycle && TryGetAttackSpeed(out var attackSpeed))
        {
            _cycleSpeed = attackSpeed;
            _attackRoutine = _cycleHandle = RestartRoutine(_cycleHandle, _cycle.Restart());
        }
    }

    public override void Interrupt()
    {
        _aimer?.Interrupt();
        StopRoutine(_attackRoutine);
        _attackRoutine = null;
        _attackerAnimator?.Pause(false);
    }

    private bool HasTarget() => _aimer?.HasTarget() ?? _targetSearcher is { } searcher && searcher.GetTargets().Count > 0;

    bool IAttackCycle.Step(ref int state, out object? wait)
    {
        var attackSpeed = _cycleSpeed;
        wait = _wait;
        switch (state++)
        {
            case 0:
                OnAttackStart();
                _attackerAnimator?.SetAttack();
                _attackerAnimator?.SetAttackSpeed(attackSpeed);
                _wait.Seconds = _prepareTime / attackSpeed;
                return true;
            case 1:
                OnAttack();
                _attackerAnimator?.Pause(true);
                ReleaseBeam();
                _wait.Seconds = StatTotal(StatId.AttackTime);
                return true;
            default:
                _attackerAnimator?.Pause(false);
                OnAttackComplete();
                _attackRoutine = null;
                _cooldown.Run(1f / attackSpeed);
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

        beam.DespawnRequested += _onDespawnRequested;
        beam.SetStats(_statsController, _team);
        beam.Release(direction);
    }

    private void OnProjectileDespawnRequested(Projectile projectile)
    {
        projectile.DespawnRequested -= _onDespawnRequested;
        _poolService?.Despawn(projectile, BeamDespawnDelay);
    }
}
