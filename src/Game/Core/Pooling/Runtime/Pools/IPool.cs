using Engine.Scenes;

namespace OstrumDev.Pooling.Runtime.Pools;

/// <summary>The copies of one template: stored, spawned and all ever made.</summary>
public interface IPool
{
    PoolInfo Info { get; }

    void Initialize();

    /// <summary>A copy, or null when a pool without recycling is full.</summary>
    T? Spawn<T>()
        where T : Component;

    void Despawn<T>(T item)
        where T : Component;

    void DespawnDelayed<T>(T item, float delay)
        where T : Component;

    bool HasItemsToSpawn();
}
