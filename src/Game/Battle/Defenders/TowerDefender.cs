using Animators;
using AttackSystem;
using AttackSystem.Targeting;
using Engine.Scenes;
using GameAbilities;
using Korvex.StatSystem;

namespace Defenders;

/// <summary>A defender standing on a tower block: it attacks while the tower is in battle and casts its ability on the player's call.</summary>
public class TowerDefender : FightingDefender
{
    /// <summary>Sets the fighting parts (templates are built in code).</summary>
    public void Setup(Aimer? aimer, Attack attack, DefenderAnimator? defenderAnimator) =>
        SetFightingParts(aimer, attack, defenderAnimator);

    public override void Initialize(List<StatSet> statSets)
    {
        base.Initialize(statSets);
        InitializeAttack();
    }

    protected override void OnDestroy()
    {
        var ability = SelectedAbility;
        if (ability is null)
        {
            return;
        }

        // A cast cut short by the defender's end still completes, so its group can be cast again.
        if (Casting)
        {
            ability.Interrupt();
        }

        UnsubscribeFrom(ability);
        ability.Dispose();
    }
}
