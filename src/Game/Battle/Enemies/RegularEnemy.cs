using System.Collections;
using Animators;
using Engine.Scenes;
using Engine.Tasks;

namespace Enemies;

/// <summary>
/// A walking enemy: at every spawn it takes its stats and road, then each physics step it climbs where it may,
/// walks, tells the animator how fast, and ticks its attack.
/// </summary>
public class RegularEnemy : Enemy
{
    [Authored]
    private EnemyWalker? _enemyWalker;

    [Authored]
    private EnemyAnimator? _animator;

    [Authored]
    private Component? _attack;

    private Routine? _attackRoutine;

    public EnemyWalker? Walker => _enemyWalker;

    private IEnemyAttack? Attack => _attack as IEnemyAttack;

    /// <summary>Sets the walker, animator and attack (templates are built in code).</summary>
    public void SetFighterParts(EnemyWalker walker, EnemyAnimator animator, IEnemyAttack attack)
    {
        _enemyWalker = walker;
        _animator = animator;
        _attack = (Component)attack;
    }

    public override void Initialize()
    {
        base.Initialize();
        var attack = Attack;
        if (attack is null)
        {
            return;
        }

        attack.SetTeam(Team);
        attack.SetStats(Stats);
        if (_animator is not null)
        {
            attack.SetAnimator(_animator);
        }

        attack.Initialize();
    }

    public override void SetRoad(RoadType roadType)
    {
        base.SetRoad(roadType);
        _enemyWalker?.Init(roadType);
    }

    public override void SetStats(List<StatSet> stats)
    {
        base.SetStats(stats);
        _enemyWalker?.SetSpeedMultiplier(Stats.GetStat(StatId.MoveSpeed)?.TotalFloat ?? 0f);
    }

    /// <summary>(Re)starts the physics-step tick: once now, then after every physics step.</summary>
    public override void StartAttack()
    {
        if (_attackRoutine is not null)
        {
            StopRoutine(_attackRoutine);
        }

        _attackRoutine = StartRoutine(TickRoutine());
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        _enemyWalker?.OnDespawn();
        Attack?.Interrupt();
        if (_attackRoutine is not null)
        {
            StopRoutine(_attackRoutine);
            _attackRoutine = null;
        }
    }

    private IEnumerator TickRoutine()
    {
        while (true)
        {
            Tick();
            yield return WaitPhysicsStep.Instance;
        }
    }

    private void Tick()
    {
        if (_enemyWalker is not null)
        {
            _enemyWalker.Move();
            _animator?.SetMove(_enemyWalker.GetActualVelocity());
        }

        Attack?.Tick(Time.DeltaTime);
    }
}
