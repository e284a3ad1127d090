using Animators;
using AttackSystem;
using AttackSystem.Targeting;
using Engine.Injection;
using Engine.Scenes;
using Entities;
using GameAbilities;
using HealthSystems;
using Korvex.StatSystem;

namespace Defenders;

/// <summary>
/// The hero on the top block: an entity with its own health, a ranged attack aimed automatically or by the
/// player's finger, and a projectile-shot ability.
/// </summary>
public class PlayerDefender : FightingDefender, IEntity
{
    [Authored]
    private EntityView? _entityView;

    [Authored]
    private Transform? _entityCenterPoint;

    private HealthComponent _health = new();

    [Inject]
    public void Construct() => _health = new HealthComponent();

    public virtual EntityTeam Team => _team;

    public virtual Transform CenterPoint => _entityCenterPoint ?? Transform;

    public virtual IHealth Health => _health;

    /// <summary>Sets the view and the aim point (templates are built in code).</summary>
    public void Setup(EntityView? entityView, Transform centerPoint)
    {
        _entityView = entityView;
        _entityCenterPoint = centerPoint;
    }

    /// <summary>Sets the fighting parts (templates are built in code).</summary>
    public void SetupFighting(PlayerAimer? aimer, Attack? attack, DefenderAnimator? defenderAnimator) =>
        SetFightingParts(aimer, attack, defenderAnimator);

    /// <summary>Sets the hero up in the fighters' order: stats, health, view, then the attack.</summary>
    public override void Initialize(List<StatSet> statSets)
    {
        base.Initialize(statSets);
        _health.Initialize(_statsController);
        _entityView?.Initialize(_health, Team);
        InitializeAttack();
    }
}
