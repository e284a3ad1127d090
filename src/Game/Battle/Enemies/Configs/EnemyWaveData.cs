using System.Text.Json.Serialization;
using OstrumDev.IdentifierSystem;

namespace Enemies.Configs;

/// <summary>One enemy kind of a wave: how many (0 = no limit) and the seconds between spawns.</summary>
[Serializable]
public sealed class EnemyWaveData
{
    [JsonConverter(typeof(IdentifierJsonConverter))]
    public Identifier EnemyId;

    public int Count;
    public float SpawnDelay;
}
