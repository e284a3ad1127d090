namespace ADS.Data;

/// <summary>A rewarded offer that recharges: seconds until it is available again.</summary>
[Serializable]
public class CyclicRWResourceAdderData : RWResourceAdderData
{
    public float TimeToNextReward;
}
