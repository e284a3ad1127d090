using OstrumDev.IdentifierSystem;

namespace GameAbilities;

/// <summary>Groups the abilities of the hero and the defenders by id, and casts a whole group for its price.</summary>
public interface IAbilityCastService
{
    /// <summary>Raised after the groups were rebuilt.</summary>
    event Action AbilityListChanged;

    event Action<Identifier> AbilityCastStart;

    /// <summary>Raised once, when the last caster of a group has finished.</summary>
    event Action<Identifier> AbilityCastComplete;

    void Initialize();

    void CastAbility(Identifier abilityId);

    /// <summary>The group ids in the order they were first met: the hero's first.</summary>
    IEnumerable<Identifier> GetSelectedAbilities();

    bool CanCastAbility(Identifier abilityId);
}
