using GameResourceSystem.Data;
using Korvex.SaveLoadSystem.Data;

namespace GameResourceSystem;

/// <summary>Credits a "Resources" record's pending list to the saved wallet and empties it.</summary>
public static class PendingRewards
{
    /// <summary>
    /// Adds every pending entry to its wallet entry and writes the new counts into the record too, so the caller's
    /// next save of the record (which empties the pending list on disk) also carries the credited coins.
    /// </summary>
    public static void Credit(ResourcesData record, IPersistentGameResourcesProvider wallet)
    {
        foreach (var entry in record.PendingResourceReward)
        {
            if (entry is null)
            {
                continue;
            }

            var resource = wallet.GetResource(entry.ResourceId);
            resource.Count.Value += entry.Count;
            WriteWalletCount(record, resource);
        }

        record.PendingResourceReward.Clear();
    }

    private static void WriteWalletCount(ResourcesData record, GameResource resource)
    {
        foreach (var saved in record.GameResources)
        {
            if (saved is not null && saved.ResourceId == resource.Id)
            {
                saved.Count = resource.Count.Value;
                return;
            }
        }
    }
}
