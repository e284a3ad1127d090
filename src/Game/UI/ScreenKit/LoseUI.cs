using Engine.Device;
using Engine.Injection;
using Engine.UI;

namespace Korvex.UI;

/// <summary>The kit's lose screen: its restart button replays the level.</summary>
public class LoseUI : BaseEndScreenUI
{
    public Button? restartButton;

    [Inject]
    protected GameProgressController _progressController = null!;

    /// <summary>Prepares the screen and listens to the restart button.</summary>
    public override void Init()
    {
        base.Init();
        if (restartButton is not null)
        {
            restartButton.Clicked += OnRestartButtonClicked;
        }
    }

    /// <summary>Pops the panels in and makes the restart button usable.</summary>
    public override void Show()
    {
        base.Show();
        if (restartButton is not null)
        {
            restartButton.Interactable = true;
        }
    }

    /// <summary>Fades out; the restart button takes no more clicks.</summary>
    public override void Hide()
    {
        base.Hide();
        if (restartButton is not null)
        {
            restartButton.Interactable = false;
        }
    }

    /// <summary>Ticks, hides the screen and reloads the current level.</summary>
    public virtual void OnRestartButtonClicked()
    {
        Loop.GetModule<Haptics>().Selection();
        Hide();
        _progressController.ToCurrentLevel();
    }
}
