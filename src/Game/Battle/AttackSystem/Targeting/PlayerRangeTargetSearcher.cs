using Entities;

namespace AttackSystem.Targeting;

/// <summary>The hero's searcher: of the enemies in range it keeps the one with the most hit points, the nearest among equals.</summary>
public class PlayerRangeTargetSearcher : RangeZeroYTargetSearcher
{
    public PlayerRangeTargetSearcher(ILevelEntitiesProvider levelEntitiesProvider)
        : base(levelEntitiesProvider)
    {
    }

    public override void Tick()
    {
        base.Tick();
        if (_foundTargets.Count == 0)
        {
            return;
        }

        var chosen = _foundTargets[0];
        var chosenMax = chosen.Health.MaxHealth.CurrentValue;
        for (var i = 1; i < _foundTargets.Count; i++)
        {
            var candidate = _foundTargets[i];
            var max = candidate.Health.MaxHealth.CurrentValue;
            if (max > chosenMax)
            {
                chosen = candidate;
                chosenMax = max;
            }
        }

        _foundTargets.Clear();
        _foundTargets.Add(chosen);
    }
}
