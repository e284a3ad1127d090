using System.Text.Json.Serialization;
using R3;

namespace GameResourceSystem.Data;

/// <summary>An amount of one resource kind; prices, rewards and wallet entries are made of it. Listeners hear every change of the count.</summary>
[Serializable]
[JsonConverter(typeof(GameResourceJsonConverter))]
public sealed class GameResource : IComparable<GameResource>
{
    public GameResource()
        : this(GameResourceId.None, 0)
    {
    }

    public GameResource(GameResourceId id, int count)
    {
        Id = id;
        _count = new ReactiveProperty<int>(count);
        _owner = new CountOwner(this);
    }

    public GameResource(GameResource gameResource, int count)
        : this(gameResource.Id, count)
    {
    }

    public GameResourceId Id;

    private ReactiveProperty<int> _count;
    private CountOwner _owner;

    /// <summary>The amount; a write of the same value notifies nobody.</summary>
    public ReactiveProperty<int> Count
    {
        get
        {
            // A template copy shares the source's fields; it takes a count of its own before anyone can listen.
            if (!ReferenceEquals(_owner.Resource, this))
            {
                _count = new ReactiveProperty<int>(_count.Value);
                _owner = new CountOwner(this);
            }

            return _count;
        }
    }

    /// <summary>A new resource of the same id and current count, independent of this one.</summary>
    public GameResource GetCopy() => new(Id, Count.Value);

    public static bool operator >(GameResource? a, GameResource? b) => a is not null && b is not null && a.Count.Value > b.Count.Value;

    public static bool operator <(GameResource? a, GameResource? b) => a is not null && b is not null && a.Count.Value < b.Count.Value;

    public static bool operator >=(GameResource? a, GameResource? b) => a is not null && b is not null && a.Count.Value >= b.Count.Value;

    public static bool operator <=(GameResource? a, GameResource? b) => a is not null && b is not null && a.Count.Value <= b.Count.Value;

    public static bool operator ==(GameResource? a, GameResource? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        return a is not null && b is not null && a.Id == b.Id && a.Count.Value == b.Count.Value;
    }

    public static bool operator !=(GameResource? a, GameResource? b) => !(a == b);

    public override bool Equals(object? obj) => obj is GameResource other && this == other;

    // The count changes, so the hash rests on the id alone.
    public override int GetHashCode() => (int)Id;

    /// <summary>Orders by id, then by count; nothing in the game sorts resources.</summary>
    public int CompareTo(GameResource? other)
    {
        if (other is null)
        {
            return 1;
        }

        var byId = Id.CompareTo(other.Id);
        return byId != 0 ? byId : Count.Value.CompareTo(other.Count.Value);
    }

    public override string ToString() => Id + " " + Count.Value;

    /// <summary>Names the resource a count belongs to; not copied with templates, so a copy sees it is one.</summary>
    private sealed class CountOwner
    {
        public CountOwner(GameResource resource) => Resource = resource;

        public GameResource Resource { get; }
    }
}
