using System.Text.Json.Serialization;
using AssetManagement;
using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;

namespace Enemies.Configs;

/// <summary>One enemy kind (enemy towers included): its id, template key and stats.</summary>
[Serializable]
public sealed class EnemyConfiguration : IStatSetsOwner
{
    [JsonConverter(typeof(IdentifierJsonConverter))]
    public Identifier Id;

    public AssetReference Prefab = new();
    public List<StatSet> Stats = new();

    public void ResolveStats(StatDefinitions definitions) => definitions.Resolve(Stats, "Enemy " + Id);
}
