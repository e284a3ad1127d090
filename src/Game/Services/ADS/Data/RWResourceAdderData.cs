using System.Text.Json.Serialization;
using GameResourceSystem.Data;
using OstrumDev.IdentifierSystem;

namespace ADS.Data;

/// <summary>A rewarded offer: its id and what it grants.</summary>
[Serializable]
public class RWResourceAdderData
{
    [JsonConverter(typeof(IdentifierJsonConverter))]
    public Identifier Id;

    public GameResource Reward = new();
}
