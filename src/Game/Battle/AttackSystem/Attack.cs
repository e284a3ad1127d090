using Animators;
using Engine.Logging;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace AttackSystem;

/// <summary>
/// A fighter's attack: ticked by its owner, it plays one attack cycle (wind-up, hit, follow-through) whenever its
/// cooldown is ready, a target is known and no cycle runs.
/// </summary>
public abstract class Attack : Component
{
    [Authored]
    protected Transform? _attackOrigin;

    protected EntityTeam _team;
    protected StatsController _statsController = new();
    protected IAttackerAnimator? _attackerAnimator;
    protected bool _improved;

    private bool _badSpeedReported;

    public event Action? AttackStart;

    public event Action? AttackExecution;

    public event Action? AttackComplete;

    /// <summary>Where searches are measured from and projectiles appear.</summary>
    public Transform AttackOrigin => _attackOrigin ?? Transform;

    /// <summary>True while an ability strengthens this attack.</summary>
    public bool Improved => _improved;

    public EntityTeam Team => _team;

    public StatsController Stats => _statsController;

    /// <summary>Sets where the attack comes from (templates are built in code).</summary>
    public void SetAttackOrigin(Transform attackOrigin) => _attackOrigin = attackOrigin;

    public virtual void Initialize()
    {
    }

    public virtual void SetStats(StatsController statsController) => _statsController = statsController;

    public abstract void Tick(float deltaTime);

    /// <summary>Stops a running cycle at once, without a cooldown.</summary>
    public virtual void Interrupt()
    {
    }

    public void SetAnimator(IAttackerAnimator? attackerAnimator) => _attackerAnimator = attackerAnimator;

    public void SetTeam(EntityTeam team) => _team = team;

    public void SetImproved(bool improved) => _improved = improved;

    protected virtual void OnAttackStart() => AttackStart?.Invoke();

    protected virtual void OnAttack() => AttackExecution?.Invoke();

    protected virtual void OnAttackComplete() => AttackComplete?.Invoke();

    /// <summary>
    /// The attack speed that divides every wait of a cycle. A missing or non-positive one would stall the cycle for
    /// ever, so such an attack does not start (reported once).
    /// </summary>
    protected bool TryGetAttackSpeed(out float attackSpeed)
    {
        attackSpeed = _statsController.TryGetStat(StatId.AttackSpeed, out var stat) ? stat.TotalFloat : 0f;
        if (attackSpeed > 0f && float.IsFinite(attackSpeed))
        {
            return true;
        }

        if (!_badSpeedReported)
        {
            _badSpeedReported = true;
            Log.Error(GetType().Name + " on " + SceneObject.Name + ": AttackSpeed must be above 0 (is " + attackSpeed + "); it does not attack.");
        }

        return false;
    }

    protected float StatTotal(StatId id) => _statsController.TryGetStat(id, out var stat) ? stat.TotalFloat : 0f;

    /// <summary>Whether a cycle may start now: routines run only on active objects.</summary>
    protected bool CanStartCycle => IsAlive && SceneObject.ActiveInHierarchy;
}
