using OstrumDev.IdentifierSystem;
using Entities;

namespace GameAbilities;

/// <summary>What an ability is built from: its id, side and the configuration's own stat list.</summary>
public class AbilityData
{
    public Identifier Id;
    public EntityTeam Team;
    public List<StatSet> Stats = new();
}
