/// <summary>The four layers of modifiers, applied as ((base + BaseFlatBonus) × Multiplier + FlatBonus) × GlobalMultiplier.</summary>
public enum StatModifierType
{
    BaseFlatBonus = 0,
    Multiplier = 1,
    FlatBonus = 2,
    GlobalMultiplier = 3,
}
