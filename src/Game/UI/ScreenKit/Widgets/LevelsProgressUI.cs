/*
 * Builds the icon row once at start, then sets every icon inactive and shows the row again after
 * each level load. The created icons stay in one list, in row order, which callers read to mark
 * single icons as active or completed.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Scenes;
using Engine.UI;

namespace Korvex.UI;

/// <summary>A row of level icons spread evenly over the width of the icons, the last one its own kind.</summary>
public class LevelsProgressUI : Component
{
    public LevelInProgressBarUI? commonLevelPrefab;

    public LevelInProgressBarUI? lastLevelPrefab;

    public int levelsCount = 7;

    [Inject]
    private SceneLoader _sceneLoader = null!;

    private readonly List<LevelInProgressBarUI> levels = new();

    /// <summary>The icons created, in row order.</summary>
    public IReadOnlyList<LevelInProgressBarUI> Levels => levels;

    /// <summary>Every icon inactive; the row shown.</summary>
    public void Refresh()
    {
        for (var i = 0; i < levels.Count; i++)
        {
            levels[i].SetInactive();
        }

        SceneObject.SetActive(true);
    }

    /// <summary>The scene-loaded form; the scene index is not used.</summary>
    public void Refresh(int sceneIndex) => Refresh();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnStart()
    {
        CreateLevels();
        _sceneLoader.OnLevelLoaded += Refresh;
    }

    protected override void OnDestroy()
    {
        if (_sceneLoader is not null)
        {
            _sceneLoader.OnLevelLoaded -= Refresh;
        }
    }

    private void CreateLevels()
    {
        // Without both prefabs and a positive count the list stays empty, and a later Refresh only
        // shows the row's object.
        if (commonLevelPrefab is null || lastLevelPrefab is null || levelsCount <= 0)
        {
            return;
        }

        var count = levelsCount;
        var width = Width(commonLevelPrefab) * (count - 1) + Width(lastLevelPrefab);
        // Icon centres sit one equal step apart, whatever each icon's own width. With three icons,
        // 100 wide and the last 130, the width is 330 and the step 110, giving centres at -110, 0
        // and 110.
        var step = width / count;
        for (var i = 0; i < count; i++)
        {
            // With a count of 1 the only icon is the last kind.
            var template = i < count - 1 ? commonLevelPrefab : lastLevelPrefab;
            var level = SceneObject.Instantiate(template, Transform, false);
            level.Transform.LocalPosition = new Vector3(-width / 2f + step * (i + 0.5f), 0f, 0f);
            levels.Add(level);
        }

        Refresh();
    }

    /// <summary>
    /// A template without a RectTransform counts as zero wide; if both do, the icons all land at
    /// the centre.
    /// </summary>
    private static float Width(Component template) =>
        template.Transform is RectTransform rect ? rect.Rect.Width : 0f;
}
