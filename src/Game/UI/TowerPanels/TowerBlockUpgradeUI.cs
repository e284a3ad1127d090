/*
 * Shows one tower block and offers what can be done with it. SetBlock picks the block, draws its
 * block and defender parts and watches the resources that decide whether the upgrade buttons are
 * enabled; Show then opens the displayer and lets the buy panel decide whether to appear. A press
 * goes to the upgrade service with the block's index, and the affected part is redrawn. These
 * steps share _targetBlockData, which is null until SetBlock succeeds and again after
 * SetDespawned. Construct must come before SetBlock, and SetBlock before Show if the shop is to
 * open.
 */
using Engine.Injection;
using Engine.Scenes;
using GameResourceSystem;
using Korvex.StatSystem;
using OstrumDev.Features.Displayers;
using OstrumDev.Pooling.Runtime.Behaviours;
using R3;
using StaticData;
using Tower;

namespace UI.Tower;

/// <summary>The panel beside one tower block: upgrade the block, buy a defender for it, or upgrade its defender.</summary>
public class TowerBlockUpgradeUI : Component, IInitializablePoolable
{
    [Authored] internal BlockUpgradeButtonUI? _blockUpgradeButton;
    [Authored] internal DefendersBuyPanel? _defendersBuyPanel;
    [Authored] internal DefenderUpgradeButtonUI? _defenderUpgradeButton;
    [Authored] internal BaseDisplayer? _displayer;
    private readonly CompositeDisposable _priceResourceObserveDisposable = new();
    private ITowerUpgradeService? _towerUpgradeService;
    private ITowerBlocksProvider? _towerBlocksProvider;
    private ITowerDataProvider? _towerDataProvider;
    private IDefendersDataProvider? _defendersDataProvider;
    private IGameResourcesProvider? _gameResourcesProvider;
    private DefenderTowerBlockData? _targetBlockData;

    /// <summary>The block this panel shows; null while it sits in the pool.</summary>
    public DefenderTowerBlockData? TargetBlockData => _targetBlockData;

    public BaseDisplayer? Displayer => _displayer;

    public BlockUpgradeButtonUI? BlockUpgradeButton => _blockUpgradeButton;

    public DefendersBuyPanel? DefendersBuyPanel => _defendersBuyPanel;

    public DefenderUpgradeButtonUI? DefenderUpgradeButton => _defenderUpgradeButton;

    [Inject]
    public void Construct(
        ITowerUpgradeService towerUpgradeService,
        ITowerBlocksProvider towerBlocksProvider,
        ITowerDataProvider towerDataProvider,
        IDefendersDataProvider defendersDataProvider,
        IGameResourcesProvider gameResourcesProvider)
    {
        _towerUpgradeService = towerUpgradeService;
        _towerBlocksProvider = towerBlocksProvider;
        _towerDataProvider = towerDataProvider;
        _defendersDataProvider = defendersDataProvider;
        _gameResourcesProvider = gameResourcesProvider;
    }

    public void Initialize()
    {
        _blockUpgradeButton?.Initialize();
        _defenderUpgradeButton?.Initialize();
        _defendersBuyPanel?.Initialize();
        _displayer?.Initialize();
        if (_blockUpgradeButton is not null)
        {
            _blockUpgradeButton.Clicked += OnUpgradeButtonClicked;
        }

        if (_defenderUpgradeButton is not null)
        {
            _defenderUpgradeButton.Clicked += OnDefenderUpgradeButtonClicked;
        }
    }

    public void SetBlock(int blockIndex)
    {
        var blocks = _towerBlocksProvider!.Blocks;
        // Cleared before the index is tested, so that a rejected index also ends the callbacks set
        // up for the former block.
        _priceResourceObserveDisposable.Clear();
        if (blockIndex < 0 || blockIndex >= blocks.Count)
        {
            Engine.Logging.Log.Error("TowerBlockUpgradeUI: block index " + blockIndex + " is outside the tower's " + blocks.Count + " blocks.");
            _targetBlockData = null;
            return;
        }

        // Has to be set before the four calls below, which use the field without a null test.
        _targetBlockData = blocks[blockIndex].Data;
        RefreshBlockView();
        SubscribeBlockPrice();
        RefreshDefenderView();
        SubscribeDefenderPrice();
    }

    public void Show()
    {
        _displayer?.Show();
        // Without a block the displayer still opens, but the shop is left alone, as it needs a
        // block index.
        if (_targetBlockData is not null)
        {
            // No choice between shop and upgrade button is made here: TryShow hides the shop when
            // the block has a defender, and RefreshDefenderView hides the button when it has none.
            _defendersBuyPanel?.TryShow(_towerDataProvider!.GetAvailableDefenders(), _targetBlockData.BlockIndex);
        }
    }

    public void Hide()
    {
        // This also ends the shop's own price subscriptions. Those of this panel go on until
        // SetBlock or SetDespawned clears them, so its upgrade buttons keep following the stock
        // while hidden.
        _defendersBuyPanel?.Hide();
        _displayer?.Hide();
    }

    public void SetShown(bool shown)
    {
        if (shown)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Lets go of the block before the panel goes back to the pool.</summary>
    public void SetDespawned()
    {
        // With the field null, a click or count change that still arrives finds no block and does
        // nothing.
        _targetBlockData = null;
        _priceResourceObserveDisposable.Clear();
    }

    protected override void OnDestroy() => SetDespawned();

    private void RefreshBlockView()
    {
        var blockData = _targetBlockData!;
        var button = _blockUpgradeButton;
        if (button is null)
        {
            return;
        }

        // Looked up by the block's current level, the same key that SubscribeBlockPrice uses, so
        // the price shown and the resource watched come from the same upgrade data.
        var data = _towerDataProvider!.GetTowerBlockUpgradeData(blockData.Level);
        button.SetLevel(blockData.Level);
        button.SetPrice(data.PriceResource.Count.Value, null);
        // Health comes from the stats of the live block at this index, not from its data; a
        // missing stat shows as 0.
        var hp = _towerBlocksProvider!.Blocks[blockData.BlockIndex].Stats.GetStat(StatId.Hp);
        button.SetHealthStat(hp?.TotalInt ?? 0);
        button.SetMaxLevel(_towerUpgradeService!.IsMaxBlockUpgradeLevel(blockData));
    }

    private void SubscribeBlockPrice()
    {
        var priceKind = _towerDataProvider!.GetTowerBlockUpgradeData(_targetBlockData!.Level).PriceResource.Id;
        // A changed count only triggers the check, and the service gives the answer.
        // RefreshBlockView does not set interactivity, so the button depends on this subscription
        // for it.
        _gameResourcesProvider!.GetResource(priceKind).Count
            .Subscribe(this, static (_, self) => self.RefreshBlockInteractivity())
            .AddTo(_priceResourceObserveDisposable);
    }

    private void RefreshBlockInteractivity()
    {
        if (_targetBlockData is not null)
        {
            _blockUpgradeButton?.SetInteractivity(_towerUpgradeService!.CanUpgradeBlock(_targetBlockData.BlockIndex));
        }
    }

    private void RefreshDefenderView()
    {
        var button = _defenderUpgradeButton;
        var defender = _targetBlockData!.SelectedDefender;
        if (button is null)
        {
            return;
        }

        // Only the button's displayer is hidden; level, price and damage keep their old values
        // until a defender is there to redraw them.
        if (!_targetBlockData.HasDefender())
        {
            button.Displayer?.Hide();
            return;
        }

        button.Displayer?.Show();
        var data = _defendersDataProvider!.GetDefenderUpgradeData(defender.Defender, defender.Level);
        // Without upgrade data the defender's own level stands in for the maximum: level 3 is then
        // passed on as 3 of 3, which the button draws as stage 3 of 4, the last one. The price
        // falls back to 0 in the same case.
        button.SetLevel(defender.Level, data?.MaxLevel ?? defender.Level);
        button.SetPrice(data?.PriceResource.Count.Value ?? 0, null);
        // Damage is read from the defender standing on the live block; if there is none, or it
        // lacks the stat, 0 is shown.
        var towerDefender = _towerBlocksProvider!.Blocks[_targetBlockData.BlockIndex].CurrentDefender;
        button.SetDamageValue(towerDefender?.Stats.GetStat(StatId.Damage)?.TotalInt ?? 0);
        button.SetMaxLevel(_towerUpgradeService!.IsMaxDefenderUpgradeLevel(defender));
    }

    private void SubscribeDefenderPrice()
    {
        if (!_targetBlockData!.HasDefender())
        {
            return;
        }

        // Only the Id of this price is used, to find the resource to watch; its amount plays no
        // part in the check.
        var price = _defendersDataProvider!.GetDefenderPrice(_targetBlockData.SelectedDefender.Defender);
        if (price is null)
        {
            return;
        }

        _gameResourcesProvider!.GetResource(price.Id).Count
            .Subscribe(this, static (_, self) => self.RefreshDefenderAvailability())
            .AddTo(_priceResourceObserveDisposable);
    }

    private void RefreshDefenderAvailability()
    {
        if (_targetBlockData is not null)
        {
            _defenderUpgradeButton?.SetAvailability(_towerUpgradeService!.CanUpgradeDefender(_targetBlockData.SelectedDefender));
        }
    }

    private void OnUpgradeButtonClicked(BlockUpgradeButtonUI button)
    {
        if (_targetBlockData is null)
        {
            return;
        }

        _towerUpgradeService!.UpgradeBlock(_targetBlockData.BlockIndex);
        // Tested again because SetDespawned may have run during the upgrade call, and
        // RefreshBlockView would fail on a null field.
        if (_targetBlockData is not null)
        {
            RefreshBlockView();
        }
    }

    private void OnDefenderUpgradeButtonClicked()
    {
        if (_targetBlockData is null)
        {
            return;
        }

        _towerUpgradeService!.UpgradeDefender(_targetBlockData.BlockIndex);
        // The same second test as after a block upgrade. Redrawing brings the new level, price,
        // damage and last-level mark, but leaves the price subscription as it is.
        if (_targetBlockData is not null)
        {
            RefreshDefenderView();
        }
    }
}
