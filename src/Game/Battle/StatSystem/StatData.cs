namespace Korvex.StatSystem;

/// <summary>An older stat definition kept for old content; nothing reads it.</summary>
[Serializable]
public sealed class StatData
{
    public string Id = "";
    public string Name = "";
    public string Icon = "";
    public float BaseValue;
    public float MinLimit = float.MinValue;
    public float MaxLimit = float.MaxValue;
}
