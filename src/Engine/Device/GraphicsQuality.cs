using Engine.Logging;
using Engine.Time;

namespace Engine.Device;

/// <summary>
/// The device's graphics settings: a quality level (an index into <see cref="LevelNames"/>), the render resolution
/// and the fixed-DPI scaling factor. They are settings only; a host may read them to scale what it draws.
/// </summary>
public sealed class GraphicsQuality : IEngineModule
{
    private static readonly string[] DefaultLevelNames = ["Low", "Medium", "High"];

    private string[] _levelNames = DefaultLevelNames;

    /// <summary>The names of the quality levels, lowest first.</summary>
    public IReadOnlyList<string> LevelNames => _levelNames;

    /// <summary>The current quality level; the highest until set.</summary>
    public int Level { get; private set; } = DefaultLevelNames.Length - 1;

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

        _levelNames = names.ToArray();
        Level = Math.Min(Level, _levelNames.Length - 1);
    }

    /// <summary>Switches to <paramref name="level"/>; an index outside the list is logged and clamped.</summary>
    public void SetLevel(int level, bool applyExpensiveChanges)
    {
        var clamped = Math.Clamp(level, 0, _levelNames.Length - 1);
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
}
