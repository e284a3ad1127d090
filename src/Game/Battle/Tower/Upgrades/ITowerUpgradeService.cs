using Defenders;
using GameResourceSystem.Data;

namespace Tower;

/// <summary>The one place where tower purchases are checked and paid; each purchase is announced after payment.</summary>
public interface ITowerUpgradeService
{
    event Action? BlockBought;

    event Action<int>? BlockSold;

    event Action<DefenderTowerBlockData>? BlockUpgraded;

    event Action<DefenderData, int>? DefenderUpgraded;

    void BuyNewBlock();

    void SellBlock(DefenderTowerBlockData blockData);

    bool CanBuyNewBlock();

    void UpgradeBlock(int blockIndex);

    /// <summary>What selling the block gives back in the new-block price's kind.</summary>
    GameResource GetBlockPrice(DefenderTowerBlockData blockData);

    bool CanUpgradeBlock(int blockIndex);

    bool IsMaxBlockUpgradeLevel(DefenderTowerBlockData blockData);

    bool CanBuyDefender(DefenderType defenderType);

    bool CanUpgradeDefender(DefenderData defenderData);

    bool IsMaxDefenderUpgradeLevel(DefenderData defenderData);

    void UpgradeDefender(int blockIndex);

    event Action<DefenderType, int>? DefenderBought;

    void BuyDefender(DefenderType defenderType, int blockIndex);

    void UpgradeManaIncome();

    bool CanUpgradeManaIncome();
}
