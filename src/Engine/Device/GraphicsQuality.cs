using Engine.Logging;
using Engine.Time;

namespace Engine.Device;

/// <summary>
/// The device's graphics settings: a quality level (an index into <see cref="Levels"/>), the render resolution
/// and the fixed-DPI scaling factor. The host reads them to choose how it draws: the level's anti-aliasing, shape
/// detail and particle density, and the resolution as the size the world is drawn at.
/// </summary>
public sealed class GraphicsQuality : IEngineModule
{
    // Shapes come with smooth edges of their own; multisampling, which on a software driver costs more than all of
    // the rest of a frame, is kept for the level above the usual highest.
    private static readonly QualityLevel[] DefaultLevels =
    [
        new("Low", 0, 16, 0.5f),
        new("Medium", 0, 24, 0.75f),
        new("High", 0, 40, 1f),
        new("Ultra", 4, 40, 1f),
    ];

    /// <summary>The level in force until one is set: "High".</summary>
    public const int DefaultLevel = 2;

    private QualityLevel[] _levels = DefaultLevels;
    private string[] _levelNames = NamesOf(DefaultLevels);

    /// <summary>The names of the quality levels, lowest first.</summary>
    public IReadOnlyList<string> LevelNames => _levelNames;

    /// <summary>The quality levels, lowest first.</summary>
    public IReadOnlyList<QualityLevel> Levels => _levels;

    /// <summary>The current quality level; <see cref="DefaultLevel"/> until set.</summary>
    public int Level { get; private set; } = DefaultLevel;

    /// <summary>The values of the current level.</summary>
    public QualityLevel Current => _levels[Level];

    /// <summary>Whether the last level switch also applied the expensive changes (anti-aliasing and the like).</summary>
    public bool ExpensiveChangesApplied { get; private set; }

    /// <summary>The render resolution; 0 until set, which means the window's size.</summary>
    public int ResolutionWidth { get; private set; }

    public int ResolutionHeight { get; private set; }

    public bool FullScreen { get; private set; }

    /// <summary>Scaling factor of the fixed-DPI resolution mode.</summary>
    public float DpiScalingFactor { get; set; } = 1f;

    /// <summary>Raised after the level or the resolution changes.</summary>
    public event Action? Changed;

    public void Attach(EngineLoop loop)
    {
    }

    /// <summary>Replaces the level list (at least one name); the level is clamped into it.</summary>
    public void SetLevelNames(IReadOnlyList<string> names)
    {
        if (names.Count == 0)
        {
            throw new ArgumentException("At least one quality level is needed.", nameof(names));
        }

        var levels = new QualityLevel[names.Count];
        for (var i = 0; i < levels.Length; i++)
        {
            // A name past the known levels costs what the highest known level costs.
            var template = _levels[Math.Min(i, _levels.Length - 1)];
            levels[i] = template with { Name = names[i] };
        }

        SetLevels(levels);
    }

    /// <summary>Replaces the levels (at least one; values out of range are clamped); the level is clamped into them.</summary>
    public void SetLevels(IReadOnlyList<QualityLevel> levels)
    {
        if (levels.Count == 0)
        {
            throw new ArgumentException("At least one quality level is needed.", nameof(levels));
        }

        var clamped = new QualityLevel[levels.Count];
        for (var i = 0; i < clamped.Length; i++)
        {
            clamped[i] = levels[i].Clamped();
        }

        _levels = clamped;
        _levelNames = NamesOf(clamped);
        Level = Math.Min(Level, _levels.Length - 1);
        Changed?.Invoke();
    }

    /// <summary>The level index nearest <paramref name="level"/> inside the list.</summary>
    public int ClampLevel(int level) => Math.Clamp(level, 0, _levels.Length - 1);

    /// <summary>Switches to <paramref name="level"/>; an index outside the list is logged and clamped.</summary>
    public void SetLevel(int level, bool applyExpensiveChanges)
    {
        var clamped = ClampLevel(level);
        if (clamped != level)
        {
            Log.Warning("GraphicsQuality: there is no quality level " + level + "; using " + clamped + ".");
        }

        Level = clamped;
        ExpensiveChangesApplied = applyExpensiveChanges;
        Changed?.Invoke();
    }

    /// <summary>Sets the render resolution (at least 1 × 1).</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        ResolutionWidth = Math.Max(1, width);
        ResolutionHeight = Math.Max(1, height);
        FullScreen = fullScreen;
        Changed?.Invoke();
    }

    private static string[] NamesOf(QualityLevel[] levels)
    {
        var names = new string[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            names[i] = levels[i].Name;
        }

        return names;
    }
}
