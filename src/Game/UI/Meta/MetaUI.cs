/*
 * Sets up the widgets of the meta screen and ties the coin offer to the screen's own displayer.
 * When the screen's show completes, the offer is shown if the tutorial system reports its
 * tutorials complete; when a hide starts, the offer hides too.
 */
using Engine.Injection;
using Engine.Scenes;
using OstrumDev.Features.Displayers;
using Tutorials;
using UI.RewardedUI;
using UI.Root;
using UI.Tower;

namespace UI.Meta;

/// <summary>The screen between battles: wallet counters, the mana-income upgrade, the add-block and start buttons.</summary>
public class MetaUI : Component
{
    [Authored] internal TowerAddBlockButtonUI? _towerAddBlockButton;
    [Authored] internal StartGameButton? _startGameButton;
    [Authored] internal ManaUpgradeButtonUI? _manaUpgradeButtonUI;
    [Authored] internal GameResourceUI[] _gameResourcesUI = Array.Empty<GameResourceUI>();
    [Authored] internal MetaCyclicRewardedAddResourceButton? _coinsAddButton;
    [Authored] internal BaseDisplayer? _displayer;
    private ITutorialSystem? _tutorialSystem;

    public BaseDisplayer? Displayer => _displayer;

    [Inject]
    public void Construct(ITutorialSystem tutorialSystem) => _tutorialSystem = tutorialSystem;

    public void Initialize()
    {
        _towerAddBlockButton?.Initialize();
        _startGameButton?.Initialize();
        _manaUpgradeButtonUI?.Initialize();
        _coinsAddButton?.Initialize();
        foreach (var counter in _gameResourcesUI)
        {
            counter.Initialize();
        }

        // The widgets are initialized by now, so a missing displayer costs the show and hide hooks
        // but not their setup.
        if (_displayer is null)
        {
            Engine.Logging.Log.Error("MetaUI on '" + Name + "': its displayer is not set; the screen never shows or hides.");
            return;
        }

        _displayer.Initialize();
        _displayer.OnShowCompleted += OnShown;
        _displayer.OnHideStarted += OnHide;
    }

    /// <summary>
    /// The upgrade button listens to injected services, which can outlive the screen; without this
    /// call they could still run its Refresh after the screen is gone.
    /// </summary>
    protected override void OnDestroy() => _manaUpgradeButtonUI?.CleanUp();

    private void OnShown()
    {
        // With no tutorial system injected the offer is not shown, as when a tutorial is
        // unfinished.
        if (_tutorialSystem is not null && _tutorialSystem.AllTutorialsCompleted())
        {
            _coinsAddButton?.Displayer?.Show();
        }
    }

    /// <summary>
    /// Does not ask about tutorials, so an offer shown earlier is hidden whatever their state.
    /// </summary>
    private void OnHide() => _coinsAddButton?.Displayer?.Hide();
}
