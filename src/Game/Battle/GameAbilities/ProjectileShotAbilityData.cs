using AttackSystem.Projectiles;

namespace GameAbilities;

/// <summary>Ability data of a projectile shot: also the projectile template.</summary>
public class ProjectileShotAbilityData : AbilityData
{
    public ProjectileShotAbilityData(Projectile? projectile) => Projectile = projectile;

    public Projectile? Projectile;
}
