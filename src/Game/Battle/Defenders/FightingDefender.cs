using Animators;
using AttackSystem;
using AttackSystem.Targeting;
using Engine.Scenes;
using GameAbilities;
using Korvex.StatSystem;

namespace Defenders;

/// <summary>
/// A defender that fights with an aimer and an attack while its tower is in battle; its selected ability's cast
/// interrupts the attack and improves it until the cast completes.
/// </summary>
public abstract class FightingDefender : Defender, IAbilityCaster
{
    [Authored]
    private Aimer? _aimer;

    [Authored]
    private Attack? _attack;

    [Authored]
    private DefenderAnimator? _defenderAnimator;

    public Ability? SelectedAbility { get; private set; }

    StatsController IAbilityCaster.Stats => _statsController;

    public Aimer? Aimer => _aimer;

    public Attack? Attack => _attack;

    public IAbilityCasterAnimator? Animator => _defenderAnimator;

    /// <summary>True while the tower is in battle.</summary>
    public bool InBattle { get; private set; }

    /// <summary>True from the selected ability's cast start to its completion.</summary>
    protected bool Casting { get; private set; }

    /// <summary>Replaces the selected ability; only the new one interrupts this defender's attack.</summary>
    public void SetAbility(Ability ability)
    {
        if (SelectedAbility is not null)
        {
            UnsubscribeFrom(SelectedAbility);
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

    /// <summary>Sets the fighting parts (templates are built in code).</summary>
    protected void SetFightingParts(Aimer? aimer, Attack? attack, DefenderAnimator? defenderAnimator)
    {
        _aimer = aimer;
        _attack = attack;
        _defenderAnimator = defenderAnimator;
    }

    /// <summary>Hands the attack this defender's team, stats and animator, then initialises it.</summary>
    protected void InitializeAttack()
    {
        if (_attack is not null)
        {
            _attack.SetTeam(_team);
            _attack.SetStats(_statsController);
            _attack.SetAnimator(_defenderAnimator);
            _attack.Initialize();
        }
    }

    /// <summary>Stops listening to an ability's casts.</summary>
    protected void UnsubscribeFrom(Ability ability)
    {
        ability.CastStarted -= OnCastStarted;
        ability.CastCompleted -= OnCastCompleted;
    }

    private void OnCastStarted(Ability ability)
    {
        Casting = true;
        _attack?.Interrupt();
        _attack?.SetImproved(true);
    }

    private void OnCastCompleted(Ability ability)
    {
        Casting = false;
        _attack?.SetImproved(false);
    }
}
