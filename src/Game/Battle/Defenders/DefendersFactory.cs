/*
 * Builds a defender in a fixed order: check the kind, make the template, initialise stats, then
 * create and attach the ability. The level picks only the template; stats and ability depend on
 * the kind alone.
 */
using Engine.Injection;
using GameAbilities;
using StaticData;

namespace Defenders;

/// <summary>Makes a defender of a kind and level from its template, with its stats and its ability.</summary>
public class DefendersFactory : IDefendersFactory
{
    private readonly IObjectMaker _instantiator;
    private readonly IDefendersDataProvider _defendersDataProvider;
    private readonly IAbilityFactory _abilityFactory;

    public DefendersFactory(IObjectMaker instantiator, IDefendersDataProvider defendersDataProvider, IAbilityFactory abilityFactory)
    {
        _instantiator = instantiator;
        _defendersDataProvider = defendersDataProvider;
        _abilityFactory = abilityFactory;
    }

    public TowerDefender CreateDefender(DefenderType defenderType, int level)
    {
        // Refused before anything is made, so a bad kind leaves no half-built defender behind.
        if (defenderType is not (DefenderType.Swordsman or DefenderType.Archer or DefenderType.Mage))
        {
            throw new ArgumentOutOfRangeException(nameof(defenderType), defenderType, "No defender of this kind exists.");
        }

        var prefab = _defendersDataProvider.GetDefenderPrefab(defenderType, level)
                     ?? throw new ArgumentOutOfRangeException(nameof(level), level, "Defender " + defenderType + " has no template for this level.");
        var defender = _instantiator.InstantiateTemplate(prefab);
        // Must precede the ability: Initialize replaces the stats controller, so an ability
        // reading its caster's Stats earlier would see the old one.
        defender.Initialize(_defendersDataProvider.GetDefenderStats(defenderType));
        var abilityId = _defendersDataProvider.GetDefenderAbilityId(defenderType);
        // The guard above leaves only Archer and Mage for the second branch; a kind added there
        // gets StrengtheningAbility unless it is given its own case.
        Ability ability = defenderType == DefenderType.Swordsman
            ? _abilityFactory.CreateAbility<ProjectileShotAbility>(abilityId, defender)
            : _abilityFactory.CreateAbility<StrengtheningAbility>(abilityId, defender);
        // Subscribes the defender to the ability's casts, which interrupt and improve its attack.
        defender.SetAbility(ability);
        return defender;
    }
}
