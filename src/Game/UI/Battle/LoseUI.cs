using Engine.Injection;

namespace UI;

/// <summary>The lose screen: its button plays the same level again.</summary>
public class LoseUI : EndLevelUI
{
    private GameProgressController? _gameProgressController;

    [Inject]
    public void Construct(GameProgressController gameProgressController) => _gameProgressController = gameProgressController;

    public override void Close()
    {
        base.Close();
        _gameProgressController?.ToLevel(_gameProgressController.CurrentLevel);
    }
}
