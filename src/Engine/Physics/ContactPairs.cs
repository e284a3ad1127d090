using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>A contact callback waiting to be delivered to both colliders' objects after the step.</summary>
internal readonly record struct PendingContact(ContactEvent Kind, Collider A, Collider B);

/// <summary>
/// Which collider pairs touch: trigger pairs found by the scan after each step, solid pairs counted from the solver's
/// contacts (a capsule is several shapes, but one pair). Turns changes into enter and exit news.
/// </summary>
internal sealed class ContactPairs
{
    private readonly Dictionary<long, TriggerPair> _triggers = new();
    private readonly Dictionary<long, SolidPair> _solids = new();

    public int TriggerPairCount => _triggers.Count;

    public bool IsTriggerPairSeen(Collider a, Collider b, int stamp) =>
        _triggers.TryGetValue(Key(a, b), out var pair) && pair.Stamp == stamp;

    public void MarkTriggerPair(Collider a, Collider b, int stamp, List<PendingContact> events)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_triggers, Key(a, b), out var exists);
        if (!exists)
        {
            slot = new TriggerPair(a, b);
            events.Add(new PendingContact(ContactEvent.TriggerEnter, a, b));
        }

        slot.Stamp = stamp;
    }

    /// <summary>Every trigger pair not seen in this scan has ended.</summary>
    public void EndTriggerScan(int stamp, List<PendingContact> events)
    {
        foreach (var (key, pair) in _triggers)
        {
            if (pair.Stamp != stamp)
            {
                events.Add(new PendingContact(ContactEvent.TriggerExit, pair.A, pair.B));
                _triggers.Remove(key);
            }
        }
    }

    public void BeginCollision(Collider a, Collider b, List<PendingContact> events)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_solids, Key(a, b), out var exists);
        if (!exists)
        {
            slot = new SolidPair(a, b);
            events.Add(new PendingContact(ContactEvent.CollisionEnter, a, b));
        }

        slot.Count++;
    }

    public void EndCollision(Collider a, Collider b, List<PendingContact> events)
    {
        var key = Key(a, b);
        ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(_solids, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref slot))
        {
            return;
        }

        slot.Count--;
        if (slot.Count <= 0)
        {
            events.Add(new PendingContact(ContactEvent.CollisionExit, slot.A, slot.B));
            _solids.Remove(key);
        }
    }

    private static long Key(Collider a, Collider b)
    {
        var low = Math.Min(a.Id, b.Id);
        var high = Math.Max(a.Id, b.Id);
        return ((long)low << 32) | (uint)high;
    }

    private struct TriggerPair(Collider a, Collider b)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public int Stamp;
    }

    private struct SolidPair(Collider a, Collider b)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public int Count;
    }
}
