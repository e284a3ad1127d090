namespace GameAbilities;

/// <summary>Builds a projectile shot's data, the projectile template included.</summary>
public class ProjectileShotAbilityDataBuilder : AbilityDataBuilder
{
    private readonly ProjectileShotAbilityConfiguration _config;

    public ProjectileShotAbilityDataBuilder(ProjectileShotAbilityConfiguration config)
        : base(config, new ProjectileShotAbilityData(config.ProjectileTemplate)) => _config = config;

    public override AbilityData Build() => base.Build();
}
