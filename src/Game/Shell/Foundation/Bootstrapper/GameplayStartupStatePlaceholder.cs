using Engine.Logging;
using OstrumDev.Features.StateMachine;

namespace Bootstrapper;

/// <summary>Stands in for the gameplay states until they exist: entered once the level's start-up has run.</summary>
public sealed class GameplayStartupStatePlaceholder : IState
{
    public void Enter() => Log.Info("GameplayLoader: level started (gameplay states are not built yet).");

    public void Exit()
    {
    }
}
