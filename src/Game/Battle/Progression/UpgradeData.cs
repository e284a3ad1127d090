using GameResourceSystem.Data;

namespace Progression;

/// <summary>One level of an upgrade: the price of the next step and the highest reachable level.</summary>
public class UpgradeData
{
    public GameResource PriceResource = new();
    public int MaxLevel;
}
