/*
 * Keeps the components that take one per-frame hook in a flat list and calls that hook on them in
 * the order they were added. Each component stores its own position in ListIndex under this list's
 * slot, so Remove needs no search and Add can refuse a duplicate. Remove only blanks the entry,
 * and Invoke closes the holes before an outermost pass, because moving entries under a running
 * loop would skip or repeat components.
 */
using Engine.Logging;

namespace Engine.Scenes;

/// <summary>Which per-frame hook a list calls.</summary>
internal enum ComponentHook
{
    Update,
    LateUpdate,
    PhysicsStep,
}

/// <summary>
/// Components that receive one per-frame hook. Removal leaves a hole that is compacted before the next pass,
/// so enabling, disabling and destroying during a pass is safe; components added during a pass wait for the next.
/// </summary>
internal sealed class ComponentList
{
    public const int UpdateSlot = 0;
    public const int LateUpdateSlot = 1;
    public const int PhysicsSlot = 2;

    private readonly int _slot;
    private readonly List<Component?> _items = new();
    private int _holes;
    /// <summary>
    /// Number of Invoke calls now on the stack; above zero, entries must keep their positions.
    /// </summary>
    private int _depth;

    public ComponentList(int slot) => _slot = slot;

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        if (component.ListIndex[_slot] >= 0)
        {
            return;
        }

        component.ListIndex[_slot] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var index = component.ListIndex[_slot];
        if (index < 0)
        {
            return;
        }

        _items[index] = null;
        component.ListIndex[_slot] = -1;
        _holes++;
    }

    public void Invoke(ComponentHook hook)
    {
        if (_depth == 0 && _holes > 0)
        {
            Compact();
        }

        _depth++;
        try
        {
            // The count is fixed up front, so a component appended by a hook lies past the end of
            // this pass.
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is null)
                {
                    continue;
                }

                // The catch sits inside the loop so that one failing component does not cost the
                // later ones their turn.
                try
                {
                    switch (hook)
                    {
                        case ComponentHook.Update:
                            component.InvokeUpdate();
                            break;
                        case ComponentHook.LateUpdate:
                            component.InvokeLateUpdate();
                            break;
                        default:
                            component.InvokePhysicsStep();
                            break;
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, component.Describe() + " failed in " + hook);
                }
            }
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>
    /// Slides survivors down in order and rewrites their stored positions. With [A, null, C], C
    /// moves from 2 to 1, write ends at 2 and one tail entry is cut.
    /// </summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var component = _items[read];
            if (component is null)
            {
                continue;
            }

            component.ListIndex[_slot] = write;
            _items[write++] = component;
        }

        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
