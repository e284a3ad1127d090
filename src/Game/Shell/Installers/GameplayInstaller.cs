/*
 * Fills the container of one level scene with its loader, state machine, tower, enemy, resource,
 * ability and tutorial services. Objects that already exist in the scene come in through the
 * nullable public fields and are bound as instances; the other services are bound to classes for
 * the container to make. A field left null simply skips its bindings, so a scene without that
 * object can still install the rest. The fields must be set before InstallBindings runs, because
 * they are checked and read only there.
 */
using ADS;
using AttackSystem.Targeting;
using Bootstrapper;
using CameraManagement;
using Defenders;
using Enemies;
using Enemies.Spawn;
using Engine.Injection;
using Entities;
using GameAbilities;
using GameResourceSystem;
using GameResourcesProducing;
using Korvex.StateMachine;
using LevelProgress;
using OstrumDev.Features.StateMachine;
using Parallax;
using Tower;
using Tower.Movement;
using TowerDragging;
using Tutorials;
using UI.WorldUI;
using World;

namespace Installers;

/// <summary>A level scene's bindings: rebuilt for every level attempt; they shadow the project-wide ones.</summary>
public class GameplayInstaller : Installer
{
    /// <summary>
    /// Each is optional, unlike the project-wide installer's fields: null means the scene has no
    /// such object, and a service that needs the matching interface then finds no binding for it
    /// here.
    /// </summary>
    public LevelCameraService? _levelCameraService;
    public PlayerTower? _tower;
    public ParallaxSystem? _parallaxSystem;
    public WorldElementsProvider? _worldElementsProvider;
    public LevelWorldCanvas? _worldCanvas;
    public TutorialSystem? _tutorialSystem;

    public override void InstallBindings(Container container)
    {
        container.BindSelfAndInterfaces<GameplayLoader>().CreateAtOnce();
        // Takes the place of the project-wide factory inside the level, so gameplay states are
        // made with services from this container.
        container.Bind<IStatesFactory>().To<GameplayStatesFactory>();
        container.BindSelf<GameplayStateMachine>();
        if (_levelCameraService is not null)
        {
            // One camera object answers to both interfaces, so users of either share its state.
            container.Bind<IMainCamera, ILevelCameraService>().ToInstance(_levelCameraService);
        }

        if (_tower is not null)
        {
            // The tower and two of its parts are bound together. The parts are read from the tower
            // now, not when first requested, so TowerBlocks and BlocksPositionProcessor must
            // already hold their objects when this installer runs.
            container.Bind<PlayerTower>().ToInstance(_tower);
            container.Bind<ITowerBlocksProvider>().ToInstance(_tower.TowerBlocks);
            container.Bind<ITowerBlocksPositionProcessor>().ToInstance(_tower.BlocksPositionProcessor);
        }

        container.Bind<ITowerSystem>().To<TowerSystem>();
        container.Bind<ITowerUpgradeService>().To<TowerUpgradeService>();
        container.Bind<ITowerBuildService>().To<TowerBuildService>();
        container.Bind<ITowerFactory>().To<TowerFactory>();
        // Also disposable: the input it listens to outlives the level scene.
        container.Bind<ITowerBlocksDragger, IDisposable>().To<TowerBlocksDragger>();
        container.Bind<ITowerSaveLoader>().To<TowerSaveLoader>();
        container.BindSelf<SavedProgressChecker>();
        container.Bind<IDefendersFactory>().To<DefendersFactory>();
        container.Bind<ITowerSpeedService>().To<TowerSpeedService>();
        // IGameResourcesProvider is also bound project-wide to the persistent provider. Level
        // services asking for it get the session one; those that need the lasting resources have
        // to ask for IPersistentGameResourcesProvider.
        container.Bind<IGameResourcesProvider, ISessionGameResourcesProvider>().To<SessionGameResourcesProvider>().CreateAtOnce();
        if (_parallaxSystem is not null)
        {
            container.Bind<IParallaxSystem>().ToInstance(_parallaxSystem);
        }

        // IDisposable is listed beside the service interface so that the producer is bound as
        // disposable too; the enemy system below follows the same pattern. Dropping it would leave
        // the binding with the service interface alone.
        container.Bind<IManaProducer, IDisposable>().To<ManaProducer>();
        container.Bind<IEnemySystem, IDisposable>().To<EnemySystem>();
        container.Bind<IEnemySpawnPointProvider>().To<EnemySpawnPointProvider>();
        container.Bind<IEnemyFactory>().To<EnemyFactory>();
        container.Bind<IEnemyWaveSpawnSystem>().To<EnemyWaveSpawnSystem>();
        container.Bind<ISpawnedEnemiesProvider>().To<SpawnedEnemiesProvider>();
        if (_worldElementsProvider is not null)
        {
            container.Bind<WorldElementsProvider>().ToInstance(_worldElementsProvider);
        }

        container.Bind<ILevelEntitiesProvider>().To<LevelEntitiesProvider>();
        container.BindSelf<TargetSearchersFactory>();
        container.Bind<ILevelProgressTracker>().To<LevelProgressTracker>();
        container.Bind<IPendingRewardService>().To<PendingRewardService>();
        if (_worldCanvas is not null)
        {
            // The world canvas is bound only as the drop spawner, so the class itself cannot be
            // requested through this binding.
            container.Bind<IDropItemsSpawner>().ToInstance(_worldCanvas);
        }

        container.Bind<IAbilityCastService>().To<AbilityCastService>();
        container.Bind<IAbilityFactory>().To<AbilityFactory>();
        if (_tutorialSystem is not null)
        {
            container.Bind<ITutorialSystem>().ToInstance(_tutorialSystem);
        }
        container.Bind<IAdsService>().To<AdsService>();
    }
}
