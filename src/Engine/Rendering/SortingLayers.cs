using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// The named sorting layers of one engine, drawn in the order they were defined ("Default" first unless
/// placed otherwise). Renderers name their layer; an unknown name draws on "Default" after one log line.
/// </summary>
public sealed class SortingLayers
{
    /// <summary>The layer every renderer starts on.</summary>
    public const string DefaultName = "Default";

    private readonly List<string> _names = new() { DefaultName };
    private readonly Dictionary<string, int> _order = new(StringComparer.Ordinal) { [DefaultName] = 0 };
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>Grows whenever the layer list changes, so renderers re-resolve their names.</summary>
    public int Version { get; private set; }

    /// <summary>The layer names in drawing order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the list with <paramref name="names"/> in drawing order; "Default" is added first when absent.</summary>
    public void SetLayers(IEnumerable<string> names)
    {
        _names.Clear();
        _order.Clear();
        foreach (var name in names)
        {
            Add(name);
        }

        if (!_order.ContainsKey(DefaultName))
        {
            _names.Insert(0, DefaultName);
            Reindex();
        }

        Version++;
    }

    /// <summary>Adds a layer drawn above every existing one; a name already defined keeps its place.</summary>
    public void Add(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("Rendering: a sorting layer needs a name; ignored.");
            return;
        }

        if (_order.ContainsKey(name))
        {
            return;
        }

        _order[name] = _names.Count;
        _names.Add(name);
        Version++;
    }

    /// <summary>Whether a layer named <paramref name="name"/> exists.</summary>
    public bool Contains(string name) => _order.ContainsKey(name);

    /// <summary>Drawing position of the layer, or -1 when no layer has that name.</summary>
    public int IndexOf(string name) => _order.TryGetValue(name, out var index) ? index : -1;

    /// <summary>Drawing position of "Default".</summary>
    public int DefaultIndex => _order[DefaultName];

    /// <summary>Logs an unknown layer name once per name, however many renderers use it.</summary>
    internal void WarnUnknown(string name, string user)
    {
        if (_warned.Add(name))
        {
            Log.Warning("Rendering: unknown sorting layer '" + Log.Bound(name) + "' (first used by " + user + "); drawn on " + DefaultName + ".");
        }
    }

    private void Reindex()
    {
        _order.Clear();
        for (var i = 0; i < _names.Count; i++)
        {
            _order[_names[i]] = i;
        }
    }
}
