using System.Text.Json.Serialization;
using AssetManagement;
using AttackSystem.Projectiles;

namespace GameAbilities;

/// <summary>An ability that fires a projectile from the caster after a delay.</summary>
[Serializable]
public class ProjectileShotAbilityConfiguration : AbilityConfiguration
{
    /// <summary>Key of the projectile template.</summary>
    public AssetReference Projectile = new();

    /// <summary>The loaded projectile template, set when the ability data provider loads the configuration.</summary>
    [JsonIgnore]
    public Projectile? ProjectileTemplate;

    [JsonIgnore]
    public override AbilityData Data => new ProjectileShotAbilityDataBuilder(this).Build();
}
