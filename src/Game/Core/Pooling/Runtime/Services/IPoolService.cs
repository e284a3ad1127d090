using System.Numerics;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;

namespace OstrumDev.Pooling.Runtime.Services;

/// <summary>Spawns and despawns pooled copies of templates; finds or makes each template's pool on demand.</summary>
public interface IPoolService
{
    void Initialize();

    void AddPool<T>(IPoolableItemFactory<T> factory, PoolConfiguration? poolConfiguration = null, T? prefab = null)
        where T : Component;

    void AddPool<T>(PoolConfiguration poolConfiguration, T? prefab = null)
        where T : Component;

    /// <summary>A copy of <paramref name="prefab"/> placed as asked, or null when its pool is full and does not recycle.</summary>
    T? Spawn<T>(T prefab, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
        where T : Component;

    void Despawn<T>(T item, float delay = 0f)
        where T : Component;

    T? SpawnAndDespawnInTime<T>(T prefab, float timeToDespawn, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
        where T : Component;

    bool HasItemsToSpawn<T>(T item)
        where T : Component;

    bool HasPoolForItem<T>(T item)
        where T : Component;
}
