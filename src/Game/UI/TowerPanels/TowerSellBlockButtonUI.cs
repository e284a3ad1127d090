/*
 * Switches the sell area between a locked and a selling view and sells the block released over it.
 * Initialize starts in the locked view and hooks the release button and the dragger; the start of
 * a drag swaps the views and writes the price, and its end swaps them back. A release takes the
 * block from the dragger and hands its data to the upgrade service. Construct has to run first, or
 * Initialize only sets the views.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using OstrumDev.Features.Displayers;
using Tower;
using TowerDragging;
using UI.Elements;

namespace UI.Tower;

/// <summary>The sell area: locked until a block is dragged, then shows the sale price and sells a block released over it.</summary>
public class TowerSellBlockButtonUI : Component
{
    [Authored] internal ReleaseOverButton? _releaseOverButton;
    [Authored] internal Label? _priceText;
    [Authored] internal BaseDisplayer? _sellContentDisplayer;
    [Authored] internal BaseDisplayer? _lockContentDisplayer;
    [Authored] internal string _priceFormat = "+{0}";
    private ITowerUpgradeService? _towerUpgradeService;
    private ITowerBlocksDragger? _towerBlocksDragger;
    private bool _subscribed;

    [Inject]
    public void Construct(ITowerUpgradeService towerUpgradeService, ITowerBlocksDragger towerBlocksDragger)
    {
        _towerUpgradeService = towerUpgradeService;
        _towerBlocksDragger = towerBlocksDragger;
    }

    public void Initialize()
    {
        _sellContentDisplayer?.Initialize();
        _lockContentDisplayer?.Initialize();
        _lockContentDisplayer?.Show();
        _sellContentDisplayer?.Hide();
        // A repeated call puts the area back in its locked view but does not hook the handlers
        // twice.
        if (_subscribed || _towerBlocksDragger is null)
        {
            return;
        }

        _subscribed = true;
        if (_releaseOverButton is not null)
        {
            _releaseOverButton.PointerUp += OnPointerUp;
        }

        _towerBlocksDragger.BlockStartDrag += OnBlockStartDrag;
        _towerBlocksDragger.BlockEndDrag += OnBlockEndDrag;
    }

    protected override void OnDestroy()
    {
        // The flag also shows that the dragger was present, which the unchecked use below relies
        // on.
        if (!_subscribed)
        {
            return;
        }

        if (_releaseOverButton is not null)
        {
            _releaseOverButton.PointerUp -= OnPointerUp;
        }

        _towerBlocksDragger!.BlockStartDrag -= OnBlockStartDrag;
        _towerBlocksDragger.BlockEndDrag -= OnBlockEndDrag;
    }

    private void OnBlockStartDrag(DefenderTowerBlock block)
    {
        _lockContentDisplayer?.Hide();
        _sellContentDisplayer?.Show();
        if (_priceText is not null)
        {
            var price = _towerUpgradeService!.GetBlockPrice(block.Data).Count.Value;
            // The amount is formatted before it goes into the pattern: if FormatNumber returns
            // "50", the default pattern gives "+50".
            _priceText.Text = string.Format(CultureInfo.InvariantCulture, _priceFormat, price.FormatNumber());
        }
    }

    private void OnBlockEndDrag()
    {
        _lockContentDisplayer?.Show();
        _sellContentDisplayer?.Hide();
    }

    private void OnPointerUp()
    {
        // Asked from the dragger at the moment of release, not remembered from the start of the
        // drag; null means there is nothing to sell.
        var block = _towerBlocksDragger!.LastSelectedBlock;
        if (block is not null)
        {
            _towerUpgradeService!.SellBlock(block.Data);
        }
    }
}
