using OstrumDev.IdentifierSystem;

namespace GameAbilities;

/// <summary>Builds a caster's ability from its configuration.</summary>
public interface IAbilityFactory
{
    T CreateAbility<T>(Identifier abilityId, IAbilityCaster caster)
        where T : Ability;
}
