using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace GameResourceSystem;

/// <summary>Moves the level's coins into the saved record's pending list at a win or loss, and credits that list at the next meta screen.</summary>
public sealed class PendingRewardService : IPendingRewardService
{
    private readonly ISessionGameResourcesProvider _sessionGameResourcesProvider;
    private readonly IPersistentGameResourcesProvider _persistentGameResourcesProvider;
    private readonly ISaveLoadSystem _saveLoadSystem;

    public PendingRewardService(
        ISessionGameResourcesProvider sessionGameResourcesProvider,
        IPersistentGameResourcesProvider persistentGameResourcesProvider,
        ISaveLoadSystem saveLoadSystem)
    {
        _sessionGameResourcesProvider = sessionGameResourcesProvider;
        _persistentGameResourcesProvider = persistentGameResourcesProvider;
        _saveLoadSystem = saveLoadSystem;
    }

    /// <inheritdoc/>
    public GameResource? PendingReward { get; private set; }

    /// <inheritdoc/>
    public void CollectPendingReward()
    {
        var record = _saveLoadSystem.GetData<ResourcesData>(SaveDataIds.Resources);
        if (record is not null)
        {
            foreach (var entry in record.PendingResourceReward)
            {
                if (entry is not null)
                {
                    var resource = _persistentGameResourcesProvider.GetResource(entry.ResourceId);
                    resource.Count.Value += entry.Count;

                    // The save below empties the pending list on disk, so it must carry the credited count too:
                    // the wallet's own save comes a frame later, and a quit in between would lose the reward.
                    WriteWalletCount(record, resource);
                }
            }

            record.PendingResourceReward.Clear();
        }

        _saveLoadSystem.Save<ResourcesData>(SaveDataIds.Resources);
    }

    /// <inheritdoc/>
    public void SavePendingReward()
    {
        var coins = _sessionGameResourcesProvider.GetSessionResource(GameResourceId.Coin);
        PendingReward = coins;
        _saveLoadSystem.GetData<ResourcesData>(SaveDataIds.Resources)?.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, coins.Count.Value));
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
