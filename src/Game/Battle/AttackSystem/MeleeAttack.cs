/*
 * Damages the searcher's whole target list in the middle of a timed attack cycle. The inherited
 * Tick starts the cycle when the cooldown and a target allow it, and Step then runs wind-up, hit
 * and follow-through. Construct must come before Initialize, which passes team, stats and origin
 * to the searcher and the searcher to the aimer.
 */
using AttackSystem.Targeting;
using Cooldowns;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tasks;
using Entities;
using Korvex.StatSystem;

namespace AttackSystem;

/// <summary>A close attack that hits every target its searcher found at once.</summary>
public class MeleeAttack : CycleAttack
{
    [Authored]
    // Refilled for each hit this attack deals.
    private DamageData? _hit;
    private float _prepareTime = 0.2f;

    [Authored]
    private float _attackTime = 0.1f;

    /// <summary>Sets the aimer and the cycle's times (templates are built in code).</summary>
    public void Setup(Aimer? aimer, float prepareTime = 0.2f, float attackTime = 0.1f)
    {
        _aimer = aimer;
        _prepareTime = prepareTime;
        _attackTime = attackTime;
    }

    [Inject]
    public void Construct(TargetSearchersFactory targetSearchersFactory)
    {
        _targetSearchersFactory = targetSearchersFactory;
        _cooldown = new TickableTimerCooldown();
    }

    public override void Initialize()
    {
        _targetSearcher = (_targetSearchersFactory ?? throw new InvalidOperationException("MeleeAttack was not injected."))
            .CreateTargetSearcher<RangeTargetSearcher>(_team, _statsController, AttackOrigin);
        _aimer?.Initialize(_targetSearcher);
    }

    protected override bool Step(ref int state, float attackSpeed)
    {
        // The state advances before its case runs, so the call after each wait takes the next
        // step. With the default times and attack speed 2, the waits are 0.1 s and 0.05 s, and
        // CompleteCycle then starts a 0.5 s cooldown.
        switch (state++)
        {
            case 0:
                OnAttackStart();
                _attackerAnimator?.SetAttackSpeed(attackSpeed);
                _attackerAnimator?.SetAttack();
                _wait.Seconds = _prepareTime / attackSpeed;
                return true;
            case 1:
                OnAttack();
                HitTargets();
                _wait.Seconds = _attackTime / attackSpeed;
                return true;
            default:
                CompleteCycle(attackSpeed);
                return false;
        }
    }

    private void HitTargets()
    {
        if (_targetSearcher is null)
        {
            return;
        }

        var damage = StatTotal(StatId.Damage);
        var direction = _aimer?.Direction ?? AttackOrigin.Right;
        // No new search happens here: the hit lands on the targets the searcher holds now, which
        // may differ from those that started the cycle.
        var targets = _targetSearcher.GetTargets();
        for (var i = 0; i < targets.Count; i++)
        {
            // Someone else may have killed it since the search.
            var target = targets[i];
            if (!target.Health.IsDead)
            {
                target.Health.TakeDamage(DamageData.Reuse(ref _hit, damage, false, target.CenterPoint.Position, direction));
            }
        }
    }
}
