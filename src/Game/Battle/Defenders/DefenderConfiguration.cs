using System.Text.Json.Serialization;
using AssetManagement;
using GameResourceSystem.Data;
using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;
using Progression;

namespace Defenders;

/// <summary>One defender kind: texts, icon, base stats, a template per level, its ability, price and upgrades.</summary>
[Serializable]
public sealed class DefenderConfiguration : IStatSetsOwner
{
    public DefenderType Defender;
    public string Name = "";
    public string Description = "";
    public AssetReference Icon = new();
    public List<StatSet> Stats = new();

    /// <summary>Template keys by defender level; every level the upgrades reach needs one.</summary>
    public AssetReference[] Prefabs = [];

    [JsonConverter(typeof(IdentifierJsonConverter))]
    public Identifier AbilityId;

    public GameResource BuyPrice = new();
    public BattleUpgradeProgressData UpgradeProgressData = new();

    public void ResolveStats(StatDefinitions definitions)
    {
        definitions.Resolve(Stats, "Defender " + Defender);
        definitions.Resolve(UpgradeProgressData.StatsProgressionData, "Defender " + Defender + " upgrades");
    }
}
