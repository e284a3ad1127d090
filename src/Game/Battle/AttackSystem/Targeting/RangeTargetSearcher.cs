using System.Numerics;
using Engine.Logging;
using Entities;

namespace AttackSystem.Targeting;

/// <summary>Finds the living entities of the other teams within the owner's attack range, nearest first.</summary>
public class RangeTargetSearcher : TargetSearcher
{
    // Below this many finds a plain insertion sort is cheaper than sorting keys.
    private const int InsertionSortLimit = 16;

    protected readonly ILevelEntitiesProvider _levelEntitiesProvider;

    // Reused every tick so a search allocates nothing once the arrays have grown.
    private float[] _distances = new float[8];
    private SortKey[] _keys = new SortKey[8];
    private IEntity[] _sorted = new IEntity[8];
    private bool _missingRangeReported;

    public RangeTargetSearcher(ILevelEntitiesProvider levelEntitiesProvider) => _levelEntitiesProvider = levelEntitiesProvider;

    public override void Tick()
    {
        _foundTargets.Clear();
        var squaredRange = SquaredRange();
        var origin = OriginPosition;
        var lists = _levelEntitiesProvider.GetOppositeTeamLists(_ownerTeam);
        var found = 0;
        for (var l = 0; l < lists.Count; l++)
        {
            var list = lists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var entity = list[i];
                var point = entity.CenterPoint.Position;
                if (InRange(point, origin, squaredRange) && !entity.Health.IsDead)
                {
                    if (found == _distances.Length)
                    {
                        Array.Resize(ref _distances, found * 2);
                    }

                    _distances[found++] = Vector3.DistanceSquared(origin, point);
                    _foundTargets.Add(entity);
                }
            }
        }

        if (found > 1)
        {
            SortByDistance(_foundTargets, found);
        }
    }

    /// <summary>Whether the target's centre lies strictly closer to the origin than the attack range.</summary>
    public bool InRange(IEntity target) => InRange(target.CenterPoint.Position, OriginPosition, SquaredRange());

    /// <summary>The range test on positions read once per candidate, against the range read once per search.</summary>
    protected virtual bool InRange(Vector3 point, Vector3 origin, float squaredRange) => Vector3.DistanceSquared(point, origin) < squaredRange;

    protected Vector3 OriginPosition => _origin?.Position ?? Vector3.Zero;

    protected float SquaredRange()
    {
        if (!_statsController.TryGetStat(StatId.AttackRange, out var range))
        {
            if (!_missingRangeReported)
            {
                _missingRangeReported = true;
                Log.Error("TargetSearcher: the owner's stats have no AttackRange; it finds no targets.");
            }

            return 0f;
        }

        var value = range.TotalFloat;
        return value * value;
    }

    /// <summary>Stable sort by squared distance in all three axes: equal distances keep the registry's order.</summary>
    private void SortByDistance(List<IEntity> targets, int count)
    {
        if (count <= InsertionSortLimit)
        {
            InsertionSort(targets, count);
            return;
        }

        // Many finds: sort (distance, place) keys, which keeps ties in order in n log n however the crowd stands.
        if (_keys.Length < count)
        {
            _keys = new SortKey[Math.Max(count, _keys.Length * 2)];
            _sorted = new IEntity[_keys.Length];
        }

        for (var i = 0; i < count; i++)
        {
            _keys[i] = new SortKey(_distances[i], i);
            _sorted[i] = targets[i];
        }

        _keys.AsSpan(0, count).Sort();
        for (var i = 0; i < count; i++)
        {
            targets[i] = _sorted[_keys[i].Index];
        }

        Array.Clear(_sorted, 0, count);
    }

    private void InsertionSort(List<IEntity> targets, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var entity = targets[i];
            var distance = _distances[i];
            var j = i - 1;
            while (j >= 0 && _distances[j] > distance)
            {
                targets[j + 1] = targets[j];
                _distances[j + 1] = _distances[j];
                j--;
            }

            targets[j + 1] = entity;
            _distances[j + 1] = distance;
        }
    }

    private readonly record struct SortKey(float Distance, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            // The insertion sort's order: a key moves before another only when strictly nearer.
            if (Distance < other.Distance)
            {
                return -1;
            }

            if (Distance > other.Distance)
            {
                return 1;
            }

            return Index.CompareTo(other.Index);
        }
    }
}
