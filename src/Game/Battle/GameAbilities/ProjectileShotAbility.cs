/*
 * Runs one shot as a chain of callbacks. Cast announces the start and starts the delay timer,
 * whose completion calls ReleaseProjectile to spawn and launch a pooled projectile. The cast stays
 * open while the projectile flies, and ends when its despawn request reaches DespawnProjectile, or
 * at once if nothing could be spawned.
 */
using System.Numerics;
using AttackSystem.Projectiles;
using Engine.Logging;
using Korvex.StatSystem;
using OstrumDev.Features.Timers;
using OstrumDev.Pooling.Runtime.Services;

namespace GameAbilities;

/// <summary>After a delay (the ability's AttackSpeed, in seconds), fires the ability's projectile along +x from the caster's attack origin.</summary>
public class ProjectileShotAbility : Ability
{
    private readonly IPoolService _poolService;
    private readonly ProjectileShotAbilityData _abilityData;
    private Projectile? _projectile;
    private readonly ObservableTimer _castDelayTimer = new();

    public ProjectileShotAbility(ProjectileShotAbilityData abilityData, IAbilityCaster abilityCaster, IPoolService poolService)
        : base(abilityData, abilityCaster)
    {
        _abilityData = abilityData;
        _poolService = poolService;
    }

    /// <summary>The projectile in flight, or null.</summary>
    public Projectile? Projectile => _projectile;

    public override void Cast()
    {
        NotifyCastStarted();
        _castDelayTimer.OnComplete += ReleaseProjectile;
        // Without an AttackSpeed stat the delay is 0.
        var delay = _statsController.TryGetStat(StatId.AttackSpeed, out var stat) ? stat.TotalFloat : 0f;
        _castDelayTimer.Start(delay, 0f);
    }

    public override void Dispose() => _castDelayTimer.Dispose();

    private void ReleaseProjectile()
    {
        // Cast subscribes again for the next shot; a handler left here would then fire two
        // projectiles.
        _castDelayTimer.OnComplete -= ReleaseProjectile;
        var template = _abilityData.Projectile;
        var origin = _abilityCaster.Attack?.AttackOrigin;
        var projectile = template is null || origin is null ? null : _poolService.Spawn(template, origin.Position, Quaternion.Identity);
        if (projectile is null)
        {
            // Nothing to fly: end the cast so the group can be cast again.
            Log.Error("ProjectileShotAbility " + Id + ": no projectile could be fired; the cast ends at once.");
            NotifyCastCompleted();
            return;
        }

        _projectile = projectile;
        // Subscribed and given its stats and team before Release, so the projectile is fully set
        // up when it starts to move.
        projectile.DespawnRequested += DespawnProjectile;
        projectile.SetStats(_statsController, _abilityData.Team);
        projectile.Release(Vector3.UnitX);
    }

    private void DespawnProjectile(Projectile projectile)
    {
        // The instance goes back to the pool and may be spawned again, so a handler left on it
        // would run twice at its next despawn.
        projectile.DespawnRequested -= DespawnProjectile;
        // The field is cleared only if it still holds this projectile; a later shot stored there
        // stays.
        if (_projectile == projectile)
        {
            _projectile = null;
        }

        _poolService.Despawn(projectile);
        NotifyCastCompleted();
    }
}
