/*
 * Fills the defender shop of one tower block and turns presses on its buttons into purchases.
 * TryShow hides the shop if the block index is out of range or the block has a defender; otherwise
 * it matches the number of pooled buttons to the offered kinds, fills them by position and watches
 * the resource behind each price, so that availability follows the stock. These subscriptions
 * share one bag, emptied by the next TryShow, by Hide and on destruction. Construct must run
 * before TryShow.
 */
using System.Numerics;
using Defenders;
using Engine.Injection;
using Engine.Scenes;
using GameResourceSystem;
using OstrumDev.Features.Displayers;
using OstrumDev.Pooling.Runtime.Services;
using R3;
using StaticData;
using Tower;

namespace UI.Tower;

/// <summary>The defender shop of a block without a defender: one buy button per available kind.</summary>
public class DefendersBuyPanel : Component
{
    [Authored] internal Transform? _buyButtonsHolder;
    [Authored] internal DefendersBuyButton? _buyButtonPrefab;
    [Authored] internal BaseDisplayer? _displayer;
    private readonly List<DefendersBuyButton> _buyButtons = new();
    private readonly CompositeDisposable _priceUpdateDisposables = new();
    private int _blockIndex;
    private IPoolService? _poolService;
    private IDefendersDataProvider? _defendersDataProvider;
    private ITowerBlocksProvider? _towerBlocksProvider;
    private ITowerUpgradeService? _towerUpgradeService;
    private IGameResourcesProvider? _gameResourcesProvider;
    private Action<DefendersBuyButton>? _onBuyClicked;

    public IReadOnlyList<DefendersBuyButton> BuyButtons => _buyButtons;

    public BaseDisplayer? Displayer => _displayer;

    [Inject]
    public void Construct(
        IPoolService poolService,
        IDefendersDataProvider defendersDataProvider,
        ITowerBlocksProvider towerBlocksProvider,
        ITowerUpgradeService towerUpgradeService,
        IGameResourcesProvider gameResourcesProvider)
    {
        _poolService = poolService;
        _defendersDataProvider = defendersDataProvider;
        _towerBlocksProvider = towerBlocksProvider;
        _towerUpgradeService = towerUpgradeService;
        _gameResourcesProvider = gameResourcesProvider;
    }

    public void Initialize() => _displayer?.Initialize();

    public void TryShow(List<DefenderType> availableDefenders, int blockIndex)
    {
        // Clear leaves the bag usable, whereas a disposed one would drop later subscriptions at
        // once. It comes first so that old callbacks do not act on buttons about to be given other
        // kinds.
        _priceUpdateDisposables.Clear();
        _blockIndex = blockIndex;
        var blocks = _towerBlocksProvider!.Blocks;
        if (blockIndex < 0 || blockIndex >= blocks.Count || blocks[blockIndex].Data.HasDefender())
        {
            _displayer?.Hide();
            return;
        }

        _displayer?.Show();
        MatchButtonCount(availableDefenders.Count);
        // MatchButtonCount may stop early when a button cannot be spawned: with 4 kinds and 3
        // buttons the first 3 kinds are shown, and nothing indexes past the list.
        var count = Math.Min(availableDefenders.Count, _buyButtons.Count);
        for (var i = 0; i < count; i++)
        {
            var type = availableDefenders[i];
            var button = _buyButtons[i];
            button.SetDefenderInfo(type, _defendersDataProvider!.GetDefenderIcon(type));
            var price = _defendersDataProvider.GetDefenderPrice(type);
            // A kind without a price has no resource to watch, so its button is locked and the
            // loop moves on.
            if (price is null)
            {
                button.SetAvailability(false);
                continue;
            }

            button.SetPrice(price.Count.Value, null);
            // Panel and button travel as state, which lets the lambda be static and capture
            // nothing. The new count itself is ignored: the service is asked again about the kind
            // the button holds at that moment.
            _gameResourcesProvider!.GetResource(price.Id).Count
                .Subscribe((Panel: this, Button: button), static (_, state) => state.Button.SetAvailability(state.Panel._towerUpgradeService!.CanBuyDefender(state.Button.Defender)))
                .AddTo(_priceUpdateDisposables);
        }
    }

    public void Hide()
    {
        _priceUpdateDisposables.Clear();
        _displayer?.Hide();
    }

    protected override void OnDestroy() => _priceUpdateDisposables.Clear();

    private void MatchButtonCount(int count)
    {
        while (_buyButtons.Count < count)
        {
            if (_buyButtonPrefab is null || _poolService is null)
            {
                Engine.Logging.Log.Error("DefendersBuyPanel on '" + Name + "': no buy button template or pool; defenders cannot be bought here.");
                return;
            }

            var button = _poolService.Spawn(_buyButtonPrefab, default, Quaternion.Identity, _buyButtonsHolder ?? Transform);
            if (button is null)
            {
                return;
            }

            button.Transform.LocalScale = Vector3.One;
            // The one cached delegate serves all buttons, and the removal below needs it to unhook
            // them.
            button.Clicked += _onBuyClicked ??= OnBuyClicked;
            _buyButtons.Add(button);
        }

        while (_buyButtons.Count > count)
        {
            var last = _buyButtons[^1];
            _buyButtons.RemoveAt(_buyButtons.Count - 1);
            // Unhooked before the button returns to the pool; otherwise its next spawn would add
            // the handler again and one press would buy twice.
            last.Clicked -= _onBuyClicked;
            _poolService!.Despawn(last);
        }
    }

    private void OnBuyClicked(DefendersBuyButton button) => _towerUpgradeService!.BuyDefender(button.Defender, _blockIndex);
}
