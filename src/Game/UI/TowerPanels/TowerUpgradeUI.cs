/*
 * Sets up the tower-building screen in one call, with the displayer last, while CleanUp detaches
 * only the block panels, because the sell area unhooks its own handlers when it is destroyed.
 */
using Engine.Scenes;
using OstrumDev.Features.Displayers;

namespace UI.Tower;

/// <summary>The tower-building screen: the per-block panels and the sell area.</summary>
public class TowerUpgradeUI : Component
{
    [Authored] internal TowerSellBlockButtonUI? _towerSellBlockButton;
    [Authored] internal TowerBlocksUpgradePanel? _blocksUpgradePanel;
    [Authored] internal BaseDisplayer? _displayer;

    public BaseDisplayer? Displayer => _displayer;

    public TowerBlocksUpgradePanel? BlocksUpgradePanel => _blocksUpgradePanel;

    public void Initialize()
    {
        _towerSellBlockButton?.Initialize();
        _blocksUpgradePanel?.Initialize();
        _displayer?.Initialize();
    }

    public void CleanUp() => _blocksUpgradePanel?.CleanUp();
}
