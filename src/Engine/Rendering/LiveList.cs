namespace Engine.Rendering;

/// <summary>
/// The live members of one kind (renderers, animators, emitters): O(1) add and remove, registration order kept, safe
/// to change while it is being walked, allocation-free once grown. A removal leaves a hole that the next walk closes
/// in one pass: pooled objects come and go every few frames, and shifting thousands of renderers at each would cost
/// more than the frame's own work.
/// </summary>
internal sealed class LiveList<T>
    where T : class, IRegistered
{
    private T?[] _items = new T?[16];
    private int _walkers;
    private int _firstHole = int.MaxValue;

    /// <summary>Slots in use, holes included; walkers skip the null ones.</summary>
    public int Count { get; private set; }

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0)
        {
            return;
        }

        if (Count == _items.Length)
        {
            Compact();
            if (Count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        item.RegistryIndex = Count;
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        var index = item.RegistryIndex;
        if (index < 0 || index >= Count || !ReferenceEquals(_items[index], item))
        {
            return;
        }

        item.RegistryIndex = -1;
        _items[index] = null;
        if (index < _firstHole)
        {
            _firstHole = index;
        }
    }

    /// <summary>Call before walking the slots by index; pair with <see cref="EndWalk"/>.</summary>
    public void BeginWalk()
    {
        if (_walkers == 0)
        {
            Compact();
        }

        _walkers++;
    }

    public void EndWalk() => _walkers--;

    private void Compact()
    {
        if (_walkers > 0 || _firstHole >= Count)
        {
            return;
        }

        // Only the slots after the first hole move; the order of registration stays as it was.
        var write = _firstHole;
        for (var read = _firstHole; read < Count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }

            item.RegistryIndex = write;
            _items[write++] = item;
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        _firstHole = int.MaxValue;
    }
}
