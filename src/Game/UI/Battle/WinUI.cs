using Engine.Injection;

namespace UI;

/// <summary>The win screen: its button moves on to the next level.</summary>
public class WinUI : EndLevelUI
{
    private GameProgressController? _gameProgressController;

    [Inject]
    public void Construct(GameProgressController gameProgressController) => _gameProgressController = gameProgressController;

    public override void Close()
    {
        base.Close();
        _gameProgressController?.NextLevel();
    }
}
