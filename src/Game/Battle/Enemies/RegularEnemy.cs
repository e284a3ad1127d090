using Animators;
using AttackSystem;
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
    private Attack? _attack;

    private readonly PhysicsStepLoop _tickLoop;
    private Routine? _attackRoutine;
    private Routine? _tickHandle;

    public RegularEnemy() => _tickLoop = new PhysicsStepLoop(Tick);

    public EnemyWalker? Walker => _enemyWalker;

    /// <summary>Sets the walker, animator and attack (templates are built in code).</summary>
    public void SetFighterParts(EnemyWalker walker, EnemyAnimator animator, Attack attack)
    {
        _enemyWalker = walker;
        _animator = animator;
        _attack = attack;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (_attack is null)
        {
            return;
        }

        _attack.SetTeam(Team);
        _attack.SetStats(Stats);
        _attack.SetAnimator(_animator);
        _attack.Initialize();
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

        // A pooled enemy restarts this at every spawn: the loop and its handle are made once.
        _attackRoutine = _tickHandle = RestartRoutine(_tickHandle, _tickLoop);
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        _enemyWalker?.OnDespawn();
        _attack?.Interrupt();
        if (_attackRoutine is not null)
        {
            StopRoutine(_attackRoutine);
            _attackRoutine = null;
        }
    }

    private void Tick()
    {
        if (_enemyWalker is not null)
        {
            _enemyWalker.Move();
            _animator?.SetMove(_enemyWalker.GetActualVelocity());
        }

        _attack?.Tick(Time.DeltaTime);
    }
}
