using Korvex.StatSystem;
using OstrumDev.IdentifierSystem;

namespace GameAbilities;

/// <summary>One caster's ability: its own stats and id, and the events that bracket a cast.</summary>
public abstract class Ability : IDisposable
{
    protected readonly IAbilityCaster _abilityCaster;
    protected readonly StatsController _statsController;

    protected Ability(AbilityData abilityData, IAbilityCaster abilityCaster)
    {
        _abilityCaster = abilityCaster;
        _statsController = new StatsController(abilityData.Stats);
        Id = abilityData.Id;
    }

    public Identifier Id { get; }

    public IAbilityCaster Caster => _abilityCaster;

    public StatsController Stats => _statsController;

    public event Action<Ability>? CastStarted;

    public event Action<Ability>? CastCompleted;

    public abstract void Cast();

    /// <summary>Ends the cast early; the base only reports it complete.</summary>
    public virtual void Interrupt() => NotifyCastCompleted();

    public virtual void NotifyCastCompleted() => CastCompleted?.Invoke(this);

    public virtual void NotifyCastStarted() => CastStarted?.Invoke(this);

    public virtual void Dispose()
    {
    }
}
