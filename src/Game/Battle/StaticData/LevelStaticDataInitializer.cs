/*
 * Runs the loading step of the level's static data: it holds seven providers and calls Initialize
 * on each in turn. It keeps no data itself; consumers read from the providers, which
 * StaticDataInstaller binds along with this class. The step matters to readers of
 * TowerDataProvider, for example, whose getters work on a default configuration until its
 * Initialize has run.
 */
namespace StaticData;

/// <summary>Loads the level's static data providers in their fixed order.</summary>
public sealed class LevelStaticDataInitializer : IStaticDataInitializer
{
    private readonly ICameraStaticDataProvider _cameraStaticDataProvider;
    private readonly IGameResourcesDataProvider _gameResourcesDataProvider;
    private readonly IAbilityDataProvider _abilityDataProvider;
    private readonly ITowerDataProvider _towerDataProvider;
    private readonly IDefendersDataProvider _defendersDataProvider;
    private readonly IEnemyDataProvider _enemyDataProvider;
    private readonly IGameRewardedsDataProvider _gameRewardedsDataProvider;

    public LevelStaticDataInitializer(
        ICameraStaticDataProvider cameraStaticDataProvider,
        IGameResourcesDataProvider gameResourcesDataProvider,
        IAbilityDataProvider abilityDataProvider,
        ITowerDataProvider towerDataProvider,
        IDefendersDataProvider defendersDataProvider,
        IEnemyDataProvider enemyDataProvider,
        IGameRewardedsDataProvider gameRewardedsDataProvider)
    {
        _cameraStaticDataProvider = cameraStaticDataProvider;
        _gameResourcesDataProvider = gameResourcesDataProvider;
        _abilityDataProvider = abilityDataProvider;
        _towerDataProvider = towerDataProvider;
        _defendersDataProvider = defendersDataProvider;
        _enemyDataProvider = enemyDataProvider;
        _gameRewardedsDataProvider = gameRewardedsDataProvider;
    }

    /// <summary>Camera, game resources, abilities, tower, defenders, enemies, rewardeds.</summary>
    public void Initialize()
    {
        // The calls run one after another in this sequence, so a provider is reached only when
        // those above it have returned. Nothing is caught here: an exception from one leaves the
        // providers below it without their Initialize call.
        _cameraStaticDataProvider.Initialize();
        _gameResourcesDataProvider.Initialize();
        _abilityDataProvider.Initialize();
        _towerDataProvider.Initialize();
        _defendersDataProvider.Initialize();
        _enemyDataProvider.Initialize();
        _gameRewardedsDataProvider.Initialize();
    }
}
