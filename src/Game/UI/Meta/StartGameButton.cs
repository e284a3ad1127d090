/*
 * Turns a click into a switch to GameplayBattleState. The base call comes first, so OnClicked
 * listeners run before the state machine is told to enter the battle.
 */
using Engine.Injection;
using Korvex.StateMachine;
using OstrumDev.Features.UI;

namespace UI.Meta;

/// <summary>Starts the battle.</summary>
public class StartGameButton : UButtonUI
{
    private GameplayStateMachine? _gameplayStateMachine;

    [Inject]
    public void Construct(GameplayStateMachine gameplayStateMachine) => _gameplayStateMachine = gameplayStateMachine;

    protected override void PerformClick()
    {
        base.PerformClick();
        _gameplayStateMachine?.Enter<GameplayBattleState>();
    }
}
