using Korvex.StatSystem;

/// <summary>One configured stat: its definition and base value.</summary>
[Serializable]
public struct StatSet
{
    public StatDataScriptable StatData;
    public float BasicValue;

    public StatSet(StatDataScriptable statData, float basicValue)
    {
        StatData = statData;
        BasicValue = basicValue;
    }
}
