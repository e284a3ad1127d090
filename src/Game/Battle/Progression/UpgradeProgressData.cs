using GameResourceSystem.Data;
using OstrumDev.Features;

namespace Progression;

/// <summary>An upgrade's configured price kind, level limit and price curve.</summary>
[Serializable]
public class UpgradeProgressData
{
    public GameResourceId PriceResource;

    /// <summary>One more than the highest reachable level.</summary>
    public int MaxLevel;

    public ProgressionData UpgradePriceProgression = new();

    /// <summary>The price of going from <paramref name="currentLevel"/> to the next level, and the highest reachable level.</summary>
    public UpgradeData ToUpgradeData(int currentLevel)
    {
        var data = new UpgradeData();
        Fill(data, currentLevel);
        return data;
    }

    protected void Fill(UpgradeData data, int currentLevel)
    {
        data.PriceResource = new GameResource(PriceResource, (int)UpgradePriceProgression.GetValueByLevel(currentLevel + 1));
        data.MaxLevel = MaxLevel - 1;
    }
}
