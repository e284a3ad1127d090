using Engine.Logging;
using Korvex.StatSystem;

namespace Korvex.StatusEffects;

/// <summary>Adds one modifier to one stat of its target while it is active, and takes exactly that modifier away when it ends.</summary>
public sealed class StatChange : BaseStatusEffect
{
    private readonly StatId _statId;
    private readonly StatModifierType _modType;
    private readonly float _value;
    private Stat? _targetStat;
    private StatModifier? _modifier;

    public StatChange(StatChangeEffectData data)
        : base(data)
    {
        _statId = data.StatId;
        _modType = data.ModifierType;
        _value = data.Value;
    }

    public override void StartEffect(IEffectTarget target, IEffectSender? sender, IStatModifySource? source)
    {
        base.StartEffect(target, sender, source);
        _targetStat = target.Stats.GetStat(_statId);
        if (_targetStat is null)
        {
            Log.Error("StatChange: the target has no " + _statId + " stat; the " + Id + " effect changes nothing.");
            return;
        }

        if (!Enum.IsDefined(_modType))
        {
            Log.Error("StatChange: modifier type " + (int)_modType + " is not one of the stat layers; the " + Id + " effect changes nothing.");
            _targetStat = null;
            return;
        }

        _modifier = new StatModifier(_value, source);
        _targetStat.AddModifier(_modType, _modifier);
    }

    public override void EndEffect()
    {
        // Only its own modifier: another effect or ability of the same source keeps what it added.
        if (_targetStat is not null && _modifier is not null)
        {
            _targetStat.RemoveModifier(_modType, _modifier);
        }

        _targetStat = null;
        _modifier = null;
    }
}
