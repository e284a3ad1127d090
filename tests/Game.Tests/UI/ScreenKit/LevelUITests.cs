/*
 * Follows the in-level UI through real level loads: its caption, and a restart button that is
 * locked while a load is under way. The LevelUI sits on a persistent object, so the same instance
 * can be watched across a jump to level 3 and a restart.
 */
using Engine.Device;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Battle.Tower;
using Korvex.StateMachine;
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

public sealed class LevelUITests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_caption_is_written_on_each_level_load_and_restart_is_usable_only_between_loads()
    {
        var run = new LevelRun(_dir.Path);
        var loop = run.Game.Loop;
        var progress = run.Game.Project.Resolve<GameProgressController>();
        var root = new SceneObject(loop, "Level");
        // Without this the object would go away with the level that the test replaces.
        loop.Scenes.MarkPersistent(root);
        // Inactive until the label and button are set and injected, so the component is first
        // enabled with its fields ready.
        root.SetActive(false);
        var level = root.AddComponent<LevelUI>();
        level.levelText = new SceneObject(loop, "Caption").AddComponent<Label>();
        level.levelText.Transform.SetParent(root.Transform, false);
        level.restartButton = new SceneObject(loop, "Restart").AddComponent<Button>();
        level.restartButton.Transform.SetParent(root.Transform, false);
        run.Game.Project.InjectHierarchy(root);
        root.SetActive(true);
        run.Game.StepUntil(() => level.levelText.Text == "Level 1", 600);

        run.Game.InFrame(() => progress.ToLevel(3));
        // The button locking is the sign that the load has begun, which is the moment to compare
        // caption and progress.
        run.Game.StepUntil(() => !level.restartButton.Interactable, 600);

        // Written on the loaded event only: the progress is 3 already, the caption waits for the load.
        Assert.Equal("Level 1", level.levelText.Text);
        run.Game.StepUntil(() => level.restartButton.Interactable, 600);
        Assert.Equal("Level 3", level.levelText.Text);
        run.Game.StepUntil(() => run.State is GameplayMenuState, 600);

        run.Game.InFrame(level.restartButton.Click);
        Assert.Equal(1, loop.GetModule<Haptics>().SelectionCount);
        // Waits for the lock first; the button is still usable just after the click, so waiting
        // for usable alone could end before the reload starts.
        run.Game.StepUntil(() => !level.restartButton.Interactable, 600);
        run.Game.StepUntil(() => level.restartButton.Interactable, 600);
        Assert.Equal(3, progress.CurrentLevel);
        Assert.Equal("Level 3", level.levelText.Text);
    }
}
