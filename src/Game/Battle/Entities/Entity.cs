using Engine.Scenes;
using HealthSystems;
using Korvex.StatSystem;

namespace Entities;

/// <summary>Base component of the enemies: a team, an aim point, a health and a stats list of its own.</summary>
public class Entity : Component, IEntity
{
    [Authored]
    private Transform? _centerPoint;

    private readonly StatsController _statsController = new();
    private EntityTeam _team;

    public virtual EntityTeam Team
    {
        get => _team;
        set => _team = value;
    }

    /// <summary>The aim point set in the template, or the object's own transform.</summary>
    public Transform CenterPoint => _centerPoint ?? Transform;

    /// <inheritdoc/>
    public IHealth Health { get; } = new HealthComponent();

    /// <inheritdoc/>
    public StatsController Stats => _statsController;

    /// <summary>Sets the aim point (templates are built in code).</summary>
    public void SetCenterPoint(Transform centerPoint) => _centerPoint = centerPoint;
}
