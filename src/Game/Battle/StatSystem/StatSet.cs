using System.Text.Json.Serialization;
using Korvex.StatSystem;

/// <summary>One configured stat: its definition and base value.</summary>
[Serializable]
[JsonConverter(typeof(StatSetJsonConverter))]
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
