using System.Globalization;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem;
using GameResourceSystem.Data;

namespace Korvex.DeveloperUtilities;

/// <summary>
/// The testers' console: jump to a level, add or clear coins, win or lose the level, an FPS counter, hide the whole
/// UI, and the scene and build information.
/// </summary>
public class QAConsole : BaseDeveloperTool
{
    public const string ShowUIText = "Show UI";
    public const string HideUIText = "Hide UI";

    private static readonly List<IQAHideableContent> hideableContents = new();

    public InputField levelInputField = null!;
    public Button loadLevelButton = null!;
    public Label levelNameText = null!;
    public Label levelNumberText = null!;
    public Label buildVersionText = null!;
    public Button addCoinsButton = null!;
    public Button removeCoinsButton = null!;
    public int coinAmount = 1000;
    public Button showFPSButton = null!;
    public SceneObject FPSCounter = null!;
    public Button winLevelButton = null!;
    public Button loseLevelButton = null!;
    public Button toggleMenuUIButton = null!;
    public Label toggleMenuUIText = null!;

    [Inject]
    private IPersistentGameResourcesProvider _resourcesProvider = null!;

    [Inject]
    private GameProgressController _progressController = null!;

    public bool showUI = true;

    private SceneCheatsHelper? _sceneCheatsHelper;

    /// <summary>The hideable pieces of UI alive now, in registration order.</summary>
    public static IReadOnlyList<IQAHideableContent> HideableContents => hideableContents;

    /// <summary>Adds a piece of UI that the hide-UI button toggles.</summary>
    public static void RegisterContent(IQAHideableContent hideableContent) => hideableContents.Add(hideableContent);

    /// <summary>Removes a piece of UI from the hide-UI button's list.</summary>
    public static void UnregisterContent(IQAHideableContent hideableContent) => hideableContents.Remove(hideableContent);

    /// <summary>The current level scene's cheats; each level scene replaces the previous one.</summary>
    public void SetSceneCheatHelper(SceneCheatsHelper sceneCheatsHelper) => _sceneCheatsHelper = sceneCheatsHelper;

    public override void TogglePanel()
    {
        base.TogglePanel();
        if (isOpened)
        {
            ShowInformation();
        }
    }

    protected override void InitInternal()
    {
        loadLevelButton.Clicked += LoadLevel;
        addCoinsButton.Clicked += AddCoins;
        removeCoinsButton.Clicked += ClearCoins;
        showFPSButton.Clicked += ToggleFPSCounter;
        winLevelButton.Clicked += WinLevel;
        loseLevelButton.Clicked += LoseLevel;
        toggleMenuUIButton.Clicked += ToggleMenuUI;
    }

    private void ShowInformation()
    {
        // Scenes load one at a time here: the persistent scene comes first and the level scene second.
        var scenes = Loop.Scenes;
        if (scenes.ActiveScene != scenes.PersistentScene)
        {
            var scene = scenes.ActiveScene;
            levelNameText.Text = string.Format(CultureInfo.InvariantCulture, "SCENE NAME: {0}", scene.Name);
            levelNumberText.Text = string.Format(CultureInfo.InvariantCulture, "SCENE NUMBER IN BUILD: {0}", scene.BuildIndex);
        }

        buildVersionText.Text = string.Format(CultureInfo.InvariantCulture, "BUILD VERSION: {0}", Game.GameInfo.Version);
    }

    private void LoadLevel()
    {
        if (!int.TryParse(levelInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            return;
        }

        isOpened = false;
        content?.SetActive(false);
        _progressController.ToLevel(level);
    }

    private void AddCoins() => Coins.Count.Value += coinAmount;

    private void ClearCoins() => Coins.Count.Value = 0;

    private GameResource Coins => _resourcesProvider.GetResource(GameResourceId.Coin);

    private void ToggleFPSCounter() => FPSCounter.SetActive(!FPSCounter.ActiveSelf);

    private void WinLevel() => _sceneCheatsHelper?.WinUI();

    private void LoseLevel() => _sceneCheatsHelper?.LoseUI();

    private void ToggleMenuUI()
    {
        // The label names the next action.
        toggleMenuUIText.Text = showUI ? ShowUIText : HideUIText;
        showUI = !showUI;

        // A copy: toggling may activate an object whose hide component registers itself during the loop.
        var contents = hideableContents.ToArray();
        foreach (var hideable in contents)
        {
            // The list outlives engine loops: a piece left by an earlier run is not this run's to toggle.
            if (hideable is Component piece && (!piece.IsAlive || piece.Loop != Loop))
            {
                hideableContents.Remove(hideable);
                continue;
            }

            hideable.ToggleContent();
        }
    }
}
