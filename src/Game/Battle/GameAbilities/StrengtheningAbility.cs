/*
 * Applies a timed boost that is tagged with the ability itself as its source. Cast adds the
 * modifiers and starts the timer; ClearStatus, reached when the timer completes or through
 * Interrupt, takes them off by that tag and ends the cast.
 */
using Korvex.StatSystem;
using OstrumDev.Features.Timers;

namespace GameAbilities;

/// <summary>For a while (the ability's Duration), multiplies the caster's damage, attack speed and attack range.</summary>
public class StrengtheningAbility : Ability, IStatModifySource
{
    private readonly ObservableTimer _durationTimer = new();
    private readonly StatModifierType _modifierType;

    public StrengtheningAbility(AbilityData abilityData, IAbilityCaster abilityCaster)
        : base(abilityData, abilityCaster) => _modifierType = StatModifierType.Multiplier;

    public override void Cast()
    {
        _durationTimer.OnComplete += ClearStatus;
        NotifyCastStarted();
        ModifyStat(StatId.Damage);
        ModifyStat(StatId.AttackSpeed);
        ModifyStat(StatId.AttackRange);
        // Without a Duration stat the timer starts with 0.
        var duration = _statsController.TryGetStat(StatId.Duration, out var stat) ? stat.TotalFloat : 0f;
        _durationTimer.Start(duration, 0f);
    }

    public override void Interrupt() => ClearStatus();

    public override void Dispose() => _durationTimer.Dispose();

    private void ModifyStat(StatId id)
    {
        // A stat is boosted only when both the caster and the ability have it; the ability's own
        // value is the multiplier.
        if (_abilityCaster.Stats.TryGetStat(id, out var casterStat) && _statsController.TryGetStat(id, out var own))
        {
            casterStat.AddModifier(_modifierType, own.TotalFloat, this);
        }
    }

    private void ClearStatus()
    {
        _durationTimer.OnComplete -= ClearStatus;
        // Needed for Interrupt, which can arrive while the timer is still running.
        _durationTimer.Stop();
        foreach (var stat in _abilityCaster.Stats.GetAllStats())
        {
            stat.RemoveModifiers(this);
        }

        NotifyCastCompleted();
    }
}
