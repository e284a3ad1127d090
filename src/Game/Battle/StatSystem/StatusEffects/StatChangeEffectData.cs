using Korvex.StatSystem;

namespace Korvex.StatusEffects;

/// <summary>An effect that adds one modifier to one stat of its target while it lasts.</summary>
[Serializable]
public sealed class StatChangeEffectData : StatusEffectDataScriptable
{
    public StatId StatId;

    public StatModifierType ModifierType;

    public float Value;

    public override BaseStatusEffect CreateStatus() => new StatChange(this);
}
