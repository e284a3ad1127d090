using AttackSystem.Targeting;

namespace AttackSystem;

/// <summary>The hero's ranged attack: a volley at the strongest enemy in range.</summary>
public class PlayerRangeAttack : RangedProjectileAttack
{
    protected override ITargetSearcher GetTargetSearcher() =>
        (_targetSearchersFactory ?? throw new InvalidOperationException("PlayerRangeAttack was not injected."))
        .CreateTargetSearcher<PlayerRangeTargetSearcher>(_team, _statsController, AttackOrigin);
}
