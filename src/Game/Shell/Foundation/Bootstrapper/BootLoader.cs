/*
 * Brings the application up once, from save data to the first application state. The container's
 * initialization call starts an asynchronous routine and does not wait for it. That routine loads
 * the records, initializes the services that read them, awaits the analytics start-up and only
 * then registers and enters states. A step that throws ends the routine, so the start-up state is
 * not entered.
 */
using ADS;
using Analytics;
using Engine.Injection;
using Engine.Tasks;
using Engine.Time;
using GameResourceSystem;
using Korvex.Perfomance;
using Korvex.SaveLoadSystem;
using Korvex.StateMachine;
using OstrumDev.Features.StateMachine;
using Tower;

namespace Bootstrapper;

/// <summary>
/// The boot scene's entry point: loads the save records, initializes the project-wide services, waits for the service
/// kit, registers the application states and enters the start-up state.
/// </summary>
public class BootLoader : IInitializable
{
    public const int TargetFrameRate = 60;

    private readonly ApplicationStateMachine _applicationStateMachine;
    private readonly IStatesFactory _statesFactory;
    private readonly GameProgressController _progressController;
    private readonly IPersistentGameResourcesProvider _resourcesProvider;
    private readonly ISaveLoadSystem _sls;
    private readonly EngineLoop _loop;
    private readonly TowerSaveDataProvider _towerSaveDataProvider;
    private readonly RewardedsSaveDataProvider _rewardedsSaveDataProvider;
    private readonly AdaptivePerformanceController _performanceController;
    private readonly AnalyticsInitializer _analyticsInitializer;

    public BootLoader(
        ApplicationStateMachine applicationStateMachine,
        IStatesFactory statesFactory,
        GameProgressController progressController,
        IPersistentGameResourcesProvider resourcesProvider,
        ISaveLoadSystem sls,
        EngineLoop loop,
        TowerSaveDataProvider towerSaveDataProvider,
        RewardedsSaveDataProvider rewardedsSaveDataProvider,
        AdaptivePerformanceController performanceController,
        AnalyticsInitializer analyticsInitializer)
    {
        _applicationStateMachine = applicationStateMachine;
        _statesFactory = statesFactory;
        _progressController = progressController;
        _resourcesProvider = resourcesProvider;
        _sls = sls;
        _loop = loop;
        _towerSaveDataProvider = towerSaveDataProvider;
        _rewardedsSaveDataProvider = rewardedsSaveDataProvider;
        _performanceController = performanceController;
        _analyticsInitializer = analyticsInitializer;
    }

    /// <summary>Starts the boot routine; it returns at the routine's first wait.</summary>
    public void Initialize() => Boot().Forget("BootLoader: the boot stopped");

    /// <summary>
    /// Steps up to the await run inside the caller's initialization call unless one of them
    /// suspends. An exception from any step is kept in the returned task, which Initialize hands to
    /// Forget with the boot message.
    /// </summary>
    private async Task Boot()
    {
        _loop.Time.TargetFrameRate = TargetFrameRate;
        // Must come before the progress controller's Initialize, which reads the progress record
        // and throws InvalidOperationException when there is none.
        InitializeSaveData();
        _resourcesProvider.Initialize();
        // Clamps the saved level to at least 1 before anything asks for a level scene; a saved 0
        // becomes 1.
        _progressController.Initialize();
        _performanceController.Initialize();

        // No time-out here: the kit always raises its flag once its own bounded start-up has ended.
        await _analyticsInitializer.InitializeAsync();

        // All three states are registered before the first Enter, so a transition out of start-up
        // finds its target already there.
        _applicationStateMachine.RegisterState(_statesFactory.CreateState<StartupApplicationState>());
        _applicationStateMachine.RegisterState(_statesFactory.CreateState<GameApplicationState>());
        _applicationStateMachine.RegisterState(_statesFactory.CreateState<LoadingSceneApplicationState>());
        _applicationStateMachine.Enter<StartupApplicationState>();
    }

    /// <summary>
    /// The records are loaded first because the two providers initialized after them serve saved
    /// tower and rewarded data.
    /// </summary>
    private void InitializeSaveData()
    {
        _sls.Load();
        _towerSaveDataProvider.Initialize();
        _rewardedsSaveDataProvider.Initialize();
    }
}
