namespace Korvex.StatSystem;

/// <summary>Folds a running total with one modifier value.</summary>
public delegate void ModifyDelegate(ref float total, float value);

/// <summary>One layer of modifiers: an initial total folded with every modifier in insertion order.</summary>
public sealed class StatModifiersCalculator
{
    private readonly float _baseValue;
    private readonly List<StatModifier> _modifiers = new();
    private readonly ModifyDelegate _modify;

    public StatModifiersCalculator(float baseValue, ModifyDelegate modify)
    {
        _baseValue = baseValue;
        _modify = modify;
        Total = baseValue;
    }

    /// <summary>The initial total folded with every modifier.</summary>
    public float Total { get; private set; }

    /// <summary>Adds <paramref name="modifier"/> last.</summary>
    public void Add(StatModifier modifier)
    {
        _modifiers.Add(modifier);
        Refold();
    }

    /// <summary>Removes <paramref name="modifier"/> itself.</summary>
    public void Remove(StatModifier modifier)
    {
        _modifiers.Remove(modifier);
        Refold();
    }

    /// <summary>Removes every modifier of <paramref name="source"/>.</summary>
    public void Remove(IStatModifySource source)
    {
        _modifiers.RemoveAll(m => ReferenceEquals(m.Source, source));
        Refold();
    }

    /// <summary>Removes every modifier.</summary>
    public void Clear()
    {
        _modifiers.Clear();
        Refold();
    }

    private void Refold()
    {
        var total = _baseValue;
        foreach (var modifier in _modifiers)
        {
            _modify(ref total, modifier.Value);
        }

        Total = total;
    }
}
