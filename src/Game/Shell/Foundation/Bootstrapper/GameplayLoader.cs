using Enemies;
using Engine.Injection;
using GameAbilities;
using GameResourcesProducing;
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
        SavedProgressChecker savedProgressChecker)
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
    }

    /// <inheritdoc/>
    public void Initialize()
    {
        _staticDataInitializer.Initialize();
        // Before anything is built from the save: every saved value is one the configuration allows.
        _savedProgressChecker.Check();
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
