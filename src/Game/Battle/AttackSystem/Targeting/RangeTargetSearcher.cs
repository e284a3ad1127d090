using System.Numerics;
using Engine.Logging;
using Entities;

namespace AttackSystem.Targeting;

/// <summary>Finds the living entities of the other teams within the owner's attack range, nearest first.</summary>
public class RangeTargetSearcher : TargetSearcher
{
    protected readonly ILevelEntitiesProvider _levelEntitiesProvider;

    // Reused every tick so a search allocates nothing once the lists have grown.
    private readonly List<IEntity> _candidates = new();
    private float[] _distances = new float[8];
    private bool _missingRangeReported;

    public RangeTargetSearcher(ILevelEntitiesProvider levelEntitiesProvider) => _levelEntitiesProvider = levelEntitiesProvider;

    public override void Tick()
    {
        _foundTargets.Clear();
        _levelEntitiesProvider.GetAllEntitiesInOppositeTeam(_ownerTeam, _candidates);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var entity = _candidates[i];
            if (InRange(entity) && !entity.Health.IsDead)
            {
                _foundTargets.Add(entity);
            }
        }

        _candidates.Clear();
        if (_foundTargets.Count > 1)
        {
            SortByDistance(_foundTargets);
        }
    }

    /// <summary>Whether the target's centre lies strictly closer to the origin than the attack range.</summary>
    public virtual bool InRange(IEntity target) => Vector3.DistanceSquared(target.CenterPoint.Position, OriginPosition) < SquaredRange();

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

    /// <summary>Stable insertion sort by squared distance in all three axes: equal distances keep the registry's order.</summary>
    private void SortByDistance(List<IEntity> targets)
    {
        var count = targets.Count;
        if (_distances.Length < count)
        {
            _distances = new float[Math.Max(count, _distances.Length * 2)];
        }

        var origin = OriginPosition;
        for (var i = 0; i < count; i++)
        {
            _distances[i] = Vector3.DistanceSquared(origin, targets[i].CenterPoint.Position);
        }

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
}
