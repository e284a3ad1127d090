using Korvex.StatSystem;

namespace Progression;

/// <summary>An upgrade that also raises stats: one bonus curve per stat.</summary>
[Serializable]
public class BattleUpgradeProgressData : UpgradeProgressData
{
    public StatProgressionData[] StatsProgressionData = [];

    /// <summary>The price from <paramref name="currentLevel"/> and the stat bonuses at progression level <paramref name="currentLevel"/> + 1.</summary>
    public BattleUpgradeData ToBattleUpgradeData(int currentLevel)
    {
        var data = new BattleUpgradeData();
        Fill(data, currentLevel);
        foreach (var progression in StatsProgressionData)
        {
            data.Stats[progression.Data.Id] = new Stat(progression.Data, progression.ValueProgression.GetValueByLevel(currentLevel + 1));
        }

        return data;
    }
}
