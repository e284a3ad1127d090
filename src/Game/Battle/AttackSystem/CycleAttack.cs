using AttackSystem.Targeting;
using Cooldowns;
using Engine.Scenes;
using Engine.Tasks;

namespace AttackSystem;

/// <summary>
/// An attack that aims through an aimer (or, without one, its own searcher) and replays one stepped cycle whenever
/// its cooldown is ready and a target is known; subclasses write the cycle's steps.
/// </summary>
public abstract class CycleAttack : Attack, IAttackCycle
{
    [Authored]
    protected Aimer? _aimer;

    protected readonly WaitSeconds _wait = new(0f);
    protected ITargetSearcher? _targetSearcher;
    protected TargetSearchersFactory? _targetSearchersFactory;
    protected TickableTimerCooldown _cooldown = new();

    private readonly AttackCycleRoutine _cycle;
    private Routine? _attackRoutine;
    private Routine? _cycleHandle;
    private float _cycleSpeed;

    protected CycleAttack() => _cycle = new AttackCycleRoutine(this);

    public bool IsInAttack => _attackRoutine is { IsRunning: true };

    public Aimer? Aimer => _aimer;

    public override void Tick(float deltaTime)
    {
        if (_aimer is not null)
        {
            _aimer.Tick(deltaTime);
        }
        else
        {
            // Without an aimer nothing else searches.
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
    }

    /// <summary>
    /// Runs the cycle's step <paramref name="state"/> names at the speed the cycle started with, setting
    /// <see cref="_wait"/> for what follows; false once the cycle has ended.
    /// </summary>
    protected abstract bool Step(ref int state, float attackSpeed);

    /// <summary>The cycle's last step: tells listeners and starts the cooldown.</summary>
    protected void CompleteCycle(float attackSpeed)
    {
        OnAttackComplete();
        _attackRoutine = null;
        _cooldown.Run(1f / attackSpeed);
    }

    bool IAttackCycle.Step(ref int state, out object? wait)
    {
        wait = _wait;
        return Step(ref state, _cycleSpeed);
    }

    private bool HasTarget() => _aimer?.HasTarget() ?? _targetSearcher is { } searcher && searcher.GetTargets().Count > 0;
}
