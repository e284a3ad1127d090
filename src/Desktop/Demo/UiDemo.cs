/*
 * Builds the whole demo panel in one call and keeps no reference to it: afterwards the tweens and
 * the button's click handler drive everything. Element creates a placed rectangle under a parent,
 * and Text adds a label with the shared defaults on top of that. The looping tweens run back and
 * forth without end, while the panel's entrance plays once. The percentage text is driven by the
 * bar's own tween, and the click count lives in a variable captured by the handler.
 */
using System.Globalization;
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>
/// The UI demo over the world: a panel that fades and grows in, a button that bounces when clicked, a fill bar and
/// a radial ring that fill back and forth, a title whose letters wave, and part of a texture made in memory.
/// </summary>
public static class UiDemo
{
    private static readonly Color PanelColor = new(0.1f, 0.13f, 0.24f, 0.88f);
    private static readonly Color TrackColor = new(0.2f, 0.24f, 0.38f);
    private static readonly Color FillColor = new(1f, 0.76f, 0.2f);
    private static readonly Color ButtonColor = new(0.28f, 0.7f, 0.38f);
    private static readonly Color TextColor = new(0.95f, 0.96f, 1f);

    public static void Build(EngineLoop loop)
    {
        var canvas = new SceneObject(loop, "UI Canvas").AddComponent<Canvas>();
        canvas.SortingOrder = 10;

        var panel = Element("Panel", canvas.Transform, new Vector2(860, 980), new Vector2(0, 40));
        var panelImage = panel.SceneObject.AddComponent<Image>();
        panelImage.Sprite = Sprite.FromShape(SpriteShape.RoundedBox);
        panelImage.CornerRadius = 48;
        panelImage.Color = PanelColor;
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // The start values are set before the tweens are created, so the panel is already
        // invisible and slightly small during the 0.2 second delay. Fade and growth share delay
        // and duration and therefore finish together, one second in.
        group.Alpha = 0f;
        group.FadeTo(1f, 0.8f).SetDelay(0.2f).SetEase(Ease.OutCubic);
        panel.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        panel.ScaleTo(1f, 0.8f).SetDelay(0.2f).SetEase(Ease.OutBack);

        var title = Text("Title", panel, new Vector2(760, 110), new Vector2(0, 380), 76, BoxAlignment.Center);
        title.Text = "<color=#FFD54A>UI</color> toolkit";
        title.Bold = true;
        // The text has to be set first, because the loop's bound comes from its characters. Each
        // letter starts 0.08 seconds after the one before, so letter 3 lags the first by 0.24
        // seconds; this offset is what makes a wave out of identical movements.
        for (var i = 0; i < title.CharacterCount; i++)
        {
            title.CharOffsetTo(i, new Vector3(0, 18, 0), 0.6f).SetDelay(0.08f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        var caption = Text("Caption", panel, new Vector2(740, 120), new Vector2(0, 270), 34, BoxAlignment.Center);
        caption.Text = "A panel, a <color=#7CE38B>button</color> and two <size=40>animated</size> fills.";
        caption.Color = new Color(0.8f, 0.84f, 0.95f);

        var track = Element("Track", panel, new Vector2(700, 64), new Vector2(0, 130));
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Sprite = Sprite.FromShape(SpriteShape.RoundedBox);
        trackImage.CornerRadius = 32;
        trackImage.Color = TrackColor;
        var fill = Element("Fill", track, Vector2.Zero, Vector2.Zero);
        // A margin of 8 on each side leaves a fill of 684 by 48 inside the 700 by 64 track.
        fill.Stretch(new Vector2(8, 8), new Vector2(8, 8));
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = FillColor;
        fillImage.Type = ImageType.Filled;
        fillImage.FillAmount = 0f;
        var percent = Text("Percent", track, new Vector2(300, 64), Vector2.Zero, 34, BoxAlignment.Center);
        percent.Color = new Color(0.12f, 0.12f, 0.18f);
        percent.Bold = true;
        // The 101 strings for 0% to 100% are made once, so the per-frame callback picks a ready
        // text instead of formatting a new one.
        var percentTexts = new string[101];
        for (var i = 0; i <= 100; i++)
        {
            percentTexts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        // The rounded fill is used directly as an array index: 0.256 gives 26 and shows "26%".
        // This relies on the fill staying between 0 and 1, which InOutSine respects; an ease that
        // overshoots, such as OutBack, could ask for an index outside the table.
        fillImage.FillTo(1f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(() => percent.Text = percentTexts[(int)MathF.Round(fillImage.FillAmount * 100f)]);

        var ring = Element("Ring", panel, new Vector2(190, 190), new Vector2(0, -80));
        var ringImage = ring.SceneObject.AddComponent<Image>();
        ringImage.Sprite = Sprite.FromShape(SpriteShape.Circle);
        ringImage.Color = new Color(0.45f, 0.7f, 1f);
        ringImage.Type = ImageType.Filled;
        ringImage.FillMethod = FillMethod.Radial360;
        ringImage.FillOrigin = 2;
        ringImage.FillAmount = 0f;
        ringImage.FillTo(1f, 1.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        // A disc of 120 centred on the one of 190 leaves a visible band 35 wide, which is what
        // turns the filled circle into a ring.
        var hole = Element("Hole", ring, new Vector2(120, 120), Vector2.Zero);
        var holeImage = hole.SceneObject.AddComponent<Image>();
        holeImage.Sprite = Sprite.FromShape(SpriteShape.Circle);
        // The panel colour is made opaque here; with its own alpha of 0.88 the ring's blue would
        // shine through the hole.
        holeImage.Color = PanelColor with { A = 1f };
        holeImage.RaycastTarget = false;

        // A texture made in memory, its top half shown: blue on the left, yellow on the right.
        var quadrants = FacilitiesDemo.Quadrants();
        var readable = Element("Readable", panel, new Vector2(160, 80), new Vector2(300, -80)).SceneObject.AddComponent<Image>();
        // The rectangle takes rows 8 to 15 of the 16 by 16 texture, counted from the bottom. The
        // element's 160 by 80 keeps the same 2:1 shape, so each texel appears as a square of 10
        // units.
        readable.Sprite = Sprite.Create(quadrants, new Rect(0f, 8f, 16f, 8f));

        var buttonRect = Element("Button", panel, new Vector2(440, 140), new Vector2(0, -330));
        var buttonImage = buttonRect.SceneObject.AddComponent<Image>();
        buttonImage.Sprite = Sprite.FromShape(SpriteShape.RoundedBox);
        buttonImage.CornerRadius = 36;
        buttonImage.Color = ButtonColor;
        var button = buttonRect.SceneObject.AddComponent<Button>();
        button.PressedScale = 0.94f;
        var buttonLabel = Text("Label", buttonRect, new Vector2(420, 120), Vector2.Zero, 48, BoxAlignment.Center);
        buttonLabel.Text = "Bounce me";
        buttonLabel.Bold = true;
        buttonLabel.RaycastTarget = false;

        // Spans -470 to -410, below the button's lower edge at -400 and above the panel's at -490.
        var counter = Text("Clicks", panel, new Vector2(600, 60), new Vector2(0, -440), 30, BoxAlignment.Center);
        counter.Color = new Color(0.7f, 0.75f, 0.9f);
        counter.Text = "Clicks: 0";
        var clicks = 0;
        button.Clicked += () =>
        {
            clicks++;
            counter.Text = "Clicks: " + clicks.ToString(CultureInfo.InvariantCulture);
            // A click can arrive while the previous punch is still running. Stopping it leaves the
            // scale wherever it was, so the scale is put back to one before the new punch starts;
            // otherwise quick clicks could build on a distorted size.
            buttonRect.KillTweens();
            buttonRect.LocalScale = Vector3.One;
            buttonRect.PunchScale(new Vector3(0.18f, 0.18f, 0f), 0.45f, 8, 0.8f);
        };
    }

    private static RectTransform Element(string name, Transform parent, Vector2 size, Vector2 anchored)
    {
        // The loop is taken from the parent, so the new object belongs to the same loop as the
        // tree it joins.
        var rect = new SceneObject(parent.SceneObject.Loop, name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored;
        return rect;
    }

    private static Label Text(string name, Transform parent, Vector2 size, Vector2 anchored, float fontSize, BoxAlignment alignment)
    {
        var label = Element(name, parent, size, anchored).SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = TextColor;
        // Labels do not take pointer hits, so a click on the button's caption reaches the button's
        // image behind it.
        label.RaycastTarget = false;
        return label;
    }
}
