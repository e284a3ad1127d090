namespace GameAbilities;

/// <summary>Builds an ability's data from its configuration.</summary>
public class AbilityDataBuilder
{
    private readonly AbilityConfiguration _config;
    private readonly AbilityData _data;

    public AbilityDataBuilder(AbilityConfiguration config)
        : this(config, new AbilityData())
    {
    }

    protected AbilityDataBuilder(AbilityConfiguration config, AbilityData data)
    {
        _config = config;
        _data = data;
    }

    /// <summary>Copies the id, the stat list (the configured list itself) and the team into the data.</summary>
    public virtual AbilityData Build()
    {
        _data.Id = _config.Id;
        _data.Stats = _config.Stats;
        _data.Team = _config.Team;
        return _data;
    }
}
