/*
 * Sells mana-income levels and keeps the income label, the price and the clickable state current.
 * Construct must supply the services before Initialize leads to OnInitialized, which paints the
 * button and then subscribes Refresh to the production rate and to the count of the price
 * resource. A click does not repaint by itself; the display follows through those subscriptions
 * until CleanUp, which MetaUI calls when it is destroyed.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using GameResourcesProducing;
using R3;
using StaticData;
using Tower;
using UI.Elements;

namespace UI.Meta;

/// <summary>Buys the next mana-income level; shows the income per second and the price.</summary>
public class ManaUpgradeButtonUI : OstrumDev.Features.UI.UButtonUI
{
    [Authored] internal PricePanelUI? _pricePanel;
    [Authored] internal Label? _manaIncomeText;
    [Authored] internal UIEffectPlayer? _effectPlayer;
    [Authored] internal string _incomeFormat = "{0}/s";
    private ITowerUpgradeService? _towerUpgradeService;
    private IManaProducer? _manaProducer;
    private IGameResourcesDataProvider? _gameResourcesDataProvider;
    private IGameResourcesProvider? _gameResourcesProvider;
    private IDisposable? _refreshDisposable;
    private Action? _refresh;

    [Inject]
    public void Construct(
        ITowerUpgradeService towerUpgradeService,
        IManaProducer manaProducer,
        IGameResourcesDataProvider gameResourcesDataProvider,
        IGameResourcesProvider gameResourcesProvider)
    {
        _towerUpgradeService = towerUpgradeService;
        _manaProducer = manaProducer;
        _gameResourcesDataProvider = gameResourcesDataProvider;
        _gameResourcesProvider = gameResourcesProvider;
    }

    /// <summary>
    /// The base's SetInteractable() and SetNotInteractable() end up here, so the price panel also
    /// follows the displayer's show and hide.
    /// </summary>
    public override void SetInteractable(bool interactable)
    {
        base.SetInteractable(interactable);
        _pricePanel?.SetAvailable(interactable);
    }

    /// <summary>Stops following the rate and the price resource.</summary>
    public void CleanUp()
    {
        // _refresh is still null if OnInitialized never ran or returned early; there is then no
        // handler to remove.
        if (_manaProducer is not null && _refresh is not null)
        {
            _manaProducer.ProductionRateChanged -= _refresh;
        }

        _refreshDisposable?.Dispose();
        _refreshDisposable = null;
    }

    protected override void OnInitialized()
    {
        _effectPlayer?.Initialize();
        if (_towerUpgradeService is null || _manaProducer is null || _gameResourcesDataProvider is null || _gameResourcesProvider is null)
        {
            Engine.Logging.Log.Error("ManaUpgradeButtonUI on '" + Name + "': its services were not injected; the button stays as built.");
            return;
        }

        Refresh();
        // Kept in a field so that CleanUp can remove the same delegate.
        _manaProducer.ProductionRateChanged += _refresh ??= Refresh;

        // Every level is assumed to be priced in the kind of the current one.
        var priceKind = _gameResourcesDataProvider.GetManaProducingUpgradeData(_manaProducer.Level).PriceResource.Id;
        // Passing the button as state lets the lambda be static, so it captures nothing. The
        // subscription is held for CleanUp to dispose.
        _refreshDisposable = _gameResourcesProvider.GetResource(priceKind).Count.Subscribe(this, static (_, self) => self.Refresh());
    }

    protected override void PerformClick()
    {
        // The upgrade is requested before the base call, so OnClicked listeners run after it.
        _towerUpgradeService?.UpgradeManaIncome();
        _effectPlayer?.Play();
        base.PerformClick();
    }

    private void Refresh()
    {
        // The null-forgiving marks here rely on OnInitialized, which calls and subscribes this
        // method after checking the services.
        SetInteractable(_towerUpgradeService!.CanUpgradeManaIncome());
        if (_manaIncomeText is not null)
        {
            // The rate is turned into text first: 2.5 becomes "2.50" and, with the default format,
            // "2.50/s". The placeholder receives a string, so a number format written inside
            // _incomeFormat would have no effect.
            var rate = _manaProducer!.GetProducingRate().ToString("F2", CultureInfo.InvariantCulture);
            _manaIncomeText.Text = string.Format(CultureInfo.InvariantCulture, _incomeFormat, rate);
        }

        var price = _gameResourcesDataProvider!.GetManaProducingUpgradeData(_manaProducer!.Level).PriceResource;
        _pricePanel?.SetPrice(price.Count.Value, null);
    }
}
