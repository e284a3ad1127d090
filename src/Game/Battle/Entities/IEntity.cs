using Engine.Scenes;
using HealthSystems;
using Korvex.StatSystem;

namespace Entities;

/// <summary>Anything that can be attacked: a team, an aim point, a health and stats.</summary>
public interface IEntity
{
    /// <summary>The side the entity fights for.</summary>
    EntityTeam Team { get; }

    /// <summary>Where attacks aim.</summary>
    Transform CenterPoint { get; }

    /// <summary>The entity's hit points.</summary>
    IHealth Health { get; }

    /// <summary>The entity's stats by id.</summary>
    StatsController Stats { get; }
}
