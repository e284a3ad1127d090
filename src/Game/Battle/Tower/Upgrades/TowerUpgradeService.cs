/*
 * Runs each purchase as one sequence: open a save commit, check limits and balance, take the
 * price, write the wallet, then change the level or raise an event. TowerSystem handles those
 * events synchronously by calling the build service and saving the tower, so that work falls
 * inside the still open commit. Mana income is the exception: it raises no event and goes straight
 * to IManaProducer. The Can and IsMax queries change nothing and can be asked at any time. Selling
 * follows the same order, with GetBlockPrice supplying both the displayed price and the amount
 * credited.
 */
using Defenders;
using GameResourcesProducing;
using GameResourceSystem;
using GameResourceSystem.Data;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using StaticData;

namespace Tower;

/// <summary>
/// Checks and pays every tower purchase from the saved wallet, then announces it. Payment and build are one save
/// commit: the wallet and the tower reach their files together, so a crash never keeps the one without the other. A
/// sale gives back the shown sell price: the new-block price, the block's last upgrade and its defender's price and
/// last upgrade, counted together in the new-block price's kind; an upgrade that never happened is not counted.
/// </summary>
public class TowerUpgradeService : ITowerUpgradeService
{
    private readonly ITowerDataProvider _towerDataProvider;
    private readonly IPersistentGameResourcesProvider _gameResourcesProvider;
    private readonly ITowerBlocksProvider _towerBlocksProvider;
    private readonly IDefendersDataProvider _defendersDataProvider;
    private readonly IManaProducer _manaProducer;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider;
    private readonly ISaveLoadSystem _saveLoadSystem;
    /// <summary>
    /// Scratch list reused by GetBlockPrice, empty between calls. Its entries are only read,
    /// because upgrade and defender prices are added without a copy.
    /// </summary>
    private readonly List<GameResource> _refundParts = new();

    public TowerUpgradeService(
        ITowerDataProvider towerDataProvider,
        IPersistentGameResourcesProvider gameResourcesProvider,
        ITowerBlocksProvider towerBlocksProvider,
        IDefendersDataProvider defendersDataProvider,
        IManaProducer manaProducer,
        IGameResourcesDataProvider gameResourcesDataProvider,
        ISaveLoadSystem saveLoadSystem)
    {
        _towerDataProvider = towerDataProvider;
        _gameResourcesProvider = gameResourcesProvider;
        _towerBlocksProvider = towerBlocksProvider;
        _defendersDataProvider = defendersDataProvider;
        _manaProducer = manaProducer;
        _gameResourcesDataProvider = gameResourcesDataProvider;
        _saveLoadSystem = saveLoadSystem;
    }

    public event Action? BlockBought;

    public event Action<int>? BlockSold;

    public event Action<DefenderType, int>? DefenderBought;

    public event Action<DefenderTowerBlockData>? BlockUpgraded;

    public event Action<DefenderData, int>? DefenderUpgraded;

    public void BuyNewBlock()
    {
        // Disposed when the method returns, after the event handlers have run, so the wallet save
        // and the tower save they trigger share this commit. The same holds in the other purchase
        // methods.
        using var commit = _saveLoadSystem.BeginCommit();
        if (!CanBuyNewBlock())
        {
            return;
        }

        Pay(_towerDataProvider.GetTowerUpgradeData().TowerBlockPrice);
        BlockBought?.Invoke();
    }

    public void BuyDefender(DefenderType defenderType, int blockIndex)
    {
        using var commit = _saveLoadSystem.BeginCommit();
        var price = _defendersDataProvider.GetDefenderPrice(defenderType);
        // A null price means this kind can't be bought, so nothing is paid or announced.
        if (price is null || !Enough(price))
        {
            return;
        }

        Pay(price);
        DefenderBought?.Invoke(defenderType, blockIndex);
    }

    public void UpgradeBlock(int blockIndex)
    {
        using var commit = _saveLoadSystem.BeginCommit();
        if (!CanUpgradeBlock(blockIndex))
        {
            return;
        }

        var data = _towerBlocksProvider.Blocks[blockIndex].Data;
        Pay(_towerDataProvider.GetTowerBlockUpgradeData(data.Level).PriceResource);
        // The price is looked up with the old level, and the level rises before the event, since
        // the handler builds and saves from data.Level. Going from 2 to 3 pays entry 2 and
        // announces 3.
        data.Level++;
        BlockUpgraded?.Invoke(data);
    }

    public void UpgradeDefender(int blockIndex)
    {
        using var commit = _saveLoadSystem.BeginCommit();
        var defenderData = _towerBlocksProvider.Blocks[blockIndex].Data.SelectedDefender;
        if (!CanUpgradeDefender(defenderData))
        {
            return;
        }

        // The null-forgiving mark relies on CanUpgradeDefender, which has just returned false for
        // a missing upgrade with the same kind and level.
        Pay(_defendersDataProvider.GetDefenderUpgradeData(defenderData.Defender, defenderData.Level)!.PriceResource);
        defenderData.Level++;
        DefenderUpgraded?.Invoke(defenderData, blockIndex);
    }

    public void SellBlock(DefenderTowerBlockData blockData)
    {
        using var commit = _saveLoadSystem.BeginCommit();
        // The refund is the shown price, whole, in its own kind.
        var price = GetBlockPrice(blockData);
        // Priced and credited before BlockSold, because the handler removes the block and clears
        // its defender, which would drop the defender's share from the sum.
        _gameResourcesProvider.GetResource(price.Id).Count.Value += price.Count.Value;
        SaveWallet();
        BlockSold?.Invoke(blockData.BlockIndex);
    }

    public void UpgradeManaIncome()
    {
        using var commit = _saveLoadSystem.BeginCommit();
        if (!CanUpgradeManaIncome())
        {
            return;
        }

        // Read once, so the price paid and the level set next come from the same value.
        var level = _manaProducer.Level;
        Pay(_gameResourcesDataProvider.GetManaProducingUpgradeData(level).PriceResource);
        _manaProducer.SetProducingRateLevel(level + 1);
    }

    public bool CanBuyNewBlock()
    {
        var upgradeData = _towerDataProvider.GetTowerUpgradeData();
        // The count is compared before the purchase: with a maximum of 10, a tower of 9 may still
        // grow and one of 10 may not.
        return _towerBlocksProvider.Blocks.Count < upgradeData.MaxTowerBlocksCount && Enough(upgradeData.TowerBlockPrice);
    }

    public bool CanUpgradeBlock(int blockIndex)
    {
        var data = _towerBlocksProvider.Blocks[blockIndex].Data;
        var upgrade = _towerDataProvider.GetTowerBlockUpgradeData(data.Level);
        return data.Level < upgrade.MaxLevel && Enough(upgrade.PriceResource);
    }

    /// <summary>
    /// A level above the maximum also counts as the maximum, so the answer stays true if the
    /// configured limit drops below a block's level.
    /// </summary>
    public bool IsMaxBlockUpgradeLevel(DefenderTowerBlockData blockData) =>
        blockData.Level >= _towerDataProvider.GetTowerBlockUpgradeData(blockData.Level).MaxLevel;

    public bool CanBuyDefender(DefenderType defenderType) =>
        _defendersDataProvider.GetDefenderPrice(defenderType) is { } price && Enough(price);

    public bool CanUpgradeDefender(DefenderData defenderData)
    {
        var upgrade = _defendersDataProvider.GetDefenderUpgradeData(defenderData.Defender, defenderData.Level);
        // No upgrade data means no upgrade is possible; IsMaxDefenderUpgradeLevel reads the same
        // null as already at the maximum, so the two answers agree.
        return upgrade is not null && defenderData.Level < upgrade.MaxLevel && Enough(upgrade.PriceResource);
    }

    public bool IsMaxDefenderUpgradeLevel(DefenderData defenderData)
    {
        var upgrade = _defendersDataProvider.GetDefenderUpgradeData(defenderData.Defender, defenderData.Level);
        return upgrade is null || defenderData.Level >= upgrade.MaxLevel;
    }

    public bool CanUpgradeManaIncome()
    {
        var level = _manaProducer.Level;
        var upgrade = _gameResourcesDataProvider.GetManaProducingUpgradeData(level);
        // A negative maximum means no limit. With a maximum of 5, level 4 can still be raised and
        // level 5 can't.
        return Enough(upgrade.PriceResource) && (upgrade.MaxLevel < 0 || level < upgrade.MaxLevel);
    }

    public GameResource GetBlockPrice(DefenderTowerBlockData blockData)
    {
        // Every part counts, whatever kind paid it; the price carries the new-block price's kind.
        var id = _towerDataProvider.GetTowerUpgradeData().TowerBlockPrice.Id;
        CollectRefundParts(blockData);
        var count = 0;
        foreach (var part in _refundParts)
        {
            // Counts are added one to one across kinds, without conversion. A block price of 50, a
            // last block upgrade of 30 and a defender price of 40 give 120 for a level-2 block
            // whose defender is at level 0.
            count += part.Count.Value;
        }

        _refundParts.Clear();
        return new GameResource(id, count);
    }

    /// <summary>What was paid for the block as it stands, part by part.</summary>
    private void CollectRefundParts(DefenderTowerBlockData blockData)
    {
        _refundParts.Clear();
        _refundParts.Add(_towerDataProvider.GetTowerUpgradeData().TowerBlockPrice.GetCopy());
        // Only an upgrade that happened was paid: a level-0 block has none, whatever the curve gives at 0.
        if (blockData.Level > 0)
        {
            // Only the latest step is counted: a level-3 block adds the price of entry 2, and
            // entries 0 and 1 are left out.
            _refundParts.Add(_towerDataProvider.GetTowerBlockUpgradeData(blockData.Level - 1).PriceResource);
        }

        if (!blockData.HasDefender())
        {
            return;
        }

        var defender = blockData.SelectedDefender;
        if (_defendersDataProvider.GetDefenderPrice(defender.Defender) is { } buyPrice)
        {
            _refundParts.Add(buyPrice);
        }

        if (defender.Level > 0 && _defendersDataProvider.GetDefenderUpgradeData(defender.Defender, defender.Level - 1) is { } upgrade)
        {
            _refundParts.Add(upgrade.PriceResource);
        }
    }

    /// <summary>
    /// Compares against the wallet's balance of the price's own kind, so prices in different kinds
    /// never draw on each other.
    /// </summary>
    private bool Enough(GameResource price) => _gameResourcesProvider.GetResource(price.Id) >= price;

    private void Pay(GameResource price)
    {
        // Subtracts without checking, so callers must have confirmed the balance first. The wallet
        // is saved before the caller raises its event.
        _gameResourcesProvider.GetResource(price.Id).Count.Value -= price.Count.Value;
        SaveWallet();
    }

    /// <summary>Writes the wallet's counts into the "Resources" record and saves it now, not a frame later.</summary>
    private void SaveWallet()
    {
        var data = _saveLoadSystem.GetData<ResourcesData>(SaveDataIds.Resources);
        if (data is null)
        {
            return;
        }

        foreach (var entry in data.GameResources)
        {
            // Copies absolute balances, not differences, so repeating the save is harmless. Only
            // kinds that already have an entry in the record are written.
            entry.Count = _gameResourcesProvider.GetResource(entry.ResourceId).Count.Value;
        }

        _saveLoadSystem.Save<ResourcesData>(SaveDataIds.Resources);
    }
}
