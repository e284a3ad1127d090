namespace Korvex.StatusEffects;

/// <summary>An effect that hurts its target by a fixed amount every period.</summary>
[Serializable]
public sealed class DamageOverTimeEffectData : StatusEffectDataScriptable
{
    /// <summary>Seconds between two hits; 0 or less hits at every physics step.</summary>
    public float TickPeriod;

    public float DamagePerTick;

    public override BaseStatusEffect CreateStatus() => new DamageOverTime(this);
}
