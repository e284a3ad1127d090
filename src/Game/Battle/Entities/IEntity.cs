using Engine.Scenes;
using HealthSystems;
using Korvex.StatSystem;

namespace Entities;

/// <summary>Anything that can be attacked: a team, an aim point, a health and stats.</summary>
public interface IEntity
{
    EntityTeam Team { get; }

    Transform CenterPoint { get; }

    IHealth Health { get; }

    StatsController Stats { get; }
}
