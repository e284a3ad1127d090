/*
 * Looks up the ability's data by id, then has the container fill T's constructor from a child made
 * for this one call, which keeps this data and caster apart from those of other abilities. An
 * unknown id throws before the child exists.
 */
using Engine.Injection;
using OstrumDev.IdentifierSystem;
using StaticData;

namespace GameAbilities;

/// <summary>Builds abilities in a child of the level container that holds the ability's data and its caster.</summary>
public class AbilityFactory : IAbilityFactory
{
    private readonly Container _diContainer;
    private readonly IAbilityDataProvider _abilityDataProvider;

    public AbilityFactory(Container diContainer, IAbilityDataProvider abilityDataProvider)
    {
        _diContainer = diContainer;
        _abilityDataProvider = abilityDataProvider;
    }

    public T CreateAbility<T>(Identifier abilityId, IAbilityCaster caster)
        where T : Ability
    {
        var data = _abilityDataProvider.GetAbilityData(abilityId)
                   ?? throw new ArgumentException("No ability is configured under the id " + abilityId + ".", nameof(abilityId));
        var container = _diContainer.CreateChild();
        // Bound under the runtime type, so T's constructor must ask for that type, as
        // ProjectileShotAbility does with ProjectileShotAbilityData.
        container.Bind(data.GetType()).ToInstance(data);
        container.Bind<IAbilityCaster>().ToInstance(caster);
        return container.Instantiate<T>();
    }
}
