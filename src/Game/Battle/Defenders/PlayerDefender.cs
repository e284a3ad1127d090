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
public class PlayerDefender : Defender, IEntity, IAbilityCaster
{
    [Authored]
    private EntityView? _entityView;

    [Authored]
    private PlayerAimer? _aimer;

    [Authored]
    private Attack? _attack;

    [Authored]
    private DefenderAnimator? _defenderAnimator;

    [Authored]
    private Transform? _entityCenterPoint;

    private HealthComponent _health = new();

    [Inject]
    public void Construct() => _health = new HealthComponent();

    public virtual EntityTeam Team => _team;

    public virtual Transform CenterPoint => _entityCenterPoint ?? Transform;

    public virtual IHealth Health => _health;

    public Ability? SelectedAbility { get; private set; }

    StatsController IAbilityCaster.Stats => _statsController;

    public Aimer? Aimer => _aimer;

    public Attack? Attack => _attack;

    public IAbilityCasterAnimator? Animator => _defenderAnimator;

    /// <summary>True while the tower is in battle.</summary>
    public bool InBattle { get; private set; }

    /// <summary>Sets the view and the aim point (templates are built in code).</summary>
    public void Setup(EntityView? entityView, Transform centerPoint)
    {
        _entityView = entityView;
        _entityCenterPoint = centerPoint;
    }

    /// <summary>Sets the fighting parts (templates are built in code).</summary>
    public void SetupFighting(PlayerAimer? aimer, Attack? attack, DefenderAnimator? defenderAnimator)
    {
        _aimer = aimer;
        _attack = attack;
        _defenderAnimator = defenderAnimator;
    }

    /// <summary>Sets the hero up in the fighters' order: stats, health, view, then the attack.</summary>
    public override void Initialize(List<StatSet> statSets)
    {
        base.Initialize(statSets);
        _health.Initialize(_statsController);
        _entityView?.Initialize(_health, Team);
        if (_attack is not null)
        {
            _attack.SetTeam(_team);
            _attack.SetStats(_statsController);
            _attack.SetAnimator(_defenderAnimator);
            _attack.Initialize();
        }
    }

    /// <summary>Replaces the selected ability; only the new one interrupts the hero's attack.</summary>
    public void SetAbility(Ability ability)
    {
        if (SelectedAbility is not null)
        {
            SelectedAbility.CastStarted -= OnCastStarted;
            SelectedAbility.CastCompleted -= OnCastCompleted;
        }

        SelectedAbility = ability;
        ability.CastStarted += OnCastStarted;
        ability.CastCompleted += OnCastCompleted;
    }

    public override void SetBattle(bool battle)
    {
        InBattle = battle;
        if (battle)
        {
            _aimer?.EnableAim();
        }
        else
        {
            _aimer?.DisableAim();
        }
    }

    public override void Tick(float deltaTime) => _attack?.Tick(deltaTime);

    private void OnCastStarted(Ability ability)
    {
        _attack?.Interrupt();
        _attack?.SetImproved(true);
    }

    private void OnCastCompleted(Ability ability) => _attack?.SetImproved(false);
}
