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

    public float Total { get; private set; }

    public void Add(StatModifier modifier)
    {
        _modifiers.Add(modifier);
        Refold();
    }

    public void Remove(StatModifier modifier)
    {
        _modifiers.Remove(modifier);
        Refold();
    }

    public void Remove(IStatModifySource source)
    {
        _modifiers.RemoveAll(m => ReferenceEquals(m.Source, source));
        Refold();
    }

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
