using Engine.Scenes;

namespace OstrumDev.Pooling.Runtime.Pools;

/// <summary>The copies of one template: stored, spawned and all ever made.</summary>
public interface IPool
{
    /// <summary>Live views of the stored, spawned and all copies.</summary>
    PoolInfo Info { get; }

    /// <summary>Makes the configured preload of copies.</summary>
    void Initialize();

    /// <summary>A copy, or null when a pool without recycling is full.</summary>
    T? Spawn<T>()
        where T : Component;

    /// <summary>Returns <paramref name="item"/> to the stored copies.</summary>
    void Despawn<T>(T item)
        where T : Component;

    /// <summary>Returns <paramref name="item"/> after <paramref name="delay"/> scaled seconds, unless it was spawned again meanwhile.</summary>
    void DespawnDelayed<T>(T item, float delay)
        where T : Component;

    /// <summary>True while a stored copy is waiting.</summary>
    bool HasItemsToSpawn();
}
