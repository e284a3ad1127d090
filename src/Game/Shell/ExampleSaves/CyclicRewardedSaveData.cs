namespace Korvex.SaveLoadSystem.Data;

/// <summary>One rewarded offer's recharge timer, keyed by the offer's id.</summary>
[Serializable]
public class CyclicRewardedSaveData
{
    public int Id;
    public TimerSaveData TimerSaveData = new();

    public CyclicRewardedSaveData(int id) => Id = id;
}
