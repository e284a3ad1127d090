/*
 * Ties the restart button and the caption to the scene loader's events: a load start disables the
 * button, and a finished load enables it and rewrites the caption from the current level. Those
 * handlers are attached only between OnEnable and OnDisable, so a load event raised while this is
 * disabled changes nothing here.
 */
using System.Globalization;
using Engine.Device;
using Engine.Injection;
using Engine.UI;

namespace Korvex.UI;

/// <summary>The level caption ("Level 3") with a restart button that is usable only while no load runs.</summary>
public class LevelUI : BaseUIBehaviour
{
    public Label? levelText;

    public string levelFormat = "Level {0}";

    public Button? restartButton;

    [Inject]
    private SceneLoader _sceneLoader = null!;

    [Inject]
    private GameProgressController _progressController = null!;

    /// <summary>Hides when asked to and listens to the restart button.</summary>
    public override void Init()
    {
        if (hideOnInit)
        {
            HideInstant();
        }

        if (restartButton is not null)
        {
            // Each call adds another handler, so running Init twice would make one click restart
            // the level twice.
            restartButton.Clicked += OnRestartClicked;
        }
    }

    protected override void OnEnable()
    {
        _sceneLoader.OnLevelStartLoading += OnLevelStartLoading;
        _sceneLoader.OnLevelLoaded += OnLevelLoaded;
    }

    protected override void OnDisable()
    {
        _sceneLoader.OnLevelStartLoading -= OnLevelStartLoading;
        _sceneLoader.OnLevelLoaded -= OnLevelLoaded;
    }

    private void OnLevelLoaded()
    {
        if (restartButton is not null)
        {
            restartButton.Interactable = true;
        }

        if (levelText is not null)
        {
            // Only argument 0 is supplied: a format without {0} shows fixed text, and one that
            // uses {1} throws a FormatException.
            levelText.Text = string.Format(CultureInfo.InvariantCulture, levelFormat, _progressController.CurrentLevel);
        }
    }

    private void OnLevelStartLoading()
    {
        if (restartButton is not null)
        {
            restartButton.Interactable = false;
        }
    }

    private void OnRestartClicked()
    {
        _progressController.ToCurrentLevel();
        Loop.GetModule<Haptics>().Selection();
    }
}
