namespace Korvex.StatSystem;

/// <summary>The stats of one fighting object, by id.</summary>
public sealed class StatsController
{
    private readonly Dictionary<StatId, Stat> _stats = new();

    public StatsController()
    {
    }

    public StatsController(List<StatSet> stats) => SetStatList(stats);

    /// <summary>Builds a fresh stat for every entry (a later entry of an id wins); stats of other ids stay.</summary>
    public void SetStatList(List<StatSet> stats)
    {
        foreach (var set in stats)
        {
            _stats[set.StatData.Id] = new Stat(set.StatData, set.BasicValue);
        }
    }

    /// <summary>
    /// As <see cref="SetStatList"/>, but a stat of the same definition already here is reset as new rather than
    /// rebuilt: a pooled entity respawning keeps its stat objects, so a spawn builds nothing.
    /// </summary>
    public void ResetStatList(List<StatSet> stats)
    {
        foreach (var set in stats)
        {
            if (_stats.TryGetValue(set.StatData.Id, out var stat) && ReferenceEquals(stat.Data, set.StatData))
            {
                stat.ResetAsNew(set.BasicValue);
            }
            else
            {
                _stats[set.StatData.Id] = new Stat(set.StatData, set.BasicValue);
            }
        }
    }

    /// <summary>The stat of <paramref name="id"/>, or null when the object has none.</summary>
    public Stat? GetStat(StatId id) => _stats.GetValueOrDefault(id);

    /// <summary>True with the stat of <paramref name="id"/> when the object has one.</summary>
    public bool TryGetStat(StatId id, out Stat stat) => _stats.TryGetValue(id, out stat!);

    /// <summary>A new list of every stat.</summary>
    public List<Stat> GetAllStats() => new(_stats.Values);
}
