using AssetManagement;

namespace GameResourceSystem.Data;

/// <summary>How one resource kind is shown: its display name and the icon of counters and drops.</summary>
[Serializable]
public sealed class GameResourceConfiguration
{
    public GameResourceId Id;
    public string Name = "";
    public AssetReference Icon = new();
}
