using Engine.Injection;
using Engine.Scenes;
using Korvex.DeveloperUtilities;
using Korvex.StateMachine;

/// <summary>A level scene's cheats for the QA console: end the level as a real win or loss would.</summary>
public class SceneCheatsHelper : Component
{
    /// <summary>Keys once meant to trigger the cheats; not read.</summary>
    public char winLevelKeyCode = 'W';
    public char loseLevelKeyCode = 'L';

    [Inject]
    private QAConsole? _qaConsole = null;

    [Inject]
    private GameplayStateMachine? _gameplayStateMachine = null;

    public void WinUI() => _gameplayStateMachine?.Enter<GameplayWinState>();

    public void LoseUI() => _gameplayStateMachine?.Enter<GameplayLoseState>();

    protected override void OnStart() => _qaConsole?.SetSceneCheatHelper(this);
}
