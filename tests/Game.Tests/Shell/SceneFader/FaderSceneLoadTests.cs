/*
 * Checks how scene loading and the screen fader work together: on the first load, on a later load,
 * and on a load whose cover never finishes. The first two tests boot the game in a temp folder,
 * take the loader and fader from its project container and sample the cover's alpha as frames
 * pass. The third wires a bare loop by hand with ManualFaderAnimation, so that the cover's
 * completion can be withheld.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Time;
using Engine.UI;
using Korvex.SceneFader;

namespace Game.Tests.Shell.SceneFader;

public sealed class FaderSceneLoadTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The cast ties these tests to a game fader that uses FaderBlackScreenAnimation; with another
    /// animation it throws.
    /// </summary>
    private static float CoverAlpha(SceneFaderController fader) =>
        ((FaderBlackScreenAnimation)fader.androidFader!).content!.Alpha;

    [Fact]
    public void The_first_load_of_a_run_plays_only_the_reveal()
    {
        var game = new GameBoot(_dir.Path);
        var loader = game.Project.Resolve<SceneLoader>();
        var fader = game.Project.Resolve<SceneFaderController>();
        var loaded = false;
        loader.OnLevelLoaded += () => loaded = true;
        var alphasBeforeLoad = new List<float>();
        var alphasAfter = new List<float>();

        // The predicate is also the sampler: on each check it files the alpha under before or
        // after, by the flag that OnLevelLoaded sets.
        game.StepUntil(() =>
        {
            (loaded ? alphasAfter : alphasBeforeLoad).Add(CoverAlpha(fader));
            return loaded && !fader.Shown;
        });

        // Covered from the first frame to the load, never faded in: no cover animation played.
        Assert.All(alphasBeforeLoad, a => Assert.Equal(1f, a));
        Assert.Equal(0f, alphasAfter[^1]);
        Assert.True(alphasAfter.Count > 10, "the reveal is animated");
        // Equal to its own descending sort, the list has no sample higher than the one before it;
        // equal neighbours pass.
        Assert.Equal(alphasAfter.OrderByDescending(a => a), alphasAfter);
    }

    [Fact]
    public void A_later_load_covers_then_loads_then_reveals_and_ui_clicks_are_blocked_exactly_from_cover_start_to_reveal_end()
    {
        var game = new GameBoot(_dir.Path);
        var loader = game.Project.Resolve<SceneLoader>();
        var fader = game.Project.Resolve<SceneFaderController>();
        var progress = game.Project.Resolve<GameProgressController>();
        // The first load and its reveal must be over, so that the events and taps below belong to
        // the second load alone.
        game.StepUntil(() => game.ActiveScene == 2 && !fader.Shown);

        // A button under the fader on a canvas that survives the load.
        var canvasObject = new SceneObject(game.Loop, "Hud");
        canvasObject.AddComponent<Canvas>();
        game.Loop.Scenes.MarkPersistent(canvasObject);
        var button = new SceneObject(game.Loop, "Button");
        button.AddComponent<RectTransform>().SetParent(canvasObject.Transform, false);
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 400f);
        button.AddComponent<Image>();
        var clicks = 0;
        button.AddComponent<Button>().Clicked += () => clicks++;

        var events = new List<string>();
        loader.OnLevelStartLoading += () => events.Add("start-loading:" + fader.Shown + ":" + CoverAlpha(fader));
        loader.OnLevelLoaded += () => events.Add("loaded:" + fader.Shown);

        var centre = new Vector2(game.Loop.Screen.Width / 2f, game.Loop.Screen.Height / 2f);
        // Down and up are reported together and one tick handles them, so a tap costs one frame
        // and counting taps counts frames.
        bool Tap()
        {
            var before = clicks;
            game.Loop.Pointer.ReportDown(centre);
            game.Loop.Pointer.ReportUp(centre);
            game.Loop.Tick(GameBoot.Delta);
            return clicks > before;
        }

        // The button has to react while uncovered, or the blocked taps below would prove nothing.
        Assert.True(Tap());
        game.InFrame(progress.ToCurrentLevel);
        Assert.Equal(0f, CoverAlpha(fader));
        var blockedTaps = 0;
        var rising = new List<float>();
        while (!events.Contains("loaded:True"))
        {
            Assert.False(Tap());
            blockedTaps++;
            // Sampling stops at the first event, which keeps the list to the fade in before
            // loading starts.
            if (events.Count == 0)
            {
                rising.Add(CoverAlpha(fader));
            }
        }

        while (fader.Shown)
        {
            Assert.False(Tap());
            blockedTaps++;
        }

        Assert.True(Tap());
        // The cover faded in (about 0.5 s) before the load began, the reveal as long again after it.
        Assert.Equal(rising.OrderBy(a => a), rising);
        // Two fades of about 0.5 s give about one second of blocked taps; the range leaves room
        // for a few frames around the load.
        Assert.InRange(blockedTaps, 55, 70);
        // Each entry holds the state at the moment of its event: loading starts only at Shown true
        // and alpha 1, and the scene arrives still covered.
        Assert.Equal(new[] { "start-loading:True:1", "loaded:True" }, events);
    }

    [Fact]
    public void A_cover_that_never_completes_times_out_covers_at_once_and_the_load_goes_on()
    {
        using var logs = new LogCapture();
        var loop = new EngineLoop();
        loop.Scenes.AddToBuild("First", _ => { });
        loop.Scenes.AddToBuild("Second", _ => { });
        loop.Scenes.LoadSceneImmediate(0);
        var owner = new SceneObject(loop, "Fader");
        // Kept inactive while it is wired, so that the controller starts with its animation
        // already set.
        owner.SetActive(false);
        owner.AddComponent<CanvasGroup>();
        var animation = owner.AddComponent<ManualFaderAnimation>();
        var fader = owner.AddComponent<SceneFaderController>();
        fader.androidFader = animation;
        owner.SetActive(true);
        loop.Scenes.MarkPersistent(owner);
        loop.Tick(GameBoot.Delta);
        // The controller starts covered and ignores Show in that state, so it is uncovered first
        // to give the load a cover to ask for.
        fader.HideImmediately();

        var container = new Container();
        container.Bind<EngineLoop>().ToInstance(loop);
        container.Bind<SceneFaderController>().ToInstance(fader);
        container.BindSelf<SceneLoader>();
        var loader = container.Resolve<SceneLoader>();
        loader.CoverTimeout = 1f;
        Task task = null!;
        var previous = SynchronizationContext.Current;
        // What LoadScene awaits under this context resumes in the loop's frames; the test's own
        // context returns in the finally block.
        SynchronizationContext.SetSynchronizationContext(loop.GetModule<FrameTasks>().Context);
        try
        {
            task = loader.LoadScene(1);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        // These frames end before the 1 s timeout, so the first scene must still be active.
        loop.RunFrames(30, GameBoot.Delta);
        Assert.Equal(0, loop.Scenes.ActiveScene.BuildIndex);
        Assert.True(loop.RunUntil(() => task.IsCompleted, 60, GameBoot.Delta), string.Join(",", animation.Calls) + " " + task.Status + " " + task.Exception);

        Assert.Equal(1, loop.Scenes.ActiveScene.BuildIndex);
        // The first two calls come from start-up and the uncovering above. Show is never
        // completed, so the timeout leads to ShowImmediately, then the load and Hide. The task
        // completes although nobody invokes PendingHide.
        Assert.Equal(new[] { "ShowImmediately", "HideImmediately", "Show", "ShowImmediately", "Hide" }, animation.Calls);
        Assert.Single(logs.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("SceneLoader: the fader did not cover", StringComparison.Ordinal));
    }
}
