using System.Numerics;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;

namespace OstrumDev.Pooling.Runtime.Services;

/// <summary>Spawns and despawns pooled copies of templates; finds or makes each template's pool on demand.</summary>
public interface IPoolService
{
    /// <summary>Makes the pools of the configured templates.</summary>
    void Initialize();

    /// <summary>Adds a pool whose copies <paramref name="factory"/> makes; without a configuration the template's own is used.</summary>
    void AddPool<T>(IPoolableItemFactory<T> factory, PoolConfiguration? poolConfiguration = null, T? prefab = null)
        where T : Component;

    /// <summary>Adds a pool from a copy of <paramref name="poolConfiguration"/>, for <paramref name="prefab"/> when given.</summary>
    void AddPool<T>(PoolConfiguration poolConfiguration, T? prefab = null)
        where T : Component;

    /// <summary>A copy of <paramref name="prefab"/> placed as asked, or null when its pool is full and does not recycle.</summary>
    T? Spawn<T>(T prefab, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
        where T : Component;

    /// <summary>Returns <paramref name="item"/> to its pool, after <paramref name="delay"/> scaled seconds when above 0.</summary>
    void Despawn<T>(T item, float delay = 0f)
        where T : Component;

    /// <summary>Spawns like <see cref="Spawn{T}"/> and returns the copy to its pool after <paramref name="timeToDespawn"/> seconds.</summary>
    T? SpawnAndDespawnInTime<T>(T prefab, float timeToDespawn, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
        where T : Component;

    /// <summary>True while the pool of <paramref name="item"/> holds a stored copy; makes that pool when missing.</summary>
    bool HasItemsToSpawn<T>(T item)
        where T : Component;

    /// <summary>True when a pool exists for the template of <paramref name="item"/>.</summary>
    bool HasPoolForItem<T>(T item)
        where T : Component;
}
