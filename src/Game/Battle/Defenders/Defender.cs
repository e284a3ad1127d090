using Entities;
using Korvex.StatSystem;

namespace Defenders;

/// <summary>A fighter that stands on the player tower: its team and stats, switched into battle and ticked by the tower.</summary>
public abstract class Defender : Engine.Scenes.Component
{
    protected EntityTeam _team = EntityTeam.Defender;
    protected StatsController _statsController = new();

    public virtual StatsController Stats => _statsController;

    /// <summary>Makes a fresh stats list from the configured sets.</summary>
    public virtual void Initialize(List<StatSet> statSets) => _statsController = new StatsController(statSets);

    public abstract void SetBattle(bool battle);

    public virtual void Tick(float deltaTime)
    {
    }
}
