using System.Text.Json.Serialization;

namespace Korvex.StatusEffects;

/// <summary>
/// The authored values of one status effect. In content the kind is named by "$type" (the first field):
/// "DamageOverTime" or "StatChange"; no other type name is accepted.
/// </summary>
[Serializable]
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(DamageOverTimeEffectData), "DamageOverTime")]
[JsonDerivedType(typeof(StatChangeEffectData), "StatChange")]
public abstract class StatusEffectDataScriptable
{
    /// <summary>Catalog label of the status effect assets.</summary>
    public const string Label = "StatusEffects";

    public StatusId Id;

    /// <summary>Seconds of game time the effect lasts; 0 or less never ends by time.</summary>
    public float Duration;

    public StatusType Type;

    /// <summary>False: applying it again while one of the same id is active renews that one instead.</summary>
    public bool CanStack;

    /// <summary>A new effect object carrying these values.</summary>
    public abstract BaseStatusEffect CreateStatus();
}
