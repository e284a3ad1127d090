/*
 * Checks reusable widgets: a button tied to a displayer, stage bars, a timer, a toggle, a paged
 * scroll layout, a scroll culler and a grid fitter. Each test wires the widget's fields by hand,
 * calls it as a screen would and looks at sprites, text, positions or recorded calls. Small helper
 * classes count clicks and visibility calls, so a handler that was hooked twice shows up as an
 * extra entry. The loop is advanced where a widget depends on its start or on a tween; other
 * results are read directly after the call.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Features.Displayers;
using OstrumDev.Features.UI;

namespace Game.Tests.UI.Features.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// Counts passes through PerformClick, then calls the base so that the normal click handling
    /// still takes place.
    /// </summary>
    private sealed class CountingButton : UButtonUI
    {
        public int Clicks { get; private set; }

        protected override void PerformClick()
        {
            Clicks++;
            base.PerformClick();
        }
    }

    [Fact]
    public void Button_follows_its_displayer_and_routes_clicks_through_PerformClick()
    {
        var t = new UiTestLoop();
        var root = t.Object("button");
        var button = root.AddComponent<Button>();
        var displayerRoot = t.Object("shown");
        var displayer = displayerRoot.AddComponent<ScaleDisplayer>();
        displayer._content = t.Object("content", displayerRoot.Transform).Transform;
        displayer._displayDuration = 0.25f;
        displayer._hideOnInit = true;
        var ui = root.AddComponent<CountingButton>();
        ui._button = button;
        ui._displayer = displayer;
        var clicked = 0;
        ui.OnClicked += () => clicked++;

        ui.Initialize();
        // A second Initialize must not hook the button again, or a single click would raise
        // OnClicked twice.
        ui.Initialize();
        Assert.False(button.Interactable);
        // The displayer is hidden, so the button is not interactable and this click is ignored.
        // Trigger below does not depend on that state and gets through.
        button.Click();
        Assert.Equal(0, clicked);
        ui.Trigger();
        Assert.Equal(1, clicked);

        displayer.Show();
        // Starting the show is not enough: the button becomes usable when the show has completed,
        // 0.25 seconds later.
        Assert.False(button.Interactable);
        t.Seconds(0.25f);
        Assert.True(button.Interactable);
        button.Click();
        Assert.Equal(2, clicked);
        // One Trigger and one accepted click make two passes, equal to the number of OnClicked
        // events, so both routes go through PerformClick.
        Assert.Equal(2, ui.Clicks);

        displayer.Hide();
        // The button is blocked as soon as the hide begins, without waiting for its end.
        Assert.False(button.Interactable);
    }

    [Fact]
    public void Dynamic_stage_bar_grows_and_trims_from_the_front()
    {
        var t = new UiTestLoop();
        // A fresh name for each texture keeps the sprites distinct, so an icon cannot match the
        // wrong one.
        var completed = Sprite.FromTexture("s" + Guid.NewGuid());
        var active = Sprite.FromTexture("s" + Guid.NewGuid());
        var inactive = Sprite.FromTexture("s" + Guid.NewGuid());
        var template = SceneObject.CreateTemplate("pip");
        var pip = template.AddComponent<Image>();
        var bar = t.Object("bar").AddComponent<DynamicStageProgressBar>();
        bar._stageImagePrefab = pip;
        bar._stagesHolder = bar.Transform;
        bar._completedIcon = completed;
        bar._activeIcon = active;
        bar._inactiveIcon = inactive;

        // Stage 2 of 5 gives completed icons at indexes 0 and 1, the active one at 2 and inactive
        // ones at 3 and 4.
        bar.SetStage(2, 5);
        Assert.Equal(new[] { completed, completed, active, inactive, inactive }, bar.StageImages.Select(i => i.Sprite));
        Assert.Equal(5, bar.Transform.ChildCount);
        // Going from five icons to two removes three from the front, so the icon at index 3 moves
        // to index 0 and must be the same object.
        var kept = bar.StageImages[3];

        bar.SetStage(0, 2);
        Assert.Equal(new[] { active, inactive }, bar.StageImages.Select(i => i.Sprite));
        Assert.Same(kept, bar.StageImages[0]);
        // A stage beyond the count leaves no active icon, and both remaining ones show as
        // completed.
        bar.SetStage(7, 2);
        Assert.All(bar.StageImages, i => Assert.Same(completed, i.Sprite));
    }

    /// <summary>
    /// Three icons are reused for each tier of three stages. Stage 4 is the first of the second
    /// tier, so one icon is lit with sprite 2; stage 9 fills the third tier, and 50 looks the same.
    /// Zero and negative stages light nothing. A single icon is lit even at stage 0 and takes the
    /// sprite at the stage's own index.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, -1)]
    [InlineData(3, 1, 1, 1)]
    [InlineData(3, 3, 3, 1)]
    [InlineData(3, 4, 1, 2)]
    [InlineData(3, 9, 3, 3)]
    [InlineData(3, 50, 3, 3)]
    [InlineData(3, -4, 0, -1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(1, 2, 1, 2)]
    public void Stage_bar_lights_tiers_icon_by_icon(int icons, int stage, int lit, int sprite)
    {
        var t = new UiTestLoop();
        var sprites = new[] { Sprite.FromTexture("s" + Guid.NewGuid()), Sprite.FromTexture("s" + Guid.NewGuid()), Sprite.FromTexture("s" + Guid.NewGuid()), Sprite.FromTexture("s" + Guid.NewGuid()) };
        var inactive = Sprite.FromTexture("s" + Guid.NewGuid());
        var bar = t.Object("bar").AddComponent<StageProgressBar>();
        bar._tierIcons = Enumerable.Range(0, icons).Select(i => t.Object("icon" + i).AddComponent<Image>()).ToArray();
        bar._activeImages = sprites;
        bar._inactiveImage = inactive;
        bar.SetStage(stage);
        for (var i = 0; i < icons; i++)
        {
            // Rows with nothing lit carry -1 as sprite index, which is harmless because the array
            // is read for lit icons alone.
            Assert.Same(i < lit ? sprites[sprite] : inactive, bar._tierIcons[i].Sprite);
        }
    }

    /// <summary>
    /// 125 is 2 * 60 + 5. 4800 seconds are 80 minutes, shown as the 20 past the hour, and from the
    /// 7200 row on whole hours are used. 90000 seconds, more than a day, and NaN both give zeros.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05")]
    [InlineData(4800f, "20:00")]
    [InlineData(7200f, "2H")]
    [InlineData(90000f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void Timer_shows_minutes_and_seconds_up_to_the_hour_threshold(float seconds, string text)
    {
        var t = new UiTestLoop();
        var label = t.Rect("timer").SceneObject.AddComponent<Label>();
        var timer = label.SceneObject.AddComponent<TimerUI>();
        timer._timerText = label;
        timer.SetTimeLeft(seconds);
        Assert.Equal(text, label.Text);
        // The TimeSpan overload must give the same format, 61 seconds being one minute and one
        // second, and it must replace whatever the row left in the label.
        timer.SetTimeLeft(TimeSpan.FromSeconds(61));
        Assert.Equal("01:01", label.Text);
    }

    [Fact]
    public void Toggle_reports_false_at_start_then_each_new_state()
    {
        var t = new UiTestLoop();
        var obj = t.Object("toggle");
        var button = obj.AddComponent<Button>();
        var image = obj.AddComponent<Image>();
        var on = Sprite.FromTexture("s" + Guid.NewGuid());
        var off = Sprite.FromTexture("s" + Guid.NewGuid());
        var toggle = obj.AddComponent<UToggleUI>();
        toggle._button = button;
        toggle._toggleImage = image;
        toggle._selectedSprite = on;
        toggle._unselectedSprite = off;
        var states = new List<bool>();
        // The handler is attached before the first frame, so it also hears the state reported at
        // the start.
        toggle.OnToggled += states.Add;
        t.Frames(1);
        button.Click();
        button.Click();
        button.Click();
        // The first false is the starting report, and the three clicks add true, false, true,
        // which leaves the selected sprite showing.
        Assert.Equal(new[] { false, true, false, true }, states);
        Assert.Same(on, image.Sprite);
    }

    [Fact]
    public void Scroll_layout_with_one_tab_always_moves_to_its_start()
    {
        var t = new UiTestLoop();
        var layout = t.Object("layout").AddComponent<ScrollLayout>();
        layout.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        var tab = t.Rect("tab", layout.Transform).SceneObject.AddComponent<TabContentUI>();
        // This tab is not a child of the layout. Asking for its move point must return the
        // layout's starting position and not fail.
        var stranger = t.Rect("stranger").SceneObject.AddComponent<TabContentUI>();
        layout.Initialize(0.25f, Engine.Tweening.Ease.Linear);
        Assert.Equal(new Vector3(5f, 0f, 0f), layout.GetMovePoint(tab));
        Assert.Equal(new Vector3(5f, 0f, 0f), layout.GetMovePoint(stranger));
    }

    [Fact]
    public void Scroll_layout_pages_to_the_last_tab()
    {
        var t = new UiTestLoop();
        var layout = t.Object("layout").AddComponent<ScrollLayout>();
        var tabs = Enumerable.Range(0, 3).Select(i => t.Rect("tab" + i, layout.Transform).SceneObject.AddComponent<TabContentUI>()).ToArray();
        layout.Initialize(0.25f, Engine.Tweening.Ease.Linear);
        // Tabs are laid out 100 units apart, so the third one, at index 2, starts at x = 200.
        Assert.Equal(200f, tabs[2].Transform.LocalPosition.X);
        var done = 0;
        layout.SetViewTab(tabs[2], () => done++);
        t.Seconds(0.25f);
        // The layout itself moves, by the opposite of the tab's position: -200 brings the tab at
        // 200 to the start.
        Assert.Equal(new Vector3(-200f, 0f, 0f), layout.Transform.LocalPosition);
        Assert.Equal(1, done);
        // No frame follows, so the jump to the second tab has to happen inside this call.
        layout.SetViewTabImmediate(tabs[1]);
        Assert.Equal(new Vector3(-100f, 0f, 0f), layout.Transform.LocalPosition);
    }

    /// <summary>
    /// Keeps every visibility call in order, which shows repeated calls that a single flag would
    /// hide.
    /// </summary>
    private sealed class Item : IScrollViewElement
    {
        public Item(RectTransform rect) => RectTransform = rect;

        public RectTransform RectTransform { get; }

        public List<bool> Calls { get; } = new();

        public void SetVisible(bool isVisible) => Calls.Add(isVisible);
    }

    [Fact]
    public void Culler_hides_items_outside_the_viewport_and_listens_once_after_re_enabling()
    {
        var t = new UiTestLoop();
        var view = t.Rect("view");
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = t.Rect("content", view);
        content.SizeDelta = new Vector2(100f, 400f);
        scroll.Content = content;
        var inside = new Item(t.Rect("inside", content, new Vector2(10f, 0f)));
        var touching = new Item(t.Rect("touching", content, new Vector2(100f, 0f)));
        var culler = t.Object("culler").AddComponent<ScrollRectCuller>();
        culler._scrollRect = scroll;
        // The culler is off during setup and switched on afterwards, so this covers items handed
        // over before it is enabled.
        culler.Enabled = false;
        culler.Initialize(new[] { inside, touching });
        culler.Enabled = true;
        // Each item has had two calls by now, a hide and then the result for its position: the
        // item at x = 10 is shown, the one at x = 100 stays hidden.
        Assert.Equal(new[] { false, true }, inside.Calls);
        Assert.Equal(new[] { false, false }, touching.Calls);

        culler.Enabled = false;
        culler.Enabled = true;
        // Earlier calls are dropped so that the count below belongs to the scroll change. A
        // listener left over from the first enabling would make it two.
        inside.Calls.Clear();
        scroll.VerticalNormalizedPosition = 0.9f;
        Assert.Single(inside.Calls);
    }

    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1536, 2048, 1f)]
    public void Grid_fitter_shrinks_cells_and_spacing_on_narrow_screens(int width, int height, float factor)
    {
        var t = new UiTestLoop();
        // The size must be set before the copy is made, because the copy's cells are read without
        // running another frame.
        t.Loop.Screen.SetSize(width, height);
        var obj = SceneObject.CreateTemplate("grid");
        var grid = obj.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200f, 100f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Padding = new LayoutPadding(8, 8, 8, 8);
        // The fitter is added to a template whose grid is already filled in, and the check is made
        // on the instantiated copy.
        obj.AddComponent<GridLayoutGroupFitter>();
        var copy = SceneObject.Instantiate(obj);
        var fitted = copy.GetComponent<GridLayoutGroup>()!;
        // With a factor of 0.8 the cells go from 200 x 100 to 160 x 80 and the spacing from 10 x
        // 20 to 8 x 16, while the padding stays at 8.
        Assert.Equal(new Vector2(200f, 100f) * factor, fitted.CellSize);
        Assert.Equal(new Vector2(10f, 20f) * factor, fitted.Spacing);
        Assert.Equal(new LayoutPadding(8, 8, 8, 8), fitted.Padding);
    }
}
