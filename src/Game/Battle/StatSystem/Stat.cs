using System.Globalization;
using Engine.Logging;

namespace Korvex.StatSystem;

/// <summary>A base value with four layers of modifiers, recalculated at every change and clamped to the definition's limits.</summary>
public sealed class Stat
{
    private static readonly ModifyDelegate Add = static (ref float total, float value) => total += value;
    private static readonly ModifyDelegate Multiply = static (ref float total, float value) => total *= value;

    private readonly Dictionary<StatModifierType, StatModifiersCalculator> _modifiers = new();

    public Stat(StatDataScriptable data, float baseValue)
    {
        Data = data;
        BaseValue = baseValue;
        _modifiers[StatModifierType.BaseFlatBonus] = new StatModifiersCalculator(0f, Add);
        _modifiers[StatModifierType.Multiplier] = new StatModifiersCalculator(1f, Add);
        _modifiers[StatModifierType.FlatBonus] = new StatModifiersCalculator(0f, Add);
        _modifiers[StatModifierType.GlobalMultiplier] = new StatModifiersCalculator(1f, Multiply);
        Recalculate();
    }

    /// <summary>Raised after every recalculation.</summary>
    public event Action? OnRecalculate;

    /// <summary>The value after every modifier layer, clamped to the limits.</summary>
    public float TotalFloat { get; private set; }

    /// <summary><see cref="TotalFloat"/> rounded to the nearest integer, halves to even.</summary>
    public int TotalInt { get; private set; }

    /// <summary>The value before any modifier.</summary>
    public float BaseValue { get; private set; }

    /// <summary>The definition: id, name, icon and limits.</summary>
    public StatDataScriptable Data { get; }

    /// <summary>Adds a modifier of <paramref name="source"/> to one layer and recalculates.</summary>
    public void AddModifier(StatModifierType type, float value, IStatModifySource? source)
    {
        _modifiers[type].Add(new StatModifier(value, source));
        Recalculate();
    }

    /// <summary>Adds <paramref name="modifier"/> itself to one layer and recalculates, so its owner can take exactly it away later.</summary>
    public void AddModifier(StatModifierType type, StatModifier modifier)
    {
        _modifiers[type].Add(modifier);
        Recalculate();
    }

    /// <summary>Removes <paramref name="modifier"/> itself from one layer, leaving other modifiers of its source, and recalculates.</summary>
    public void RemoveModifier(StatModifierType type, StatModifier modifier)
    {
        _modifiers[type].Remove(modifier);
        Recalculate();
    }

    /// <summary>Removes every modifier of <paramref name="source"/> from every layer and recalculates.</summary>
    public void RemoveModifiers(IStatModifySource source)
    {
        foreach (var layer in _modifiers.Values)
        {
            layer.Remove(source);
        }

        Recalculate();
    }

    /// <summary>Removes every modifier and recalculates.</summary>
    public void ClearModifiers()
    {
        foreach (var layer in _modifiers.Values)
        {
            layer.Clear();
        }

        Recalculate();
    }

    /// <summary>Replaces the base value and recalculates.</summary>
    public void SetNewBaseValue(float baseValue)
    {
        BaseValue = baseValue;
        Recalculate();
    }

    /// <summary>
    /// Back to a fresh stat of <paramref name="baseValue"/>: modifiers gone and the total recomputed without telling
    /// listeners, as a newly built stat would be (a pooled entity respawning reuses its stats this way).
    /// </summary>
    public void ResetAsNew(float baseValue)
    {
        foreach (var layer in _modifiers.Values)
        {
            layer.Clear();
        }

        BaseValue = baseValue;
        Recompute();
    }

    /// <summary>Folds the layers again, clamps, and raises <see cref="OnRecalculate"/>.</summary>
    public void Recalculate()
    {
        Recompute();
        OnRecalculate?.Invoke();
    }

    private void Recompute()
    {
        var value = ((BaseValue + _modifiers[StatModifierType.BaseFlatBonus].Total) * _modifiers[StatModifierType.Multiplier].Total
                     + _modifiers[StatModifierType.FlatBonus].Total) * _modifiers[StatModifierType.GlobalMultiplier].Total;
        if (float.IsNaN(value))
        {
            // NaN passes both limits and would spread into health, damage and prices: the base value stands in.
            Log.Warning("Stat " + Data.Id + ": the modifiers give no number; the base value " + BaseValue.ToString(CultureInfo.InvariantCulture) + " stands.");
            value = float.IsNaN(BaseValue) ? 0f : BaseValue;
        }

        if (value < Data.MinLimit)
        {
            value = Data.MinLimit;
        }
        else if (value > Data.MaxLimit)
        {
            value = Data.MaxLimit;
        }

        TotalFloat = value;
        TotalInt = (int)Math.Round((double)value, MidpointRounding.ToEven);
    }
}
