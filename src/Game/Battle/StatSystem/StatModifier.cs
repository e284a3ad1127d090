namespace Korvex.StatSystem;

/// <summary>One modifier value and the source that added it.</summary>
public sealed class StatModifier
{
    public StatModifier(float value, IStatModifySource? source)
    {
        Value = value;
        Source = source;
    }

    public float Value { get; }

    public IStatModifySource? Source { get; }
}
