/*
 * Runs the button that buys a tower block. Once initialized it shows the price and tests whether a
 * block can be bought, then repeats the test when the count of the price's resource changes or
 * BlockBought is raised. The answer reaches both the button and its price panel through
 * SetInteractable, and a press goes through PerformClick to the upgrade service. OnDestroy ends
 * both subscriptions.
 */
using Engine.Injection;
using Engine.Scenes;
using GameResourceSystem;
using OstrumDev.Features;
using OstrumDev.Features.UI;
using R3;
using StaticData;
using Tower;

namespace UI.Tower;

/// <summary>Buys a new block on top of the tower for the one fixed block price.</summary>
public class TowerAddBlockButtonUI : UButtonUI
{
    [Authored] internal PricePanelUI? _pricePanel;
    [Authored] internal Bouncer? _bouncer;
    private ITowerDataProvider? _towerDataProvider;
    private ITowerUpgradeService? _towerUpgradeService;
    private IGameResourcesProvider? _gameResourcesProvider;
    private IDisposable? _resourceCountObserveDisposable;
    private Action? _refresh;

    [Inject]
    public void Construct(ITowerDataProvider towerDataProvider, ITowerUpgradeService towerUpgradeService, IGameResourcesProvider gameResourcesProvider)
    {
        _towerDataProvider = towerDataProvider;
        _towerUpgradeService = towerUpgradeService;
        _gameResourcesProvider = gameResourcesProvider;
    }

    public override void SetInteractable(bool interactable)
    {
        // Overridden so that a change of state made through this method also reaches the price
        // panel.
        base.SetInteractable(interactable);
        _pricePanel?.SetAvailable(interactable);
    }

    protected override void OnInitialized()
    {
        // Set up ahead of the service check, because PerformClick bounces even when there is no
        // service to buy from.
        _bouncer?.Initialize();
        if (_towerDataProvider is null || _towerUpgradeService is null || _gameResourcesProvider is null)
        {
            Engine.Logging.Log.Error("TowerAddBlockButtonUI on '" + Name + "': its services were not injected; the button stays as built.");
            return;
        }

        var price = _towerDataProvider.GetTowerUpgradeData().TowerBlockPrice;
        _pricePanel?.SetPrice(price.Count.Value, null);
        RefreshInteractivity();
        _resourceCountObserveDisposable = _gameResourcesProvider.GetResource(price.Id).Count
            .Subscribe(this, static (_, self) => self.RefreshInteractivity());
        // The delegate is kept so that OnDestroy can remove it; if _refresh is still null there,
        // initialization stopped early and there is nothing to unhook.
        _towerUpgradeService.BlockBought += _refresh ??= RefreshInteractivity;
    }

    protected override void PerformClick()
    {
        base.PerformClick();
        _towerUpgradeService?.BuyNewBlock();
        _bouncer?.Bounce();
    }

    protected override void OnDestroy()
    {
        _resourceCountObserveDisposable?.Dispose();
        _resourceCountObserveDisposable = null;
        if (_towerUpgradeService is not null && _refresh is not null)
        {
            _towerUpgradeService.BlockBought -= _refresh;
        }
    }

    private void RefreshInteractivity() => SetInteractable(_towerUpgradeService!.CanBuyNewBlock());
}
