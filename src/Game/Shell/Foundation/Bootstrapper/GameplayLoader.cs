using Engine.Injection;
using Korvex.StateMachine;
using OstrumDev.Features.StateMachine;
using StaticData;

namespace Bootstrapper;

/// <summary>
/// A level scene's entry point: initializes the level's services in their fixed order, then registers and enters the
/// gameplay states, all within the container's initialization call.
/// </summary>
public class GameplayLoader : IInitializable
{
    private GameplayStateMachine _gameplayStateMachine = null!;
    private IStatesFactory _statesFactory = null!;
    private IStaticDataInitializer _staticDataInitializer = null!;

    [Inject]
    public void Construct(GameplayStateMachine gameplayStateMachine, IStatesFactory statesFactory, IStaticDataInitializer staticDataInitializer)
    {
        _gameplayStateMachine = gameplayStateMachine;
        _statesFactory = statesFactory;
        _staticDataInitializer = staticDataInitializer;
    }

    public void Initialize()
    {
        _staticDataInitializer.Initialize();
        InitializeStateMachine();
    }

    private void InitializeStateMachine()
    {
        _gameplayStateMachine.RegisterState(_statesFactory.CreateState<GameplayStartupStatePlaceholder>());
        _gameplayStateMachine.Enter<GameplayStartupStatePlaceholder>();
    }
}
