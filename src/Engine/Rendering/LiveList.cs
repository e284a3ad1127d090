namespace Engine.Rendering;

/// <summary>
/// The live members of one kind (renderers, animators, emitters): O(1) add, removal that keeps registration order, safe to change while it is
/// being walked (removed slots are nulled and compacted after the walk), allocation-free once grown.
/// </summary>
internal sealed class LiveList<T>
    where T : class, IRegistered
{
    private T?[] _items = new T?[16];
    private int _walkers;
    private bool _holes;

    /// <summary>Slots in use, holes included while a walk is on.</summary>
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
            Array.Resize(ref _items, _items.Length * 2);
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
        if (_walkers > 0)
        {
            _items[index] = null;
            _holes = true;
            return;
        }

        RemoveAt(index);
    }

    /// <summary>Call before walking the slots by index; pair with <see cref="EndWalk"/>.</summary>
    public void BeginWalk() => _walkers++;

    public void EndWalk()
    {
        if (--_walkers > 0 || !_holes)
        {
            return;
        }

        _holes = false;
        var write = 0;
        for (var read = 0; read < Count; read++)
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
    }

    private void RemoveAt(int index)
    {
        // Keep the order of registration: drawing ties and update order stay repeatable.
        var last = Count - 1;
        for (var i = index; i < last; i++)
        {
            var moved = _items[i + 1]!;
            moved.RegistryIndex = i;
            _items[i] = moved;
        }

        _items[last] = null;
        Count = last;
    }
}
