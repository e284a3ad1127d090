/*
 * Checks the tutorial hints: the controller that picks one by level and hides it on touch, the
 * typewriter text, and the drag, hold, swipe and tap animations. Controller builds a wired
 * TutorialController with three plain hints and a FakeInput. The animation tests create one hint
 * each, call Play, and read its transform or colour frame by frame, mostly through Sample.
 * AssertStopFreezes ends several of them and leaves the hint stopped. Durations are chosen as
 * multiples of the 0.125 s test frame, so the expected values fall on whole frames.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using InputManagement;
using Korvex.UI;

namespace Game.Tests.UI.ScreenKit;

public sealed class HintTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(0, -1)]
    [InlineData(4, -1)]
    public void A_level_shows_its_own_hint_and_levels_without_one_show_nothing(int level, int shown)
    {
        var (kit, controller, items, _) = Controller();

        controller.ShowTutorial(level);

        for (var i = 0; i < items.Length; i++)
        {
            Assert.Equal(i == shown, items[i].SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_touch_hides_the_hint_shown_and_an_early_touch_or_a_disabled_controller_does_nothing_harmful()
    {
        var (kit, controller, items, input) = Controller();
        // No hint has been shown yet, so this touch has nothing to hide and must not throw.
        input.Touch();
        Assert.All(items, i => Assert.False(i.SceneObject.ActiveSelf));

        controller.ShowTutorial(2);
        input.Touch();
        Assert.False(items[1].SceneObject.ActiveSelf);

        controller.ShowTutorial(2);
        controller.SceneObject.SetActive(false);
        input.Touch();
        // ActiveSelf is the hint's own flag, which deactivating the parent leaves alone. Still
        // true here, it shows that the disabled controller did not react to the touch.
        Assert.True(items[1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_lemniscate_runs_once_around_the_figure_from_its_right_end()
    {
        var points = BernoulliLemniscate.GeneratePoint(Vector3.Zero, 1f);

        // 63 points fit steps of 0.1 rad over one turn, the last at 6.2 of about 6.28. At size 1
        // the right end lies at the square root of 2. Points 16 and 47 fall close to the quarter
        // and three-quarter turns, where the curve crosses its centre, and point 31 falls close to
        // the left end.
        Assert.Equal(63, points.Length);
        Assert.Equal(1.4142135f, points[0].X, 5);
        Assert.Equal(0f, points[0].Y, 5);
        Assert.True(points[16].Length() < 0.05f);
        Assert.True(points[47].Length() < 0.05f);
        Assert.True(points[31].X < -1.41f);

        var moved = BernoulliLemniscate.GeneratePoint(new Vector3(5f, -2f, 9f), 1f);
        // The centre only shifts the figure: its X and Y are added to each point, and its Z of 9
        // is dropped from the two-dimensional result.
        Assert.Equal(new Vector2(5f + points[10].X, -2f + points[10].Y), moved[10]);
    }

    [Theory]
    [InlineData(Tutorial_TypeText.TimeType.FullTime, 1.25f, 1)]
    [InlineData(Tutorial_TypeText.TimeType.TimeForEachChar, 0.25f, 2)]
    public void The_typewriter_types_one_character_an_interval_after_another(Tutorial_TypeText.TimeType type, float time, int framesPerChar)
    {
        var kit = new KitFixture();
        var typer = kit.Ui.Object("Type").AddComponent<Tutorial_TypeText>();
        typer.text = kit.Label("Text", typer.Transform);
        typer.text.Text = "ABCDEFGHIJ";
        typer.timeType = type;
        typer.time = time;

        typer.Play();
        Assert.Equal(string.Empty, typer.text.Text);
        kit.Ui.Frames(framesPerChar);
        Assert.Equal("A", typer.text.Text);
        kit.Ui.Frames(4 * framesPerChar);
        Assert.Equal("ABCDE", typer.text.Text);
        // Runs far past the tenth character to show that typing ends there and the text stays
        // complete.
        kit.Ui.Frames(20 * framesPerChar);
        Assert.Equal("ABCDEFGHIJ", typer.text.Text);
    }

    [Fact]
    public void Typing_again_before_the_end_types_the_part_already_typed_and_only_that()
    {
        var kit = new KitFixture();
        var typer = kit.Ui.Object("Type").AddComponent<Tutorial_TypeText>();
        typer.text = kit.Label("Text", typer.Transform);
        typer.text.Text = "ABCDEFGHIJ";
        typer.timeType = Tutorial_TypeText.TimeType.TimeForEachChar;
        typer.time = 0.125f;
        typer.Play();
        kit.Ui.Frames(3);

        // Play takes the label's current text as the text to type. Three frames at 0.125 s have
        // left "ABC" there, so the other seven letters are lost to the second run.
        typer.Play();
        Assert.Equal(string.Empty, typer.text.Text);
        kit.Ui.Frames(30);

        Assert.Equal("ABC", typer.text.Text);
    }

    [Fact]
    public void The_drag_hand_loops_the_figure_around_its_rest_and_a_replay_centres_where_it_stopped()
    {
        var kit = new KitFixture();
        var drag = kit.Ui.Object("Drag").AddComponent<Tutorial_DragToMove>();
        drag.hand = kit.Ui.Object("Hand", drag.Transform).Transform;
        drag.hand.LocalPosition = new Vector3(10f, 0f, 0f);
        drag.leftInfinityCenter = kit.Ui.Object("Left", drag.Transform).Transform;
        // The centres lie 4 apart, and half of that is the size 2 used for the expected figure.
        // Their height of 1 has no effect, because the figure is centred on the hand's rest
        // position.
        drag.leftInfinityCenter.LocalPosition = new Vector3(-2f, 1f, 0f);
        drag.rightInfinityCenter = kit.Ui.Object("Right", drag.Transform).Transform;
        drag.rightInfinityCenter.LocalPosition = new Vector3(2f, 1f, 0f);

        // One figure point per frame.
        drag.moveTime = 63 * UiTestLoop.Step;
        var figure = BernoulliLemniscate.GeneratePoint(new Vector3(10f, 0f, 0f), 2f);
        drag.Play();
        var xs = new List<float>();
        // Samples about three loops. The highest X is 10 + 2 x 1.4142, about 12.83, and the last
        // 64 samples must reach it again, which proves that the motion repeats.
        for (var frame = 0; frame < 3 * 64; frame++)
        {
            kit.Ui.Frames(1);
            xs.Add(drag.hand.LocalPosition.X);
        }

        Assert.Equal(figure[0].X, xs.Max(), 3);
        Assert.Equal(figure.Min(p => p.X), xs.Min(), 3);
        Assert.Equal(xs.Max(), xs.Skip(2 * 64).Max(), 3);

        drag.Stop();
        Assert.False(drag.SceneObject.ActiveSelf);
        kit.Ui.Frames(2);
        // This resting place is both the reference for the freeze check and the centre expected
        // for the replay.
        var left = drag.hand.LocalPosition;
        kit.Ui.Frames(10);
        Assert.Equal(left, drag.hand.LocalPosition);

        drag.Play();
        kit.Ui.Frames(1);
        var replay = BernoulliLemniscate.GeneratePoint(left, 2f);
        Assert.Equal(replay[1].X, drag.hand.LocalPosition.X, 3);
        Assert.Equal(replay[1].Y, drag.hand.LocalPosition.Y, 3);
        // Guards the two checks above: had the hand stopped at its first centre, old and new
        // figures would match and the replay would prove nothing.
        Assert.NotEqual(figure[1], replay[1]);
    }

    [Fact]
    public void The_hold_hand_presses_slides_both_ways_lets_go_and_repeats_until_stopped()
    {
        var kit = new KitFixture();
        var hold = kit.Ui.Object("Hold").AddComponent<Tutorial_HoldToMove>();
        hold.hand = kit.Ui.Rect("Hand", hold.Transform);
        hold.moveTime = 1f;
        hold.pressTime = 0.5f;
        hold.interval = 1f;

        hold.Play();
        // Each sample pairs the pivot's X, which slides between 0 and 1, with the scale, which a
        // press lowers to 0.8. By the end of the 4 s pass both are back at their resting values,
        // 0.5 and 1.
        var pass = Sample(kit, 4f, () => (hold.hand.Pivot.X, hold.hand.LocalScale.X));
        Assert.Equal(0f, pass.Min(s => s.Item1), 2);
        Assert.Equal(1f, pass.Max(s => s.Item1), 2);
        Assert.Equal(0.8f, pass.Min(s => s.Item2), 2);
        Assert.Equal(1f, pass[^1].Item2, 2);
        Assert.Equal(0.5f, pass[^1].Item1, 2);

        // The next press starts 4 s after the first.
        var next = Sample(kit, 0.5f, () => (hold.hand.Pivot.X, hold.hand.LocalScale.X));
        Assert.True(next[^1].Item2 < 0.85f);

        AssertStopFreezes(kit, hold, () => hold.hand.LocalScale.X);
    }

    [Fact]
    public void The_swipe_fades_out_to_one_side_fades_in_from_the_other_and_repeats()
    {
        var kit = new KitFixture();
        var swipe = kit.Ui.Object("Swipe").AddComponent<Tutorial_Swipe>();
        swipe.hand = kit.Ui.Object("Hand", swipe.Transform).AddComponent<Image>();
        swipe.moveTime = 2f;

        swipe.Play();
        // Play itself puts the hand at the middle and fully opaque, before a frame has run.
        Assert.Equal(0.5f, swipe.hand.RectTransform.Pivot.X);
        Assert.Equal(1f, swipe.hand.Color.A);
        var pass = Sample(kit, 2f, () => (swipe.hand.RectTransform.Pivot.X, swipe.hand.Color.A));
        Assert.Equal(0f, pass.Min(s => s.Item1), 2);
        Assert.Equal(1f, pass.Max(s => s.Item1), 2);
        Assert.Equal(0f, pass.Min(s => s.Item2), 2);
        // Eight frames are the first of the two seconds. Pivot and alpha fall together there, so
        // alpha is twice the pivot: at pivot 0.25 it is 0.5.
        var firstHalf = pass.Take(8).ToArray();
        Assert.All(firstHalf, s => Assert.True(s.Item1 <= 0.5f && Math.Abs(s.Item2 - 2f * s.Item1) < 1e-4f));

        // The next swipe starts from the middle again.
        var again = Sample(kit, 0.25f, () => (swipe.hand.RectTransform.Pivot.X, swipe.hand.Color.A));
        Assert.True(again[0].Item2 > 0.9f && again[0].Item1 < 0.5f);

        AssertStopFreezes(kit, swipe, () => swipe.hand.Color.A);
    }

    [Fact]
    public void The_tap_shrinks_the_hand_flashes_the_circle_late_and_repeats()
    {
        var kit = new KitFixture();
        var tap = kit.Ui.Object("Tap").AddComponent<Tutorial_TapToPlay>();
        tap.hand = kit.Ui.Rect("Hand", tap.Transform);
        tap.circle = kit.Ui.Object("Circle", tap.Transform).AddComponent<Image>();
        // Starts from a visible red, so the transparent white read after Play must have been set
        // by Play.
        tap.circle.Color = new Engine.Mathematics.Color(1f, 0f, 0f, 0.7f);
        tap.moveTime = 1f;
        tap.interval = 1f;

        tap.Play();
        Assert.Equal(new Engine.Mathematics.Color(1f, 1f, 1f, 0f), tap.circle.Color);
        var pass = Sample(kit, 3f, () => (tap.hand.LocalScale.X, tap.circle.Color.A));
        Assert.Equal(0.9f, pass.Min(s => s.Item1), 2);
        Assert.Equal(1f, pass[^1].Item1, 2);
        Assert.Equal(1f, pass.Max(s => s.Item2), 2);
        Assert.Equal(0f, pass[^1].Item2, 2);

        // The flash waits 0.65 of the move before rising.
        Assert.All(pass.Take(5), s => Assert.Equal(0f, s.Item2));

        var again = Sample(kit, 0.5f, () => (tap.hand.LocalScale.X, tap.circle.Color.A));
        Assert.True(again[^1].Item1 < 0.97f);

        AssertStopFreezes(kit, tap, () => tap.hand.LocalScale.X);
    }

    /// <summary>
    /// Steps the loop and reads after each frame, so the first sample is already one frame in and a
    /// second call carries on where the first ended. The frame count is truncated, so pass whole
    /// multiples of the step.
    /// </summary>
    private static List<(float, float)> Sample(KitFixture kit, float seconds, Func<(float, float)> read)
    {
        var samples = new List<(float, float)>();
        for (var frame = 0; frame < (int)(seconds / UiTestLoop.Step); frame++)
        {
            kit.Ui.Frames(1);
            samples.Add(read());
        }

        return samples;
    }

    private static void AssertStopFreezes(KitFixture kit, TutorialItem item, Func<float> read)
    {
        item.Stop();
        Assert.False(item.SceneObject.ActiveSelf);
        var value = read();
        // Forty frames are 5 s, longer than each pass sampled above (4, 2 and 3 s), so a hint
        // still running would have had time to move.
        kit.Ui.Frames(40);
        Assert.Equal(value, read());
    }

    private static (KitFixture Kit, TutorialController Controller, TutorialItem[] Items, FakeInput Input) Controller()
    {
        var kit = new KitFixture();
        var input = new FakeInput();
        var container = kit.Container.CreateChild();
        container.Bind<IInputSystem>().ToInstance(input);
        container.Build();
        var root = kit.Ui.Object("Tutorials");
        // The root stays inactive until the hint list is filled and the input injected, so the
        // controller is first enabled with both in place.
        root.SetActive(false);
        var controller = root.AddComponent<TutorialController>();
        var items = new TutorialItem[3];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = kit.Ui.Object("Hint" + i, root.Transform).AddComponent<TutorialItem>();
            controller._tutorialItems.Add(items[i]);
        }

        container.Inject(controller);
        root.SetActive(true);
        kit.Ui.Frames(1);
        // Confirms the common starting point: the controller's first frame hides the three hints,
        // which were created active.
        Assert.All(items, i => Assert.False(i.SceneObject.ActiveSelf));
        return (kit, controller, items, input);
    }

    private sealed class FakeInput : IInputSystem
    {
        public event Action? OnTouch;

        public event Action? OnDrag;

        public event Action? OnRelease;

        public Vector3 TouchScreenPosition => Vector3.Zero;

        /// <summary>
        /// Raises a full gesture in order, touch, drag and release, and does nothing for an event
        /// without a subscriber.
        /// </summary>
        public void Touch()
        {
            OnTouch?.Invoke();
            OnDrag?.Invoke();
            OnRelease?.Invoke();
        }
    }
}
