using OstrumDev.Features;

namespace Progression;

/// <summary>An upgrade of a production rate: the price curve and the extra rate per level.</summary>
[Serializable]
public class ResourceProductionProgressData : UpgradeProgressData
{
    public ProgressionData ProductionRateProgression = new();

    /// <summary>The price from <paramref name="currentLevel"/> and the extra rate at <paramref name="currentLevel"/> itself.</summary>
    public ResourceProducingUpgradeData ToProductionProgressUpgradeData(int currentLevel)
    {
        var data = new ResourceProducingUpgradeData();
        Fill(data, currentLevel);
        data.Rate = ProductionRateProgression.GetValueByLevel(currentLevel);
        return data;
    }
}
