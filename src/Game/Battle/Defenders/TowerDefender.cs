using Animators;
using AttackSystem;
using AttackSystem.Targeting;
using Engine.Scenes;
using GameAbilities;
using Korvex.StatSystem;

namespace Defenders;

/// <summary>A defender standing on a tower block: it attacks while the tower is in battle and casts its ability on the player's call.</summary>
public class TowerDefender : Defender, IAbilityCaster
{
    [Authored]
    private Aimer? _aimer;

    [Authored]
    private Attack? _attack;

    [Authored]
    private DefenderAnimator? _defenderAnimator;

    private bool _casting;

    public Ability? SelectedAbility { get; private set; }

    StatsController IAbilityCaster.Stats => _statsController;

    public Aimer? Aimer => _aimer;

    public Attack? Attack => _attack;

    public IAbilityCasterAnimator? Animator => _defenderAnimator;

    /// <summary>True while the tower is in battle.</summary>
    public bool InBattle { get; private set; }

    /// <summary>Sets the fighting parts (templates are built in code).</summary>
    public void Setup(Aimer? aimer, Attack attack, DefenderAnimator? defenderAnimator)
    {
        _aimer = aimer;
        _attack = attack;
        _defenderAnimator = defenderAnimator;
    }

    public override void Initialize(List<StatSet> statSets)
    {
        base.Initialize(statSets);
        if (_attack is not null)
        {
            _attack.SetTeam(_team);
            _attack.SetStats(_statsController);
            _attack.SetAnimator(_defenderAnimator);
            _attack.Initialize();
        }
    }

    /// <summary>Replaces the selected ability; only the new one interrupts this defender's attack.</summary>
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

    protected override void OnDestroy()
    {
        var ability = SelectedAbility;
        if (ability is null)
        {
            return;
        }

        // A cast cut short by the defender's end still completes, so its group can be cast again.
        if (_casting)
        {
            ability.Interrupt();
        }

        ability.CastStarted -= OnCastStarted;
        ability.CastCompleted -= OnCastCompleted;
        ability.Dispose();
    }

    private void OnCastStarted(Ability ability)
    {
        _casting = true;
        _attack?.Interrupt();
        _attack?.SetImproved(true);
    }

    private void OnCastCompleted(Ability ability)
    {
        _casting = false;
        _attack?.SetImproved(false);
    }
}
