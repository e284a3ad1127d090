namespace Korvex.StatusEffects;

/// <summary>The kinds of status effect; a non-stacking effect is renewed by another of the same id.</summary>
public enum StatusId
{
    Poisoning = 0,
    Burning = 1,
    Movement = 2,
}
