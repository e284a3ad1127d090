using Defenders;
using TowerDragging;

namespace Tower;

/// <summary>
/// Builds the player tower at level start, turns the upgrade service's purchases into build steps and saves, and
/// stops saving once the battle starts, so blocks lost in battle come back on a retry.
/// </summary>
public class TowerSystem : ITowerSystem
{
    private readonly PlayerTower _playerTower;
    private readonly ITowerFactory _towerFactory;
    private readonly ITowerBlocksProvider _towerBlocksProvider;
    private readonly ITowerUpgradeService _towerUpgradeService;
    private readonly ITowerBuildService _towerBuildService;
    private readonly ITowerBlocksDragger _towerBlocksDragger;
    private readonly ITowerSaveLoader _towerSaveLoader;

    public TowerSystem(
        PlayerTower playerTower,
        ITowerFactory towerFactory,
        ITowerBlocksProvider towerBlocksProvider,
        ITowerUpgradeService towerUpgradeService,
        ITowerBuildService towerBuildService,
        ITowerBlocksDragger towerBlocksDragger,
        ITowerSaveLoader towerSaveLoader)
    {
        _playerTower = playerTower;
        _towerFactory = towerFactory;
        _towerBlocksProvider = towerBlocksProvider;
        _towerUpgradeService = towerUpgradeService;
        _towerBuildService = towerBuildService;
        _towerBlocksDragger = towerBlocksDragger;
        _towerSaveLoader = towerSaveLoader;
    }

    public void Initialize()
    {
        _towerFactory.Initialize();
        _playerTower.Initialize();
        _towerBlocksDragger.Initialize();
        // Loaded before the save handler subscribes, so rebuilding the tower writes nothing.
        _towerSaveLoader.Load();
        _towerBlocksProvider.ListChanged += Save;
        _towerUpgradeService.BlockBought += OnBlockBought;
        _towerUpgradeService.BlockSold += OnBlockSold;
        _towerUpgradeService.BlockUpgraded += OnBlockUpgraded;
        _towerUpgradeService.DefenderBought += OnDefenderBought;
        _towerUpgradeService.DefenderUpgraded += OnDefenderUpgraded;
    }

    public void SetBattle(bool battle)
    {
        _playerTower.SetBattle(battle);
        if (battle)
        {
            // Never subscribed again: after a battle the level scene is always loaded anew.
            _towerBlocksProvider.ListChanged -= Save;
        }
    }

    private void OnBlockBought() => _towerBuildService.AddBlock(0);

    private void OnBlockSold(int blockIndex) => _towerBuildService.RemoveBlock(blockIndex);

    private void OnBlockUpgraded(DefenderTowerBlockData data)
    {
        _towerBuildService.SetBlockLevel(data.BlockIndex, data.Level);
        Save();
    }

    private void OnDefenderBought(DefenderType defenderType, int blockIndex)
    {
        _towerBuildService.SetDefender(defenderType, blockIndex, 0);
        Save();
    }

    private void OnDefenderUpgraded(DefenderData defenderData, int blockIndex)
    {
        _towerBuildService.SetDefender(defenderData.Defender, blockIndex, defenderData.Level);
        Save();
    }

    private void Save() => _towerSaveLoader.Save();
}
