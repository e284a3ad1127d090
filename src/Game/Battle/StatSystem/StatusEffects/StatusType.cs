namespace Korvex.StatusEffects;

/// <summary>Whether an effect helps or harms its target, so all of one side can be taken away at once.</summary>
public enum StatusType
{
    Positive = 0,
    Negative = 1,
}
