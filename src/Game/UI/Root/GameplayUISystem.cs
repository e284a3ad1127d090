/*
 * Drives the meta, battle and tower-upgrade screens from one place. Initialize prepares them in a
 * fixed order, and the Set methods then switch between them through their displayers. Meta and
 * tower upgrade appear together, while battle replaces both.
 */
using UI.Battle;
using UI.Meta;
using UI.Tower;

namespace UI.Root;

/// <summary>Initializes the level's three screens once and shows the ones the gameplay state calls for.</summary>
public class GameplayUISystem : IGameplayUISystem, IUIInitializer
{
    private readonly MetaUI _metaUI;
    private readonly BattleUI _battleUI;
    private readonly TowerUpgradeUI _towerUpgradeUI;

    public GameplayUISystem(MetaUI metaUI, BattleUI battleUI, TowerUpgradeUI towerUpgradeUI)
    {
        _metaUI = metaUI;
        _battleUI = battleUI;
        _towerUpgradeUI = towerUpgradeUI;
    }

    public BattleUI BattleUI => _battleUI;

    public void Initialize()
    {
        _metaUI.Initialize();
        _battleUI.Initialize();
        _towerUpgradeUI.Initialize();
    }

    public void SetBattle()
    {
        _metaUI.Displayer?.Hide();
        _battleUI.Displayer?.Show();
        _towerUpgradeUI.Displayer?.Hide();
        // Battle entry also resets the upgrade screen, after its hide has been requested.
        _towerUpgradeUI.CleanUp();
    }

    public void SetMeta()
    {
        _metaUI.Displayer?.Show();
        _battleUI.Displayer?.Hide();
        _towerUpgradeUI.Displayer?.Show();
    }

    public void SetLevelEnd(bool isWin)
    {
        // End screens belong to the battle UI and open without hiding anything, so the current
        // screens stay as they are.
        var endScreen = isWin ? _battleUI.WinUI : _battleUI.LoseUI;
        endScreen?.Displayer?.Show();
    }
}
