/*
 * Checks when the meta screen reveals its rewarded coin button, using a stub tutorial system whose
 * answer the test switches. The test wires a MetaUI by hand, constructs and initializes it, then
 * shows and hides its displayer and reads the button's own displayer. The tutorial state counts at
 * the moment of showing, so a change during a visit has no effect until the next one.
 */
using OstrumDev.Features.Displayers;
using Tutorials;
using UI.Meta;
using UI.RewardedUI;

namespace Game.Tests.UI.Meta;

/// <summary>The meta screen offers the rewarded coin button only once every tutorial is gone.</summary>
public sealed class MetaRewardedButtonTests
{
    private readonly UiTestLoop _ui = new();

    [Fact]
    public void The_rewarded_button_waits_for_a_visit_that_starts_with_every_tutorial_completed()
    {
        var tutorials = new Tutorials();
        var screen = _ui.Rect("Meta");
        var meta = screen.SceneObject.AddComponent<MetaUI>();
        meta._displayer = Displayer(screen, "Content");
        var rewarded = _ui.Rect("Coins", screen).SceneObject.AddComponent<MetaCyclicRewardedAddResourceButton>();
        rewarded._displayer = Displayer(rewarded.GetComponent<Engine.UI.RectTransform>()!, "Face");
        meta._coinsAddButton = rewarded;
        meta.Construct(tutorials);
        meta.Initialize();

        meta.Displayer!.Show();
        Assert.True(rewarded.Displayer!.IsHidden);

        // The last tutorial ends during the visit: the button still waits for the next show.
        tutorials.Done = true;
        // Running frames gives a per-frame check its chance to reveal the button, so the next
        // assertion rules out polling.
        _ui.Frames(2);
        Assert.True(rewarded.Displayer.IsHidden);

        meta.Displayer.Hide();
        meta.Displayer.Show();
        Assert.False(rewarded.Displayer.IsHidden);
        meta.Displayer.Hide();
        Assert.True(rewarded.Displayer.IsHidden);
    }

    /// <summary>
    /// Puts the displayer on the holder but its content on a separate child rect.
    /// </summary>
    private SimpleDisplayer Displayer(Engine.UI.RectTransform holder, string content)
    {
        var displayer = holder.SceneObject.AddComponent<SimpleDisplayer>();
        displayer._content = _ui.Rect(content, holder);
        displayer._hideOnInit = true;
        return displayer;
    }

    private sealed class Tutorials : ITutorialSystem
    {
        public bool Done { get; set; }

        public void Initialize()
        {
        }

        public void StartTutorials()
        {
        }

        /// <summary>
        /// Reads the flag on each call, so the test can change the answer after Construct.
        /// </summary>
        public bool AllTutorialsCompleted() => Done;
    }
}
