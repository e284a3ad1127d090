using Enemies;
using Engine.Injection;
using Engine.Logging;
using Engine.Time;
using Game.Content;
using GameAbilities;
using GameResourcesProducing;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;
using LevelProgress;
using OstrumDev.Features.StateMachine;
using Parallax;
using StaticData;
using Tower;
using Tutorials;
using UI.Root;

namespace Bootstrapper;

/// <summary>
/// A level scene's entry point: initializes the level's services in their fixed order, then registers and enters the
/// gameplay states, all within the container's initialization call. The order fixes the order of the level's events.
/// When the loaded configuration cannot make the level, nothing is built: the level's objects are switched off and a
/// full-screen message names the damaged file, for the rest of the run.
/// </summary>
public class GameplayLoader : IInitializable
{
    private GameplayStateMachine _gameplayStateMachine = null!;
    private IStatesFactory _statesFactory = null!;
    private IStaticDataInitializer _staticDataInitializer = null!;
    private ITowerSystem _towerSystem = null!;
    private IParallaxSystem _parallaxSystem = null!;
    private IUIInitializer _uiInitializer = null!;
    private IManaProducer _manaProducer = null!;
    private IEnemySystem _enemySystem = null!;
    private ILevelProgressTracker _levelProgressTracker = null!;
    private IAbilityCastService _abilityCastService = null!;
    private ITutorialSystem _tutorialSystem = null!;
    private SavedProgressChecker _savedProgressChecker = null!;
    private EngineLoop _loop = null!;
    private ITowerDataProvider _towerDataProvider = null!;
    private IDefendersDataProvider _defendersDataProvider = null!;
    private IAbilityDataProvider _abilityDataProvider = null!;
    private IEnemyDataProvider _enemyDataProvider = null!;
    private ISaveLoadSystem _saveLoadSystem = null!;

    [Inject]
    public void Construct(
        GameplayStateMachine gameplayStateMachine,
        IStatesFactory statesFactory,
        IStaticDataInitializer staticDataInitializer,
        ITowerSystem towerSystem,
        IParallaxSystem parallaxSystem,
        IUIInitializer uiInitializer,
        IManaProducer manaProducer,
        IEnemySystem enemySystem,
        ILevelProgressTracker levelProgressTracker,
        IAbilityCastService abilityCastService,
        ITutorialSystem tutorialSystem,
        SavedProgressChecker savedProgressChecker,
        EngineLoop loop,
        ITowerDataProvider towerDataProvider,
        IDefendersDataProvider defendersDataProvider,
        IAbilityDataProvider abilityDataProvider,
        IEnemyDataProvider enemyDataProvider,
        ISaveLoadSystem saveLoadSystem)
    {
        _gameplayStateMachine = gameplayStateMachine;
        _statesFactory = statesFactory;
        _staticDataInitializer = staticDataInitializer;
        _towerSystem = towerSystem;
        _parallaxSystem = parallaxSystem;
        _uiInitializer = uiInitializer;
        _manaProducer = manaProducer;
        _enemySystem = enemySystem;
        _levelProgressTracker = levelProgressTracker;
        _abilityCastService = abilityCastService;
        _tutorialSystem = tutorialSystem;
        _savedProgressChecker = savedProgressChecker;
        _loop = loop;
        _towerDataProvider = towerDataProvider;
        _defendersDataProvider = defendersDataProvider;
        _abilityDataProvider = abilityDataProvider;
        _enemyDataProvider = enemyDataProvider;
        _saveLoadSystem = saveLoadSystem;
    }

    /// <summary>True once the level was built and its states entered; false while the damaged-content message stands.</summary>
    public bool IsBuilt { get; private set; }

    /// <inheritdoc/>
    public void Initialize()
    {
        try
        {
            _staticDataInitializer.Initialize();
            var levelIndex = (_saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)?.Level ?? 1) - 1;
            var fault = LevelContentCheck.Find(_loop.Assets, _towerDataProvider, _defendersDataProvider, _abilityDataProvider, _enemyDataProvider, levelIndex);
            if (fault is not null)
            {
                // Checked before the save is: a configuration that cannot make the level must not clamp saved values.
                Stop(fault);
                return;
            }

            // Before anything is built from the save: every saved value is one the configuration allows.
            _savedProgressChecker.Check();
            Build();
            IsBuilt = true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "GameplayLoader: the level could not be built");
            Stop(LevelContentCheck.Blame(_loop.Assets, e));
        }
    }

    private void Build()
    {
        _towerSystem.Initialize();
        _manaProducer.Initialize();
        _enemySystem.Initialize();
        _abilityCastService.Initialize();
        _levelProgressTracker.Initialize();
        _tutorialSystem.Initialize();
        _parallaxSystem.Initialize();
        _uiInitializer.Initialize();
        InitializeStateMachine();
    }

    // Nothing of the level may run half-built under the message: its objects stop updating for good.
    private void Stop(Engine.Assets.ContentFault fault)
    {
        Log.Error("GameplayLoader: " + fault.File + " cannot make the level (" + fault.Reason + "); the game shows the damaged-content message and stops there.");
        foreach (var root in _loop.Scenes.ActiveScene.RootObjects.ToArray())
        {
            root.SetActive(false);
        }

        ContentFaultScreen.Show(_loop, fault);
    }

    private void InitializeStateMachine()
    {
        _gameplayStateMachine.RegisterState(_statesFactory.CreateState<GameplayStartupState>());
        _gameplayStateMachine.RegisterState(_statesFactory.CreateState<GameplayMenuState>());
        _gameplayStateMachine.RegisterState(_statesFactory.CreateState<GameplayBattleState>());
        _gameplayStateMachine.RegisterState(_statesFactory.CreateState<GameplayLoseState>());
        _gameplayStateMachine.RegisterState(_statesFactory.CreateState<GameplayWinState>());
        _gameplayStateMachine.Enter<GameplayStartupState>();
    }
}
