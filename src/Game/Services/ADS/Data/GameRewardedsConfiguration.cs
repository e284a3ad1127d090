namespace ADS.Data;

/// <summary>The rewarded offers: once-per-attempt ones and recharging ones.</summary>
[Serializable]
public sealed class GameRewardedsConfiguration
{
    public RWResourceAdderData[] RWResourceAddersData = [];
    public CyclicRWResourceAdderData[] CyclicRWResourceAddersData = [];
}
