using System.Numerics;
using Entities;

namespace AttackSystem.Targeting;

/// <summary>A range searcher whose range test ignores height: only x and z count (the order still uses all three).</summary>
public class RangeZeroYTargetSearcher : RangeTargetSearcher
{
    public RangeZeroYTargetSearcher(ILevelEntitiesProvider levelEntitiesProvider)
        : base(levelEntitiesProvider)
    {
    }

    protected override bool InRange(Vector3 point, Vector3 origin, float squaredRange)
    {
        point.Y = 0f;
        origin.Y = 0f;
        return Vector3.DistanceSquared(point, origin) < squaredRange;
    }
}
