using OstrumDev.Features;

namespace Korvex.StatSystem;

/// <summary>The bonus of one stat per upgrade level.</summary>
[Serializable]
public sealed class StatProgressionData
{
    /// <summary>Written in content as the stat id (<c>"Data": "Hp"</c>) and resolved against the shared definitions.</summary>
    public StatDataScriptable Data = new();

    public ProgressionData ValueProgression = new();
}
