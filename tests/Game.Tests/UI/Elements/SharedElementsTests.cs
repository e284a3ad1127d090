/*
 * Checks shared UI elements by building each one on a bare scene object, filling its fields by
 * hand and reading back the label text, sprite, fill amount or events it produces. One UiTestLoop
 * makes the objects and moves time, so a result read before any frame has run was produced inside
 * the call itself. The health bar test joins a health component, a displayer and a progress bar,
 * and follows one health value through all of them. The release test drives a hand-made input
 * source and the loop's pointer side by side.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Entities;
using HealthSystems;
using InputManagement;
using Korvex.StatSystem;
using OstrumDev.Features.Displayers;
using UI;
using UI.Elements;
using UI.Elements.ProgressBars;

namespace Game.Tests.UI.Elements;

/// <summary>Counters, prices, timers, bars and the release detector, on a bare loop.</summary>
public sealed class SharedElementsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row gets its
    /// own loop and no objects carry over.
    /// </summary>
    private readonly UiTestLoop _ui = new();

    /// <summary>
    /// Shortening starts at 10000: 9999 stays whole, while 12345 / 1000 = 12.345 is shown with one
    /// decimal as 12.3K. Whole thousands and millions lose the decimal, and the flag set to false
    /// turns all of this off.
    /// </summary>
    [Theory]
    [InlineData(0, true, "0")]
    [InlineData(-5, true, "-5")]
    [InlineData(9999, true, "9999")]
    [InlineData(10000, true, "10K")]
    [InlineData(12345, true, "12.3K")]
    [InlineData(1000000, true, "1M")]
    [InlineData(12345, false, "12345")]
    public void Counters_abbreviate_only_when_formatted(int count, bool formatted, string text)
    {
        var counter = _ui.Object("Counter").AddComponent<PersistentGameResourceUI>();
        counter._countText = _ui.Rect("Text").SceneObject.AddComponent<Label>();
        counter._formattedText = formatted;

        counter.Refresh(count);

        Assert.Equal(text, counter._countText.Text);
    }

    [Fact]
    public void A_price_is_never_abbreviated_a_null_icon_keeps_the_old_one_and_availability_swaps_the_background()
    {
        var price = _ui.Object("Price").AddComponent<PricePanelUI>();
        price._priceText = _ui.Rect("Text").SceneObject.AddComponent<Label>();
        price._resourceImage = _ui.Rect("Icon").SceneObject.AddComponent<Image>();
        price._bgImage = _ui.Rect("Bg").SceneObject.AddComponent<Image>();
        price._availableBG = Sprite.FromShape(SpriteShape.RoundedBox);
        price._unavailableBG = Sprite.FromShape(SpriteShape.Box);
        var coin = Sprite.FromShape(SpriteShape.Circle);

        // The coin goes in first so that the null in the second call has something to overwrite;
        // the sprite check fails if null is assigned instead of skipped.
        price.SetPrice(125000, coin);
        price.SetPrice(125000, null);
        Assert.Equal("125000", price._priceText.Text);
        Assert.Same(coin, price._resourceImage.Sprite);

        price.SetAvailable(false);
        Assert.Same(price._unavailableBG, price._bgImage.Sprite);
        price.SetAvailable(true);
        Assert.Same(price._availableBG, price._bgImage.Sprite);
    }

    /// <summary>
    /// 3725 is 3600 + 2 * 60 + 5, and 3605 has no full minute, so that unit is left out. When
    /// nothing would remain the text is "0s", which also covers a full day (86400) and negative
    /// time.
    /// </summary>
    [Theory]
    [InlineData(3725f, "1h 2m 5s")]
    [InlineData(65f, "1m 5s")]
    [InlineData(5f, "5s")]
    [InlineData(3605f, "1h 5s")]
    [InlineData(0f, "0s")]
    [InlineData(86400f, "0s")]
    [InlineData(-3f, "0s")]
    public void Timer_texts_drop_the_units_that_are_zero(float seconds, string text)
    {
        // Both settings of the flag must give the same text for these inputs, so each row runs
        // twice with a fresh timer.
        foreach (var custom in new[] { false, true })
        {
            var timer = _ui.Object("Timer").AddComponent<TimerText>();
            timer._text = _ui.Rect("Text").SceneObject.AddComponent<Label>();
            timer._customFormat = custom;

            timer.SetText(seconds);
            Assert.Equal(text, timer._text.Text);

            // The finished time text replaces {0}, so the zero-dropping rule holds inside a
            // caller's format too.
            timer.SetText(seconds, "Next in {0}");
            Assert.Equal("Next in " + text, timer._text.Text);
        }
    }

    [Fact]
    public void A_health_bar_appears_at_the_first_hit_stays_when_healed_to_full_and_hides_on_death()
    {
        var health = new HealthComponent();
        // Ten hit points make the fill easy to follow: 4 damage leaves 6 of 10, a fill of 0.6.
        health.Initialize(new StatsController(new List<StatSet> { new(new StatDataScriptable { Id = StatId.Hp }, 10f) }));
        var root = _ui.Rect("Bar");
        var displayer = root.SceneObject.AddComponent<SimpleDisplayer>();
        displayer._content = _ui.Rect("Content", root);
        displayer._hideOnInit = true;
        var fill = _ui.Rect("Fill", displayer._content).SceneObject.AddComponent<Image>();
        var progress = root.SceneObject.AddComponent<SimpleProgressBarUI>();
        progress._fillImage = fill;
        progress._fillDuration = 0.25f;
        var bar = root.SceneObject.AddComponent<EntityHealthBar>();
        bar._progressBar = progress;
        bar.Displayer = displayer;

        bar.SetHealth(health);
        bar.Initialize();
        // No frame has run yet, so the first fill is set at once and not animated from empty.
        Assert.Equal(1f, fill.FillAmount);
        Assert.True(displayer.IsHidden);

        health.TakeDamage(new DamageData(4f, false, Vector3.Zero, Vector3.UnitX));
        Assert.False(displayer.IsHidden);
        // Half a second is twice the fill duration, which leaves time for the animation to settle
        // before the value is read.
        _ui.Seconds(0.5f);
        Assert.Equal(0.6f, fill.FillAmount, 3);

        health.ResetCurrentHp();
        _ui.Seconds(0.5f);
        Assert.False(displayer.IsHidden);
        Assert.Equal(1f, fill.FillAmount, 3);

        // Nothing advances the loop before the check, so death must hide the bar inside this call.
        health.FatalDamage();
        Assert.True(displayer.IsHidden);
    }

    [Fact]
    public void A_newer_fill_replaces_the_running_one_and_the_earlier_wait_ends_too()
    {
        var fill = _ui.Rect("Fill").SceneObject.AddComponent<Image>();
        var bar = fill.SceneObject.AddComponent<SimpleProgressBarUI>();
        bar._fillImage = fill;
        bar._fillDuration = 0.5f;
        // Starting from zero gives the first fill a distance to cover, so it is still running when
        // the second one arrives.
        bar.SetProgressImmediate(0f);

        var first = bar.SetProgress(1f);
        _ui.Frames(1);
        var second = bar.SetProgress(0.25f);
        // Whoever waits on the replaced fill must be let go at once, or that caller would hang on
        // a fill that no longer runs.
        Assert.True(first.IsCompleted);
        Assert.False(second.IsCompleted);

        _ui.Seconds(0.6f);
        Assert.True(second.IsCompleted);
        Assert.Equal(0.25f, fill.FillAmount, 3);
    }

    [Fact]
    public void A_release_over_the_area_raises_enter_then_up_a_release_elsewhere_nothing_and_so_does_deactivation_over_it()
    {
        var input = new Input();
        var canvas = _ui.Object("Canvas").AddComponent<Canvas>();
        var area = _ui.Rect("SellArea", canvas.Transform);
        area.SceneObject.AddComponent<Image>();
        var detector = area.SceneObject.AddComponent<ReleaseOverButton>();
        detector.Construct(input);
        var events = new List<string>();
        detector.PointerEnter += () => events.Add("enter");
        detector.PointerUp += () => events.Add("up");
        _ui.Frames(1);
        // The area sits on the canvas without an offset, so the screen centre falls on it while
        // the corner point misses it.
        var over = new Vector2(_ui.Loop.Screen.Width * 0.5f, _ui.Loop.Screen.Height * 0.5f);
        var away = new Vector2(5f, 5f);

        Point(away);
        input.Touch();
        input.Drag();
        Point(over);
        input.Drag();
        // A second drag over the area must not add another "enter": the list still holds one enter
        // and one up.
        input.Drag();
        input.Release();
        Assert.Equal(["enter", "up"], events);

        events.Clear();
        Point(away);
        input.Touch();
        input.Drag();
        input.Release();
        Assert.Empty(events);

        Point(over);
        input.Touch();
        input.Drag();
        // The touch is still held here, so deactivation takes the place of the release and closes
        // the pair.
        area.SceneObject.SetActive(false);
        Assert.Equal(["enter", "up"], events);

        // Inactive, it hears nothing; deactivated again with no touch held, it raises nothing.
        events.Clear();
        input.Drag();
        input.Release();
        area.SceneObject.SetActive(true);
        input.Touch();
        input.Drag();
        input.Release();
        // The touch has been released by now, so the list starts empty for a deactivation that has
        // nothing to close.
        events.Clear();
        area.SceneObject.SetActive(false);
        Assert.Empty(events);
    }

    /// <summary>
    /// The frame after the move lets the loop take in the new position before the test raises its
    /// next input event.
    /// </summary>
    private void Point(Vector2 position)
    {
        _ui.Loop.Pointer.ReportMove(position);
        _ui.Frames(1);
    }

    /// <summary>
    /// Raises the input events by hand. The touch position is fixed at zero, so the detector can
    /// tell "over" from "away" only through the loop's pointer.
    /// </summary>
    private sealed class Input : IInputSystem
    {
        public event Action? OnTouch;

        public event Action? OnDrag;

        public event Action? OnRelease;

        public Vector3 TouchScreenPosition => Vector3.Zero;

        public void Touch() => OnTouch?.Invoke();

        public void Drag() => OnDrag?.Invoke();

        public void Release() => OnRelease?.Invoke();
    }
}
