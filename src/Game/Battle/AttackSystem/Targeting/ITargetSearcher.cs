using Engine.Scenes;
using Entities;
using Korvex.StatSystem;

namespace AttackSystem.Targeting;

/// <summary>Collects, on each tick, the living entities of the other teams within the attack range, nearest first.</summary>
public interface ITargetSearcher
{
    void SetTeam(EntityTeam team);

    void SetSearchOrigin(Transform origin);

    void SetStats(StatsController statsController);

    /// <summary>The current result itself (not a copy); it changes only at the next tick.</summary>
    List<IEntity> GetTargets();

    void Tick();
}
