/*
 * Bundles a pool's stored, spawned and total lists so that they can be read from outside the pool.
 */
using Engine.Scenes;

namespace OstrumDev.Pooling.Runtime.Pools;

/// <summary>Live views of a pool's three lists, for inspection.</summary>
[Serializable]
public sealed class PoolInfo
{
    public PoolInfo()
        : this(new List<Component>(), new List<Component>(), new List<Component>())
    {
    }

    public PoolInfo(List<Component> storedItems, List<Component> spawnedItems, List<Component> totalItems)
    {
        // Keeps the caller's lists, not copies: later changes by the pool show here, and edits
        // made here would alter the pool.
        StoredItems = storedItems;
        SpawnedItems = spawnedItems;
        TotalItems = totalItems;
    }

    public List<Component> StoredItems { get; }

    public List<Component> SpawnedItems { get; }

    public List<Component> TotalItems { get; }
}
