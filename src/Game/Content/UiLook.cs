/*
 * Builds the widgets that screens are assembled from and holds the colours and background sprites
 * they share. Rounded, Icon, Picture and Text each create one element through OverlayUi and then
 * adjust it; PricePanel, Counter and Bar lay out such pieces, add a component to the root element
 * and fill in its fields. Those fields are assigned after AddComponent returns, so code running
 * inside that call does not see them yet. TintPriceWith works on the background that PricePanel
 * hands out, and Effects and Fader add behaviour to elements that already exist.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using GameResourceSystem.Data;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;
using UI;
using UI.Elements;
using UI.Elements.ProgressBars;

namespace Game.Content;

/// <summary>The level screens' shared look: colours, sprites and the small widgets every screen is built from.</summary>
internal static class UiLook
{
    public static readonly Color Ink = new(0.1f, 0.1f, 0.14f);
    public static readonly Color Paper = new(0.97f, 0.95f, 0.9f);
    public static readonly Color Shade = new(0.1f, 0.12f, 0.2f, 0.82f);
    public static readonly Color ShadeLight = new(0.18f, 0.2f, 0.3f, 0.9f);
    public static readonly Color Gold = new(0.99f, 0.8f, 0.28f);
    public static readonly Color ManaBlue = new(0.38f, 0.66f, 1f);
    public static readonly Color GemViolet = new(0.72f, 0.45f, 0.95f);
    public static readonly Color Go = new(0.34f, 0.78f, 0.36f);
    /// <summary>
    /// Doubles as the chip's starting colour in PricePanel and the button's normal tint in
    /// TintPriceWith, so a change here reaches both.
    /// </summary>
    public static readonly Color Price = new(0.33f, 0.72f, 0.4f);
    public static readonly Color Danger = new(0.9f, 0.3f, 0.28f);
    public static readonly Color Heart = new(0.95f, 0.32f, 0.36f);
    public static readonly Color Steel = new(0.8f, 0.84f, 0.9f);
    public static readonly Color PricePressed = new(0.2f, 0.5f, 0.26f);
    public static readonly Color PriceDisabled = new(0.46f, 0.47f, 0.52f);

    /// <summary>
    /// Shared by Rounded, the fill of Bar and the available look of PricePanel, so a price chip
    /// starts out with the same sprite it shows when available.
    /// </summary>
    public static readonly Sprite AvailableBackground = Sprite.FromShape(SpriteShape.RoundedBox);
    public static readonly Sprite UnavailableBackground = Sprite.FromShape(SpriteShape.Box);

    /// <summary>
    /// A resource kind without a case of its own gets Steel instead of an exception, so a newly
    /// added kind still draws, only without a distinct colour.
    /// </summary>
    public static Color ResourceColor(GameResourceId id) => id switch
    {
        GameResourceId.Coin => Gold,
        GameResourceId.Mana => ManaBlue,
        GameResourceId.Gem => GemViolet,
        _ => Steel,
    };

    /// <summary>Pins <paramref name="rect"/> to a point of its parent (0..1 each way), keeping its size.</summary>
    public static RectTransform Pin(RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        // Equal minimum and maximum anchors make a point rather than a stretch, which is why the
        // size survives. The pivot takes the same value, so anchor (1, 0.5) with a zero offset
        // puts the middle of the rect's right edge on the middle of the parent's right edge.
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        return rect;
    }

    public static Image Rounded(string name, Transform parent, Vector2 size, Vector2 position, Color color)
    {
        var image = OverlayUi.Panel(name, parent, size, position, color);
        image.Sprite = AvailableBackground;
        // The radius is 30 % of the shorter side, capped at 40: a 200 by 100 box gets 30, while a
        // 300 by 200 box would get 60 and is held to 40.
        image.CornerRadius = Math.Min(Math.Min(size.X, size.Y) * 0.3f, 40f);
        return image;
    }

    public static Image Icon(string name, Transform parent, float size, Vector2 position, SpriteShape shape, Color color)
    {
        var image = OverlayUi.Panel(name, parent, new Vector2(size, size), position, color);
        image.Sprite = Sprite.FromShape(shape);
        // Keeps the icon from catching clicks meant for the element it decorates.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture (a texture sprite) drawn in its own colours.</summary>
    public static Image Picture(string name, Transform parent, Vector2 size, Vector2 position, Sprite picture)
    {
        var image = OverlayUi.Panel(name, parent, size, position, Color.White);
        image.Sprite = picture;
        // The given size acts as a box the picture fits into, so a texture of other proportions is
        // not stretched.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 size, Vector2 position, string text, float fontSize, Color color, bool bold = true)
    {
        var label = OverlayUi.Text(name, parent, size, position, text, fontSize, color);
        label.Bold = bold;
        return label;
    }

    /// <summary>
    /// A price widget: resource icon and count on a background that the owning button greys out. The count fits
    /// inside the chip: it shrinks (to 60 %) rather than run over the edge.
    /// </summary>
    public static PricePanelUI PricePanel(Transform parent, Vector2 size, Vector2 position, GameResourceId resource, out Image background, float fontSize = 0f)
    {
        background = Rounded("PricePanel", parent, size, position, Price);
        // The chip lies on a button, so it must let clicks through to it.
        background.RaycastTarget = false;
        var pad = size.Y * 0.16f;
        var iconSize = size.Y * 0.62f;
        // Offsets are measured from the chip's centre. For a 200 by 50 chip the padding is 8 and
        // the icon 31, so the icon's centre is at -100 + 8 + 15.5 = -76.5 and its right edge at
        // -61.
        var icon = Icon("ResourceIcon", background.Transform, iconSize, new Vector2(-size.X * 0.5f + pad + iconSize * 0.5f, 0f), SpriteShape.Circle, ResourceColor(resource));
        // Takes off the icon, the padding at both ends and a gap of 4. In the 200 by 50 chip that
        // leaves 149, centred at 17.5, so the text runs from -57 to 92: 4 after the icon and 8
        // before the edge.
        var textWidth = size.X - iconSize - pad * 2f - 4f;
        // Zero or a negative size means the font follows the chip's height, for example 27.5 for a
        // height of 50.
        var font = fontSize > 0f ? fontSize : size.Y * 0.55f;
        var text = Text("PriceText", background.Transform, new Vector2(textWidth, size.Y), new Vector2((iconSize + 4f) * 0.5f, 0f), "0", font, Paper);
        text.AutoSize = true;
        text.MaxFontSize = font;
        text.MinFontSize = font * 0.6f;
        var panel = background.SceneObject.AddComponent<PricePanelUI>();
        panel._priceText = text;
        panel._resourceImage = icon;
        panel._bgImage = background;
        panel._availableBG = AvailableBackground;
        panel._unavailableBG = UnavailableBackground;
        return panel;
    }

    /// <summary>A counter pill of one resource kind.</summary>
    public static T Counter<T>(Transform parent, Vector2 size, GameResourceId resource)
        where T : GameResourceUI, new()
    {
        var pill = Rounded("Counter" + resource, parent, size, Vector2.Zero, Shade);
        pill.RaycastTarget = false;
        var iconSize = size.Y * 0.7f;
        // The fixed 12 here and the 30 and 6 below belong together: they leave 9 between icon and
        // text and 9 at the right end, whatever the pill's size. Changing one alone shifts or
        // overlaps the text.
        var icon = Icon("Icon", pill.Transform, iconSize, new Vector2(-size.X * 0.5f + iconSize * 0.5f + 12f, 0f), SpriteShape.Circle, ResourceColor(resource));
        // Unlike the price text, this label is not set to shrink, so the pill must be wide enough
        // for the longest count.
        var text = Text("Count", pill.Transform, new Vector2(size.X - iconSize - 30f, size.Y), new Vector2(iconSize * 0.5f + 6f, 0f), "0", size.Y * 0.52f, Paper);
        var counter = pill.SceneObject.AddComponent<T>();
        counter._countText = text;
        counter._resourceIcon = icon;
        counter._gameResourceId = resource;
        return counter;
    }

    /// <summary>A fading displayer over <paramref name="content"/>; the group and displayer sit on <paramref name="holder"/>.</summary>
    public static CanvasGroupDisplayer Fader(SceneObject holder, RectTransform content, float duration, bool hideOnInit)
    {
        // An existing group is reused, so the holder's other users and the displayer act on the
        // same one. The displayer itself is added anew on every call, so call this once per
        // holder.
        var group = holder.GetComponent<CanvasGroup>() ?? holder.AddComponent<CanvasGroup>();
        var displayer = holder.AddComponent<CanvasGroupDisplayer>();
        displayer._canvasGroup = group;
        displayer._content = content;
        displayer._displayDuration = duration;
        displayer._showEase = Ease.OutQuad;
        displayer._hideEase = Ease.InQuad;
        displayer._hideOnInit = hideOnInit;
        return displayer;
    }

    /// <summary>Click feedback on <paramref name="target"/>: a bounce and a flash.</summary>
    public static UIEffectPlayer Effects(Image target)
    {
        var bouncer = target.SceneObject.AddComponent<Bouncer>();
        bouncer._affectTransform = target.Transform;
        var flash = OverlayUi.Full("Shine", target.Transform).SceneObject.AddComponent<Image>();
        // Sprite and corner radius are copied once, so give the target its final shape before
        // calling this; later changes to it do not reach the flash.
        flash.Sprite = target.Sprite;
        flash.CornerRadius = target.CornerRadius;
        // Zero alpha keeps the overlay invisible until its colour is changed.
        flash.Color = new Color(1f, 1f, 1f, 0f);
        flash.RaycastTarget = false;
        var shiny = flash.SceneObject.AddComponent<UIShiny>();
        shiny._overlay = flash;
        var player = target.SceneObject.AddComponent<UIEffectPlayer>();
        player._bouncer = bouncer;
        player._uiShinies = [shiny];
        return player;
    }

    /// <summary>A horizontal bar: a track and a fill image tweened by a simple progress bar.</summary>
    public static SimpleProgressBarUI Bar(string name, Transform parent, Vector2 size, Vector2 position, Color fill, float duration)
    {
        var track = Rounded(name, parent, size, position, new Color(0.05f, 0.06f, 0.1f, 0.85f));
        track.RaycastTarget = false;
        // The fill is 8 smaller each way, so the track shows as a rim; the size must exceed 8 in
        // both directions to leave any fill. A 300 by 40 bar has a radius of 12 and gets a 292 by
        // 32 fill with a radius of 9.6.
        var fillRect = OverlayUi.Element("Fill", track.Transform, size - new Vector2(8f, 8f));
        var fillImage = fillRect.SceneObject.AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.Sprite = AvailableBackground;
        fillImage.CornerRadius = track.CornerRadius * 0.8f;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        // The bar starts empty; the progress component receives this image and drives it from
        // here.
        fillImage.FillAmount = 0f;
        fillImage.RaycastTarget = false;
        var bar = track.SceneObject.AddComponent<SimpleProgressBarUI>();
        bar._fillImage = fillImage;
        bar._fillDuration = duration;
        bar._fillEase = Ease.OutQuad;
        return bar;
    }

    /// <summary>
    /// Makes <paramref name="button"/> show its state on the price background: green when affordable, a darker green
    /// while pressed, grey when it cannot be bought. The background is white so the tints are the colours shown.
    /// </summary>
    public static void TintPriceWith(Button button, Image priceBackground)
    {
        // Replaces the green that PricePanel painted. Left in place, it would be multiplied by the
        // tint, turning a green channel of 0.72 into about 0.52.
        priceBackground.Color = Color.White;
        button.TargetGraphic = priceBackground;
        button.NormalColor = Price;
        button.PressedColor = PricePressed;
        button.DisabledColor = PriceDisabled;
    }
}
