/*
 * Fills the project-wide container in one pass: first the engine loop and two facilities taken
 * from it, then the services built on them, mixed with ready-made components handed in through the
 * public fields. Whoever creates the installer sets those fields before InstallBindings runs,
 * since their values are read at that moment. Bindings marked CreateAtOnce do not wait for a first
 * request.
 */
using Analytics;
using ADS;
using AssetManagement;
using Engine.Assets;
using Engine.Injection;
using InputManagement;
using Engine.Storage;
using Engine.Time;
using GameResourceSystem;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using Korvex.DeveloperUtilities;
using Korvex.Perfomance;
using Korvex.SceneFader;
using Tower;
using Korvex.StateMachine;
using OstrumDev.Features.StateMachine;

namespace Installers;

/// <summary>The project-wide bindings: they live for the whole run and survive every scene load.</summary>
public class ApplicationInstaller : Installer
{
    /// <summary>
    /// These are bound as instances, so the container hands out the very objects assigned here. The
    /// null! only quiets the compiler; a field left unset would be passed on as null.
    /// </summary>
    public InputSystem _inputSystem = null!;
    public SwipeSystem _swipeSystem = null!;
    public SceneFaderController sceneFaderController = null!;
    public DeveloperPanel _developerPanel = null!;
    public PerfomanceTester _perfomanceTester = null!;
    public QAConsole _qaConsole = null!;
    public AdaptivePerformanceController _adaptivePerformanceController = null!;

    private readonly EngineLoop _loop;

    public ApplicationInstaller(EngineLoop loop) => _loop = loop;

    public override void InstallBindings(Container container)
    {
        // The engine facilities the services build on.
        container.Bind<EngineLoop>().ToInstance(_loop);
        container.Bind<PersistentDataFolder>().ToInstance(_loop.PersistentData);
        container.Bind<AssetCatalog>().ToInstance(_loop.Assets);

        // The level installer binds IStatesFactory again to its own factory, so application states
        // are made by this one and gameplay states by that one.
        container.Bind<IStatesFactory>().To<ApplicationStatesFactory>();
        container.BindSelfAndInterfaces<ApplicationStateMachine>();
        container.Bind<IDataRegister>().To<DataRegister>();
        container.Bind<IFilePathProvider>().To<FilePathProvider>();
        container.Bind<ISaveDataProvider>().To<SaveDataProvider>();
        // The formatter also decides the file extension in every record's path. Replacing it with
        // one of another extension makes existing saves count as missing, and their records start
        // from defaults.
        container.Bind<IDataFormatter>().To<BinaryDataFormatter>();
        container.Bind<IDataFileStreamer>().To<FileDataStreamer>();
        container.Bind<ISaveLoadSystem>().To<SaveLoadSystem>().CreateAtOnce();
        container.Bind<QAConsole>().ToInstance(_qaConsole);
        container.Bind<IInputSystem>().ToInstance(_inputSystem);
        container.Bind<SwipeSystem>().ToInstance(_swipeSystem);
        container.Bind<DeveloperPanel>().ToInstance(_developerPanel);
        container.Bind<PerfomanceTester>().ToInstance(_perfomanceTester);
        // SceneLoader gets this same fader by injection and waits on its Shown flag before a load.
        container.Bind<SceneFaderController>().ToInstance(sceneFaderController);
        container.BindSelf<GameProgressController>().CreateAtOnce();
        // Bound by its class alone, so the container never initializes it.
        container.BindSelf<SceneLoader>().CreateAtOnce();
        container.Bind<AdaptivePerformanceController>().ToInstance(_adaptivePerformanceController).CreateAtOnce();
        container.Bind<IAssetProvider>().To<CatalogAssetProvider>();
        container.Bind<IGameResourcesProvider, IPersistentGameResourcesProvider>().To<PersistentGameResourcesProvider>().CreateAtOnce();
        container.BindSelf<TowerSaveDataProvider>();
        container.BindSelf<RewardedsSaveDataProvider>();
        container.BindSelf<AnalyticsInitializer>();
        container.Bind<IGameplayAnalyticsService>().To<GameplayAnalyticsService>();
    }
}
