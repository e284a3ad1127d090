using System.Text.Json.Serialization;

namespace Korvex.StatSystem;

/// <summary>Definition of one kind of stat: its id, name, icon and limits.</summary>
[Serializable]
[JsonConverter(typeof(StatDataScriptableJsonConverter))]
public sealed class StatDataScriptable
{
    public StatId Id;
    public string Name = "";

    /// <summary>Sprite key of the stat's icon.</summary>
    public string Icon = "";

    public float MinLimit = float.MinValue;
    public float MaxLimit = float.MaxValue;
}
