using Animators;
using AttackSystem;
using AttackSystem.Targeting;
using Korvex.StatSystem;

namespace GameAbilities;

/// <summary>A fighter that carries a selected ability: the hero or a defender on a block.</summary>
public interface IAbilityCaster
{
    Ability? SelectedAbility { get; }

    StatsController Stats { get; }

    Aimer? Aimer { get; }

    Attack? Attack { get; }

    IAbilityCasterAnimator? Animator { get; }
}
