using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Behaviours;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;
using OstrumDev.Pooling.Runtime.Helpers;

namespace OstrumDev.Pooling.Runtime.Pools;

/// <summary>
/// Copies of one template. Free copies are handed out oldest-returned first; a recycling pool takes back its
/// longest-spawned copy instead of growing; copies are never destroyed by the pool.
/// </summary>
public sealed class Pool<TItem> : IPool
    where TItem : Component
{
    private readonly PoolConfiguration _poolConfiguration;
    private readonly IPoolableItemFactory<TItem> _factory;
    private readonly IDelayedInvoker _delayedInvoker;
    private readonly Transform _itemsHolder;
    private readonly PoolInfo _poolInfo;
    private readonly List<Component> _storedItems = new();
    private readonly List<Component> _spawnedItems = new();
    private readonly List<Component> _totalItems = new();
    private readonly Dictionary<Component, int> _spawnVersions = new();
    private readonly Stack<DelayedDespawn> _freeDelays = new();

    public Pool(PoolConfiguration poolConfiguration, IPoolableItemFactory<TItem> factory, IDelayedInvoker delayedInvoker, Transform itemsHolder)
    {
        _poolConfiguration = poolConfiguration;
        _factory = factory;
        _delayedInvoker = delayedInvoker;
        _itemsHolder = itemsHolder;
        _poolInfo = new PoolInfo(_storedItems, _spawnedItems, _totalItems);
    }

    /// <inheritdoc/>
    public PoolInfo Info => _poolInfo;

    /// <inheritdoc/>
    public void Initialize()
    {
        for (var i = 0; i < _poolConfiguration.Preload; i++)
        {
            CreateNewItem();
        }
    }

    /// <inheritdoc/>
    public T? Spawn<T>()
        where T : Component
    {
        var item = GetItemToSpawn();
        if (item is null)
        {
            return null;
        }

        if (item is not T typed)
        {
            throw new InvalidCastException("Poolable object type is wrong, check object type that configured or make sure it's not null");
        }

        _storedItems.Remove(item);
        _spawnedItems.Add(item);
        _spawnVersions[item] = _spawnVersions.GetValueOrDefault(item) + 1;
        item.Transform.SetParent(null);
        item.SceneObject.SetActive(true);
        if (item is IPoolable poolable)
        {
            poolable.OnSpawn();
        }

        return typed;
    }

    /// <inheritdoc/>
    public void Despawn<T>(T item)
        where T : Component
    {
        if (!_spawnedItems.Contains(item))
        {
            return;
        }

        if (item is IPoolable poolable)
        {
            poolable.OnDespawn();
        }

        _storedItems.Add(item);
        _spawnedItems.Remove(item);
        item.Transform.SetParent(_itemsHolder);
        item.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Despawns after <paramref name="delay"/> scaled seconds, unless the copy was handed to someone else meanwhile
    /// (recycled): a late despawn must not take it away from its new user.
    /// </summary>
    public void DespawnDelayed<T>(T item, float delay)
        where T : Component
    {
        var version = _spawnVersions.GetValueOrDefault(item);

        // Hit effects are despawned this way at every hit: the waits are kept and used again.
        var wait = _freeDelays.Count > 0 ? _freeDelays.Pop() : new DelayedDespawn(this);
        wait.Arm(item, version, delay);
        wait.Handle = _delayedInvoker.RunDelayed(wait.Handle, wait);
    }

    /// <inheritdoc/>
    public bool HasItemsToSpawn() => _storedItems.Count > 0;

    private Component? GetItemToSpawn()
    {
        if (_storedItems.Count > 0)
        {
            return _storedItems[0];
        }

        if (_poolConfiguration.Recycle && _totalItems.Count > 0 && _spawnedItems.Count > 0)
        {
            var oldest = _spawnedItems[0];
            Despawn(oldest);
            return oldest;
        }

        return CreateNewItem();
    }

    private Component? CreateNewItem()
    {
        if (_poolConfiguration.Capacity != 0 && _totalItems.Count >= _poolConfiguration.Capacity)
        {
            return null;
        }

        var item = _factory.Create(_itemsHolder);
        if (item is IInitializablePoolable initializable)
        {
            initializable.Initialize();
        }

        _storedItems.Add(item);
        item.Transform.SetParent(_itemsHolder);
        item.SceneObject.SetActive(false);
        _totalItems.Add(item);
        return item;
    }

    private void EndDelay(DelayedDespawn wait, Component item, int version)
    {
        if (_spawnVersions.GetValueOrDefault(item) == version)
        {
            Despawn(item);
        }

        // Only now free: a despawn above that delays another copy must not take this wait while it still runs.
        _freeDelays.Push(wait);
    }

    /// <summary>One delayed despawn: a scaled wait, then the copy goes back unless it was spawned again since.</summary>
    private sealed class DelayedDespawn(Pool<TItem> pool) : System.Collections.IEnumerator
    {
        private readonly Engine.Tasks.WaitSeconds _wait = new(0f);
        private Component? _item;
        private int _version;
        private int _step;

        public Engine.Tasks.Routine? Handle { get; set; }

        public object? Current { get; private set; }

        public void Arm(Component item, int version, float delay)
        {
            _item = item;
            _version = version;
            _wait.Seconds = delay;
            _step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            if (_step == 0)
            {
                _step = 1;
                Current = _wait;
                return true;
            }

            if (_step == 1)
            {
                _step = 2;
                Current = null;
                var item = _item!;
                _item = null;
                pool.EndDelay(this, item, _version);
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
