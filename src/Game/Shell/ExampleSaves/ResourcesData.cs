namespace Korvex.SaveLoadSystem.Data;

/// <summary>The saved wallet and the reward waiting to be credited, record "Resources".</summary>
[Serializable]
public class ResourcesData : RootSaveData
{
    public List<GameResourceSaveData> GameResources = new();
    public List<GameResourceSaveData> PendingResourceReward = new();
}
