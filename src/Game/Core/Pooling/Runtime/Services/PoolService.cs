/*
 * Hands out and takes back pooled copies of template objects. A spawn looks up the pool by the
 * template's scene object, creating it on first use, and links the copy to its pool; a despawn
 * consumes that link to find the way back. Pools come from authored configurations in Initialize,
 * from AddPool, or on demand, and all pass through AddPoolInternal. Construct must run before
 * anything that needs a factory made, and Configure before Initialize if its configurations are to
 * be pooled up front.
 */
using System.Numerics;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Behaviours;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;
using OstrumDev.Pooling.Runtime.Helpers;
using OstrumDev.Pooling.Runtime.Pools;

namespace OstrumDev.Pooling.Runtime.Services;

/// <summary>
/// The level's pools: one per template, made on first use from the template's configuration (or the default), with
/// a record of which pool every spawned copy came from so callers despawn without naming it.
/// </summary>
public sealed class PoolService : Component, IPoolService, IDelayedInvoker
{
    [Authored]
    private PoolConfiguration _defaultPoolConfig = new();

    [Authored]
    private PoolConfiguration[] _poolConfigs = [];

    /// <summary>
    /// Keyed by the scene object of the factory's prefab, so two components on one template share a
    /// pool.
    /// </summary>
    private readonly Dictionary<SceneObject, IPool> _pools = new();
    /// <summary>
    /// Keyed by the spawned copy's scene object. An entry lasts from Spawn until Despawn is called,
    /// not until a delayed return finishes.
    /// </summary>
    private readonly Dictionary<SceneObject, IPool> _links = new();
    private PoolFactoryProvider? _factoryProvider;

    [Engine.Injection.Inject]
    public void Construct(PoolFactoryProvider factoryProvider) => _factoryProvider = factoryProvider;

    /// <summary>Sets the authored configurations (scenes are built in code).</summary>
    public void Configure(PoolConfiguration defaultPoolConfig, params PoolConfiguration[] poolConfigs)
    {
        _defaultPoolConfig = defaultPoolConfig;
        _poolConfigs = poolConfigs;
    }

    /// <inheritdoc/>
    public void Initialize()
    {
        // Two configurations whose factories report the same prefab make the second one throw,
        // which ends the loop with the earlier pools already registered.
        foreach (var configuration in _poolConfigs)
        {
            AddPoolInternal<Component>(null, configuration);
        }
    }

    /// <inheritdoc/>
    public void AddPool<T>(IPoolableItemFactory<T> factory, PoolConfiguration? poolConfiguration = null, T? prefab = null)
        where T : Component
    {
        // The prefab only helps choose a configuration here; the pool is still registered under
        // the factory's own prefab.
        poolConfiguration ??= GetPoolConfig(prefab);
        AddPoolInternal(factory, poolConfiguration);
    }

    /// <inheritdoc/>
    public void AddPool<T>(PoolConfiguration poolConfiguration, T? prefab = null)
        where T : Component
    {
        // Works on a clone, so the caller's configuration object is not the one the pool holds.
        var configuration = prefab is null ? poolConfiguration.Clone() : poolConfiguration.Clone<T>(prefab.SceneObject);
        AddPoolInternal<Component>(null, configuration);
    }

    /// <inheritdoc/>
    public T? Spawn<T>(T prefab, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
        where T : Component
    {
        if (prefab is null)
        {
            // No parameter name: the fixed text is the whole message.
            throw new ArgumentNullException(paramName: null, message: "The item you are trying to spawn is null");
        }

        var pool = GetOrCreatePool(prefab);
        var item = pool.Spawn<T>();
        if (item is null)
        {
            // The pool had nothing to give; no link is recorded, so there is nothing to despawn.
            return null;
        }

        _links.TryAdd(item.SceneObject, pool);
        item.Transform.SetParent(parent, worldPositionStays: true);
        // The all-zero rotation of an omitted argument means no rotation.
        item.Transform.SetPositionAndRotation(position, rotation == default ? Quaternion.Identity : rotation);
        return item;
    }

    /// <inheritdoc/>
    public void Despawn<T>(T item, float delay = 0f)
        where T : Component
    {
        if (item is null)
        {
            throw new ArgumentNullException(paramName: null, message: "The item you are trying to despawn is null");
        }

        // The link is removed before the pool acts, even for a delayed return. After Despawn(item,
        // 2f), a second Despawn during those two seconds throws instead of queuing another return.
        if (!_links.Remove(item.SceneObject, out var pool))
        {
            throw new InvalidOperationException("The item you are trying to despawn is either already despawned or was never spawned");
        }

        // Zero and negative delays both return the item at once.
        if (delay > 0f)
        {
            pool.DespawnDelayed(item, delay);
        }
        else
        {
            pool.Despawn(item);
        }
    }

    /// <inheritdoc/>
    public T? SpawnAndDespawnInTime<T>(T prefab, float timeToDespawn, Vector3 position = default, Quaternion rotation = default, Transform? parent = null)
        where T : Component
    {
        var item = Spawn(prefab, position, rotation, parent);
        if (item is not null)
        {
            // A timeToDespawn of 0 or less despawns immediately, so the caller then receives an
            // item already handed back to its pool.
            Despawn(item, timeToDespawn);
        }

        return item;
    }

    /// <inheritdoc/>
    public bool HasItemsToSpawn<T>(T item)
        where T : Component => GetOrCreatePool(item).HasItemsToSpawn();

    /// <inheritdoc/>
    public bool HasPoolForItem<T>(T item)
        where T : Component => _pools.ContainsKey(item.SceneObject);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled game time.</summary>
    public void DelayedInvoke(float delay, Action action) => this.DelayInvoke(delay, action);

    /// <inheritdoc/>
    public Engine.Tasks.Routine RunDelayed(Engine.Tasks.Routine? handle, System.Collections.IEnumerator routine) => RestartRoutine(handle, routine);

    /// <summary>
    /// HasItemsToSpawn also comes through here, so merely asking about an unknown template creates
    /// its pool; HasPoolForItem does not.
    /// </summary>
    private IPool GetOrCreatePool<T>(T prefab)
        where T : Component
    {
        if (_pools.TryGetValue(prefab.SceneObject, out var pool))
        {
            return pool;
        }

        return AddPoolInternal<Component>(null, GetPoolConfig(prefab));
    }

    /// <summary>
    /// The first authored configuration with the same prefab scene object wins and is returned
    /// itself, not cloned. Otherwise the default is cloned, for the given prefab if there is one,
    /// which leaves the shared default as it was.
    /// </summary>
    private PoolConfiguration GetPoolConfig<T>(T? prefab)
        where T : Component
    {
        if (prefab is null)
        {
            return _defaultPoolConfig.Clone();
        }

        foreach (var configuration in _poolConfigs)
        {
            if (configuration.Prefab is not null && configuration.Prefab.SceneObject == prefab.SceneObject)
            {
                return configuration;
            }
        }

        return _defaultPoolConfig.Clone<T>(prefab.SceneObject);
    }

    private IPool AddPoolInternal<T>(IPoolableItemFactory<T>? factory, PoolConfiguration configuration)
        where T : Component
    {
        factory ??= GetFactory<T>(configuration);
        // The key comes from the factory, not from configuration.Prefab, so a custom factory
        // decides which template its pool serves.
        var key = factory.Prefab.SceneObject;
        // A duplicate is refused before its holder is made, so a refused pool leaves nothing behind.
        if (_pools.ContainsKey(key))
        {
            throw new ArgumentException("An item with the same key has already been added. Key: " + key.Name);
        }

        var holder = new SceneObject(SceneObject.Loop, (configuration.Prefab is null ? "Custom" : configuration.Prefab.Name) + " Pool");
        var poolObject = holder.AddComponent<PoolObject>();
        holder.Transform.SetParent(Transform, worldPositionStays: false);
        var pool = new Pool<T>(configuration, factory, this, holder.Transform);
        poolObject.Construct(pool);
        pool.Initialize();
        // Registered only after Initialize returns, so a pool whose initialization throws is never
        // found by later lookups.
        _pools.Add(key, pool);
        return pool;
    }

    private IPoolableItemFactory<T> GetFactory<T>(PoolConfiguration configuration)
        where T : Component
    {
        if (_factoryProvider is null)
        {
            throw new InvalidOperationException("PoolService has no factory provider; it must be constructed by the level container.");
        }

        return _factoryProvider.GetFactory<T>(configuration);
    }
}
