/*
 * Maps each static data interface to its concrete class, so a request for ITowerDataProvider
 * yields a TowerDataProvider. These lines do not set the loading order;
 * LevelStaticDataInitializer.Initialize does, and a provider bound here without a call there is
 * not initialized by it.
 */
using Engine.Injection;

namespace StaticData;

/// <summary>Binds the level's static data providers and their initializer; the asset provider comes from the project container.</summary>
public sealed class StaticDataInstaller : Installer
{
    public override void InstallBindings(Container container)
    {
        container.Bind<IStaticDataInitializer>().To<LevelStaticDataInitializer>();
        container.Bind<ICameraStaticDataProvider>().To<CameraStaticDataProvider>();
        container.Bind<ITowerDataProvider>().To<TowerDataProvider>();
        container.Bind<IDefendersDataProvider>().To<DefendersDataProvider>();
        container.Bind<IGameResourcesDataProvider>().To<GameResourcesDataProvider>();
        container.Bind<IEnemyDataProvider>().To<EnemyDataProvider>();
        container.Bind<IAbilityDataProvider>().To<AbilityDataProvider>();
        container.Bind<IGameRewardedsDataProvider>().To<GameRewardedsDataProvider>();
    }
}
