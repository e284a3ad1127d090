using Engine.Logging;

namespace Korvex.StatSystem;

/// <summary>
/// The shared stat definitions (content/config/stats.json). Stat lists in other assets name a stat by id only; they
/// are pointed at these definitions after loading, so every stat of one id reads the same limits.
/// </summary>
[Serializable]
public sealed class StatDefinitions
{
    /// <summary>Catalog key of the definitions asset.</summary>
    public const string AssetKey = "StatDefinitions";

    /// <summary>One definition per stat id, as authored.</summary>
    public List<StatDataScriptable> Stats = new();

    private Dictionary<StatId, StatDataScriptable>? _byId;

    /// <summary>The definition of <paramref name="id"/>, or null when none is authored.</summary>
    public StatDataScriptable? Find(StatId id)
    {
        if (_byId is null)
        {
            _byId = new Dictionary<StatId, StatDataScriptable>();
            foreach (var definition in Stats)
            {
                if (definition is null)
                {
                    // A stray null in the asset's list must not keep every other definition from being found.
                    Log.Error("Stats: " + AssetKey + " has an empty entry; it is skipped.");
                    continue;
                }

                if (!_byId.TryAdd(definition.Id, definition))
                {
                    Log.Error("Stats: the definition of " + definition.Id + " appears twice; the first one is used.");
                }
            }
        }

        return _byId.GetValueOrDefault(id);
    }

    /// <summary>Points every entry at the shared definition of its id; an id without one keeps its default limits, with a log line.</summary>
    public void Resolve(List<StatSet>? stats, string owner)
    {
        if (stats is null)
        {
            return;
        }

        for (var i = 0; i < stats.Count; i++)
        {
            var set = stats[i];
            set.StatData = Shared(set.StatData, owner);
            stats[i] = set;
        }
    }

    /// <summary>Points every progression's stat at the shared definition of its id.</summary>
    public void Resolve(StatProgressionData[]? progressions, string owner)
    {
        if (progressions is null)
        {
            return;
        }

        foreach (var progression in progressions)
        {
            if (progression is null)
            {
                Log.Error("Stats: " + owner + " has an empty stat progression entry; it is skipped.");
                continue;
            }

            progression.Data = Shared(progression.Data, owner);
        }
    }

    private StatDataScriptable Shared(StatDataScriptable? local, string owner)
    {
        if (local is null)
        {
            Log.Error("Stats: " + owner + " has a stat entry without a stat id; Hp is assumed.");
            local = new StatDataScriptable();
        }

        var shared = Find(local.Id);
        if (shared is not null)
        {
            return shared;
        }

        Log.Error("Stats: " + owner + " names stat " + local.Id + ", which " + AssetKey + " does not define; it has no limits.");
        return local;
    }
}
