using System.Text.Json.Serialization;
using OstrumDev.IdentifierSystem;

namespace Tower.Configs;

/// <summary>The hero on the top block: its ability and stats.</summary>
[Serializable]
public sealed class PlayerHeroData
{
    [JsonConverter(typeof(IdentifierJsonConverter))]
    public Identifier AbilityId;

    public List<StatSet> Stats = new();
}
