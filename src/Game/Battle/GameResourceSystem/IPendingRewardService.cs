using GameResourceSystem.Data;

namespace GameResourceSystem;

/// <summary>Carries a level's coins from the end of a battle into the saved wallet at the next meta screen.</summary>
public interface IPendingRewardService
{
    /// <summary>The level coin entry last recorded by <see cref="SavePendingReward"/>.</summary>
    GameResource? PendingReward { get; }

    /// <summary>Credits every pending entry to the saved wallet, empties the list and saves "Resources".</summary>
    void CollectPendingReward();

    /// <summary>Appends the level's coins to the pending list and saves "Resources".</summary>
    void SavePendingReward();
}
