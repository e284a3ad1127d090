using System.Collections;
using System.Numerics;
using Animators;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tasks;
using Entities;
using Korvex.StatSystem;

namespace Enemies;

/// <summary>
/// Stands in for the fighters' melee attack until it exists: while a living entity of another team is within the
/// AttackRange stat of the attack origin, it plays wind-up (0.2 / AttackSpeed), hits every such entity with the
/// Damage stat, follows through (0.1 / AttackSpeed) and cools down (1 / AttackSpeed), all in game time.
/// </summary>
public sealed class EnemyMeleeAttackPlaceholder : Component, IEnemyAttack
{
    [Authored]
    private Transform? _attackOrigin;

    [Authored]
    private float _prepareTime = 0.2f;

    [Authored]
    private float _attackTime = 0.1f;

    private readonly List<IEntity> _candidates = new();
    private readonly List<IEntity> _targets = new();
    private readonly List<float> _distances = new();
    private ILevelEntitiesProvider? _levelEntitiesProvider;
    private EntityTeam _team;
    private StatsController? _statsController;
    private IAttackerAnimator? _attackerAnimator;
    private float _cooldownElapsed;
    private float _cooldownTarget;
    private Routine? _attackRoutine;
    private WaitSeconds? _wait;

    [Inject]
    public void Construct(ILevelEntitiesProvider levelEntitiesProvider) => _levelEntitiesProvider = levelEntitiesProvider;

    /// <summary>Where searches are measured from (templates are built in code); the object's own transform when unset.</summary>
    public void Setup(Transform attackOrigin) => _attackOrigin = attackOrigin;

    /// <summary>Whether a cycle is running (a cycle dropped with a deactivated object no longer counts).</summary>
    public bool IsInAttack => _attackRoutine is { IsRunning: true };

    public void SetTeam(EntityTeam team) => _team = team;

    public void SetStats(StatsController statsController) => _statsController = statsController;

    public void SetAnimator(IAttackerAnimator attackerAnimator) => _attackerAnimator = attackerAnimator;

    public void Initialize()
    {
        // Never run: the first cycle may start at the first tick that has a target.
        _cooldownElapsed = 0f;
        _cooldownTarget = 0f;
    }

    public void Tick(float deltaTime)
    {
        Search();
        if (_cooldownElapsed < _cooldownTarget)
        {
            _cooldownElapsed += deltaTime;
        }

        if (_cooldownElapsed >= _cooldownTarget && _targets.Count > 0 && !IsInAttack)
        {
            // The first step runs inside the start call, so a cycle that ends at once is never remembered.
            var routine = StartRoutine(AttackCycle());
            _attackRoutine = routine.IsRunning ? routine : null;
        }
    }

    public void Interrupt()
    {
        _targets.Clear();
        if (_attackRoutine is not null)
        {
            StopRoutine(_attackRoutine);
            _attackRoutine = null;
        }
    }

    private Vector3 Origin => (_attackOrigin ?? Transform).Position;

    private IEnumerator AttackCycle()
    {
        var attackSpeed = Total(StatId.AttackSpeed);
        if (attackSpeed <= 0f)
        {
            // A zero speed would make every wait endless; such a fighter simply never attacks.
            _attackRoutine = null;
            yield break;
        }

        _attackerAnimator?.SetAttackSpeed(attackSpeed);
        _attackerAnimator?.SetAttack();
        yield return Wait(_prepareTime / attackSpeed);

        var damage = Total(StatId.Damage);
        var direction = _targets.Count > 0 ? Direction(_targets[0]) : Vector3.Zero;
        foreach (var target in _targets)
        {
            if (!target.Health.IsDead)
            {
                target.Health.TakeDamage(new DamageData(damage, false, target.CenterPoint.Position, direction));
            }
        }

        yield return Wait(_attackTime / attackSpeed);
        _attackRoutine = null;
        _cooldownElapsed = 0f;
        _cooldownTarget = 1f / attackSpeed;
    }

    private WaitSeconds Wait(float seconds)
    {
        _wait ??= new WaitSeconds(seconds);
        _wait.Seconds = seconds;
        return _wait;
    }

    private float Total(StatId id) => _statsController?.GetStat(id)?.TotalFloat ?? 0f;

    private Vector3 Direction(IEntity target)
    {
        var delta = target.CenterPoint.Position - Origin;
        return delta.LengthSquared() > 1e-10f ? Vector3.Normalize(delta) : Vector3.Zero;
    }

    /// <summary>Living entities of other teams strictly within range, nearest first.</summary>
    private void Search()
    {
        _targets.Clear();
        _distances.Clear();
        if (_levelEntitiesProvider is null)
        {
            return;
        }

        var range = Total(StatId.AttackRange);
        var rangeSquared = range * range;
        var origin = Origin;
        _levelEntitiesProvider.GetAllEntitiesInOppositeTeam(_team, _candidates);
        foreach (var candidate in _candidates)
        {
            if (candidate.Health.IsDead)
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(origin, candidate.CenterPoint.Position);
            if (distance >= rangeSquared)
            {
                continue;
            }

            var index = _distances.Count;
            while (index > 0 && _distances[index - 1] > distance)
            {
                index--;
            }

            _distances.Insert(index, distance);
            _targets.Insert(index, candidate);
        }
    }
}
