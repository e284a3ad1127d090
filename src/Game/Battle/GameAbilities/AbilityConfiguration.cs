using System.Text.Json.Serialization;
using AssetManagement;
using Entities;
using GameResourceSystem.Data;
using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;

namespace GameAbilities;

/// <summary>
/// One ability: texts, side, icon, price and stats. In content the kind is named by "$type" (the first field):
/// "Ability" for this class (a strengthening) or "ProjectileShot"; no other type name is accepted.
/// </summary>
[Serializable]
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(AbilityConfiguration), "Ability")]
[JsonDerivedType(typeof(ProjectileShotAbilityConfiguration), "ProjectileShot")]
public class AbilityConfiguration : IStatSetsOwner
{
    [JsonConverter(typeof(IdentifierJsonConverter))]
    public Identifier Id;

    public string Name = "";
    public string Description = "";

    /// <summary>The side the ability's projectile belongs to.</summary>
    public EntityTeam Team;

    public AssetReference Icon = new();

    /// <summary>Paid from the level's own resources, so <c>Mana</c> or <c>Coin</c>.</summary>
    public GameResource ActivationPrice = new();

    public List<StatSet> Stats = new();

    /// <summary>A new ability data object on every call.</summary>
    [JsonIgnore]
    public virtual AbilityData Data => new AbilityDataBuilder(this).Build();

    public void ResolveStats(StatDefinitions definitions) => definitions.Resolve(Stats, "Ability " + Id);
}
