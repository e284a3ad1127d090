/*
 * Starts up the parts of the battle HUD and ties the rewarded button's visibility to that of the
 * HUD. Initialize is the single entry point: it initializes the child widgets and both end
 * screens, then listens to the HUD's own displayer. When a show completes, the rewarded button may
 * follow; when a hide starts, it leaves too. The end screens are only initialized here and exposed
 * through properties for other code to show.
 */
using Engine.Injection;
using Engine.Scenes;
using OstrumDev.Features.Displayers;
using Tutorials;
using UI.RewardedUI;
using UI.Root;

namespace UI.Battle;

/// <summary>The battle HUD: mana, level progress, the level's coins, the ability buttons; and the end screens over it.</summary>
public class BattleUI : Component
{
    [Authored] internal ManaBattleUI? _manaBattleUI;
    [Authored] internal LevelProgressBar? _levelProgressBar;
    [Authored] internal GameResourceUI? _coinUI;
    [Authored] internal AbilitiesUIPanel? _abilitiesUIPanel;
    [Authored] internal SessionOnceRewardedAddResourceButton? _rewardedAddResourceButton;
    [Authored] internal EndLevelUI? _winUI;
    [Authored] internal EndLevelUI? _loseUI;
    [Authored] internal BaseDisplayer? _displayer;
    private ITutorialSystem? _tutorialSystem;

    public EndLevelUI? WinUI => _winUI;

    public EndLevelUI? LoseUI => _loseUI;

    public BaseDisplayer? Displayer => _displayer;

    /// <summary>The level's coin counter, where flying drops land.</summary>
    public GameResourceUI? CoinUI => _coinUI;

    [Inject]
    public void Construct(ITutorialSystem tutorialSystem) => _tutorialSystem = tutorialSystem;

    public void Initialize()
    {
        // The children come before the displayer check, so they work even when the displayer is
        // missing. Nothing guards against a second call, which would subscribe the displayer
        // handlers twice.
        _winUI?.Initialize();
        _loseUI?.Initialize();
        _manaBattleUI?.Initialize();
        _levelProgressBar?.Initialize();
        _coinUI?.Initialize();
        _abilitiesUIPanel?.Initialize();
        _rewardedAddResourceButton?.Initialize();
        if (_displayer is null)
        {
            Engine.Logging.Log.Error("BattleUI on '" + Name + "': its displayer is not set; the HUD never shows or hides.");
            return;
        }

        _displayer.Initialize();
        _displayer.OnHideStarted += OnHideStarted;
        _displayer.OnShowCompleted += OnShowCompleted;
    }

    private void OnShowCompleted()
    {
        // Asked again at each completed show, so finishing the tutorials takes effect from the
        // next one. Without a tutorial system the button is not shown.
        if (_tutorialSystem is not null && _tutorialSystem.AllTutorialsCompleted())
        {
            _rewardedAddResourceButton?.Displayer?.Show();
        }
    }

    private void OnHideStarted() => _rewardedAddResourceButton?.Displayer?.Hide();
}
