using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace AttackSystem.Targeting;

/// <summary>The state every searcher shares: the owner's team and stats, the search origin and the current result.</summary>
public abstract class TargetSearcher : ITargetSearcher
{
    protected EntityTeam _ownerTeam;
    protected List<IEntity> _foundTargets = new();
    protected StatsController _statsController = new();
    protected Transform? _origin;

    public virtual void SetTeam(EntityTeam team) => _ownerTeam = team;

    public virtual void SetSearchOrigin(Transform origin) => _origin = origin;

    public virtual void SetStats(StatsController statsController) => _statsController = statsController;

    public virtual List<IEntity> GetTargets() => _foundTargets;

    public abstract void Tick();
}
