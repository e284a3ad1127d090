namespace Korvex.SaveLoadSystem.Data;

/// <summary>The saved state of the rewarded offers with a recharge timer.</summary>
[Serializable]
public class RewardedsSaveData
{
    public List<CyclicRewardedSaveData> CyclicRewardeds = new();
}
