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
            PendingRewards.Credit(record, _persistentGameResourcesProvider);
        }

        _saveLoadSystem.Save<ResourcesData>(SaveDataIds.Resources);
    }

    /// <inheritdoc/>
    public void SavePendingReward()
    {
        var coins = _sessionGameResourcesProvider.GetSessionResource(GameResourceId.Coin);
        PendingReward = coins;
        var record = _saveLoadSystem.GetData<ResourcesData>(SaveDataIds.Resources);
        if (record is null)
        {
            return;
        }

        record.PendingResourceReward.Add(new GameResourceSaveData(GameResourceId.Coin, coins.Count.Value));
        // Written now: a player who quits on the end screen must find the level's coins at the next start.
        _saveLoadSystem.Save<ResourcesData>(SaveDataIds.Resources);
    }
}
