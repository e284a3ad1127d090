using System.Numerics;
using Engine.Scenes;
using Entities;
using Korvex.StatSystem;
using OstrumDev.Pooling.Runtime.Behaviours;

namespace AttackSystem.Projectiles;

/// <summary>
/// A pooled projectile fired with its shooter's stats and team. It never despawns itself: it asks, and the attack or
/// ability that spawned it returns it to the pool.
/// </summary>
public abstract class Projectile : Component, IPoolable, IInitializablePoolable
{
    protected StatsController _statsController = new();
    protected EntityTeam _team;

    /// <summary>Raised when the projectile is done; the spawner despawns it.</summary>
    public event Action<Projectile>? DespawnRequested;

    /// <summary>The shooter's team; its hits land only on other teams.</summary>
    public EntityTeam Team => _team;

    public virtual void OnSpawn()
    {
    }

    public virtual void OnDespawn() => SetImproved(false);

    void IPoolable.OnSpawn() => OnSpawn();

    void IPoolable.OnDespawn()
    {
        // A recycling pool takes a copy back before it asked: its spawner's subscription must not carry over to
        // the next spawner, or the copy would be despawned twice when it lands.
        DespawnRequested = null;
        OnDespawn();
    }

    /// <summary>Called once, when the pool creates the copy.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void SetStats(StatsController statsController, EntityTeam team)
    {
        _statsController = statsController;
        _team = team;
    }

    public abstract void Release(Vector3 direction);

    public virtual void RequestDespawn() => DespawnRequested?.Invoke(this);

    public virtual void SetImproved(bool improved)
    {
    }

    /// <summary>The shooter's total of <paramref name="id"/>, or 0 when its stats lack it.</summary>
    protected float ShooterStat(StatId id) => _statsController.TryGetStat(id, out var stat) ? stat.TotalFloat : 0f;
}
