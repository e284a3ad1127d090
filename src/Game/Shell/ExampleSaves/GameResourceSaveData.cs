/*
 * Pairs one resource id with its count, as the element type of both lists in the resources record.
 */
using GameResourceSystem.Data;

namespace Korvex.SaveLoadSystem.Data;

/// <summary>A saved count of one resource kind.</summary>
[Serializable]
public class GameResourceSaveData
{
    public GameResourceId ResourceId;
    public int Count;

    public GameResourceSaveData()
    {
    }

    public GameResourceSaveData(GameResourceId resourceId, int count)
    {
        ResourceId = resourceId;
        Count = count;
    }
}
