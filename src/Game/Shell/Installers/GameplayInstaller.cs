using Bootstrapper;
using Engine.Injection;
using GameResourceSystem;
using UI.WorldUI;
using Korvex.StateMachine;
using OstrumDev.Features.StateMachine;

namespace Installers;

/// <summary>A level scene's bindings: rebuilt for every level attempt; they shadow the project-wide ones.</summary>
public class GameplayInstaller : Installer
{
    public override void InstallBindings(Container container)
    {
        container.BindSelfAndInterfaces<GameplayLoader>().CreateAtOnce();
        container.Bind<IStatesFactory>().To<GameplayStatesFactory>();
        container.BindSelf<GameplayStateMachine>();
        container.Bind<IGameResourcesProvider, ISessionGameResourcesProvider>().To<SessionGameResourcesProvider>().CreateAtOnce();
        container.Bind<IPendingRewardService>().To<PendingRewardService>();

        // Until the level has its world-space canvas: drops are credited at once, nothing is shown.
        container.Bind<IDropItemsSpawner>().To<DropItemsSpawnerPlaceholder>();
    }
}
