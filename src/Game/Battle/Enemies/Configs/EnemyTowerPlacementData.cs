using System.Numerics;
using System.Text.Json.Serialization;
using OstrumDev.IdentifierSystem;

namespace Enemies.Configs;

/// <summary>Where one enemy tower stands and which enemy configuration it is.</summary>
[Serializable]
public sealed class EnemyTowerPlacementData
{
    /// <summary>World x and y of the tower.</summary>
    public Vector2 Offset;

    [JsonConverter(typeof(IdentifierJsonConverter))]
    public Identifier TowerId;
}
