using Korvex.StatSystem;

namespace Progression;

/// <summary>One level of a stat upgrade: the price and the stat bonuses of that level.</summary>
public class BattleUpgradeData : UpgradeData
{
    public Dictionary<StatId, Stat> Stats = new();
}
