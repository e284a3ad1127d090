/*
 * Starts tweens on UI components: rect positions, sizes and anchors, group and graphic alpha,
 * colours, image fill, and single label characters. Each public method passes its component, a
 * kind name, an index, the end value and the duration, plus a getter and setter from the static
 * fields, mostly through one helper per value type. The helper asks TweenModule.For for a module
 * and has it build the tween; when that yields null, the caller gets a default Tween instead of an
 * exception. The start value is not a parameter, so it has to come from the getter. The delegates
 * hold no state, so tweens on different components share them.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts for the UI toolkit: rect transforms, canvas groups, graphics, images and per-character label
/// tweens. Each targets its component, so <see cref="TweenModule.Kill"/> on the component stops them.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>
    /// Static lambdas can't capture, so the component arrives as an object and is cast on each
    /// call, and one delegate serves every rect. The int is the character index, which only the
    /// label accessors use. A cast to the wrong type throws when the delegate runs, not at compile
    /// time, so a getter and setter must match the component type that the public method passes.
    /// </summary>
    private static readonly Func<object, int, Vector2> GetAnchoredPosition = static (t, _) => ((RectTransform)t).AnchoredPosition;
    private static readonly Action<object, int, Vector2> SetAnchoredPosition = static (t, _, v) => ((RectTransform)t).AnchoredPosition = v;
    /// <summary>
    /// The single-axis getters pair with SetAnchoredX and SetAnchoredY, which have to write the
    /// whole vector back.
    /// </summary>
    private static readonly Func<object, int, float> GetAnchoredX = static (t, _) => ((RectTransform)t).AnchoredPosition.X;
    private static readonly Func<object, int, float> GetAnchoredY = static (t, _) => ((RectTransform)t).AnchoredPosition.Y;
    private static readonly Func<object, int, Vector2> GetSizeDelta = static (t, _) => ((RectTransform)t).SizeDelta;
    private static readonly Action<object, int, Vector2> SetSizeDelta = static (t, _, v) => ((RectTransform)t).SizeDelta = v;
    private static readonly Func<object, int, Vector2> GetAnchorMin = static (t, _) => ((RectTransform)t).AnchorMin;
    private static readonly Action<object, int, Vector2> SetAnchorMin = static (t, _, v) => ((RectTransform)t).AnchorMin = v;
    private static readonly Func<object, int, Vector2> GetAnchorMax = static (t, _) => ((RectTransform)t).AnchorMax;
    private static readonly Action<object, int, Vector2> SetAnchorMax = static (t, _, v) => ((RectTransform)t).AnchorMax = v;
    /// <summary>
    /// A group has an alpha of its own, while a graphic's alpha is part of its colour, so the two
    /// FadeTo overloads need separate accessor pairs.
    /// </summary>
    private static readonly Func<object, int, float> GetGroupAlpha = static (t, _) => ((CanvasGroup)t).Alpha;
    private static readonly Action<object, int, float> SetGroupAlpha = static (t, _, v) => ((CanvasGroup)t).Alpha = v;
    private static readonly Func<object, int, Color> GetColor = static (t, _) => ((Graphic)t).Color;
    private static readonly Action<object, int, Color> SetColor = static (t, _, v) => ((Graphic)t).Color = v;
    private static readonly Func<object, int, float> GetAlpha = static (t, _) => ((Graphic)t).Color.A;
    /// <summary>
    /// Rereads the colour on each write and replaces only its alpha, so a colour set by other code
    /// during the fade is kept. A ColorTo running on the same graphic writes alpha as well, so
    /// whichever writes last in an update decides it.
    /// </summary>
    private static readonly Action<object, int, float> SetAlpha = static (t, _, v) => ((Graphic)t).Color = ((Graphic)t).Color.WithAlpha(v);
    private static readonly Func<object, int, float> GetFill = static (t, _) => ((Image)t).FillAmount;
    /// <summary>
    /// Writes the tween's value as it comes; no clamp to 0..1 happens here, which matters for an
    /// ease that overshoots.
    /// </summary>
    private static readonly Action<object, int, float> SetFill = static (t, _, v) => ((Image)t).FillAmount = v;
    /// <summary>
    /// From here on the index matters: it picks the character and goes to the label unchecked.
    /// </summary>
    private static readonly Func<object, int, Color> GetCharColor = static (t, i) => ((Label)t).GetCharColor(i);
    private static readonly Action<object, int, Color> SetCharColor = static (t, i, v) => ((Label)t).SetCharColor(i, v);
    private static readonly Func<object, int, float> GetCharAlpha = static (t, i) => ((Label)t).GetCharAlpha(i);
    private static readonly Action<object, int, float> SetCharAlpha = static (t, i, v) => ((Label)t).SetCharAlpha(i, v);
    private static readonly Func<object, int, Vector3> GetCharOffset = static (t, i) => ((Label)t).GetCharOffset(i);
    private static readonly Action<object, int, Vector3> SetCharOffset = static (t, i, v) => ((Label)t).SetCharOffset(i, v);

    /// <summary>
    /// Takes y from the rect at each write, not from when the tween was made, so an x tween and a y
    /// tween can run on one rect together. From (10, 20), writing x = 50 gives (50, 20); a y tween
    /// then writing 80 gives (50, 80).
    /// </summary>
    private static readonly Action<object, int, float> SetAnchoredX = static (t, _, x) =>
    {
        var rect = (RectTransform)t;
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    };

    /// <summary>
    /// Mirror of SetAnchoredX: x is reread on each write and kept.
    /// </summary>
    private static readonly Action<object, int, float> SetAnchoredY = static (t, _, y) =>
    {
        var rect = (RectTransform)t;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    };

    /// <summary>Moves the anchored position to <paramref name="end"/>.</summary>
    public static Tween AnchorPosTo(this RectTransform rect, Vector2 end, float duration) =>
        Vector2Tween(rect, "AnchorPosTo", 0, end, duration, GetAnchoredPosition, SetAnchoredPosition);

    /// <summary>Moves the anchored x to <paramref name="end"/>.</summary>
    public static Tween AnchorPosXTo(this RectTransform rect, float end, float duration) =>
        FloatTween(rect, "AnchorPosXTo", 0, end, duration, GetAnchoredX, SetAnchoredX);

    /// <summary>Moves the anchored y to <paramref name="end"/>.</summary>
    public static Tween AnchorPosYTo(this RectTransform rect, float end, float duration) =>
        FloatTween(rect, "AnchorPosYTo", 0, end, duration, GetAnchoredY, SetAnchoredY);

    /// <summary>Tweens the size beyond the anchors' span (the plain size when the anchors coincide).</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 end, float duration) =>
        Vector2Tween(rect, "SizeTo", 0, end, duration, GetSizeDelta, SetSizeDelta);

    /// <summary>Moves the minimum anchor to <paramref name="end"/>.</summary>
    public static Tween AnchorMinTo(this RectTransform rect, Vector2 end, float duration) =>
        Vector2Tween(rect, "AnchorMinTo", 0, end, duration, GetAnchorMin, SetAnchorMin);

    /// <summary>Moves the maximum anchor to <paramref name="end"/>.</summary>
    public static Tween AnchorMaxTo(this RectTransform rect, Vector2 end, float duration) =>
        Vector2Tween(rect, "AnchorMaxTo", 0, end, duration, GetAnchorMax, SetAnchorMax);

    /// <summary>Fades the group's alpha to <paramref name="end"/>.</summary>
    public static Tween FadeTo(this CanvasGroup group, float end, float duration) =>
        FloatTween(group, "FadeTo", 0, end, duration, GetGroupAlpha, SetGroupAlpha);

    /// <summary>Fades the graphic's colour alpha to <paramref name="end"/>, keeping its colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float end, float duration) =>
        FloatTween(graphic, "FadeTo", 0, end, duration, GetAlpha, SetAlpha);

    /// <summary>Fades the graphic's colour to <paramref name="end"/>.</summary>
    public static Tween ColorTo(this Graphic graphic, Color end, float duration) =>
        ColorTween(graphic, "ColorTo", 0, end, duration, GetColor, SetColor);

    /// <summary>Tweens a filled image's fill amount (0..1).</summary>
    public static Tween FillTo(this Image image, float end, float duration) =>
        FloatTween(image, "FillTo", 0, end, duration, GetFill, SetFill);

    /// <summary>Tweens the colour of character <paramref name="index"/> of the label's visible text.</summary>
    public static Tween CharColorTo(this Label label, int index, Color end, float duration) =>
        ColorTween(label, "CharColorTo", index, end, duration, GetCharColor, SetCharColor);

    /// <summary>Fades character <paramref name="index"/>, keeping its colour.</summary>
    public static Tween CharAlphaTo(this Label label, int index, float end, float duration) =>
        FloatTween(label, "CharAlphaTo", index, end, duration, GetCharAlpha, SetCharAlpha);

    /// <summary>Moves character <paramref name="index"/> from its place in the layout by an offset.</summary>
    public static Tween CharOffsetTo(this Label label, int index, Vector3 end, float duration) =>
        TweenModule.For(label, "CharOffsetTo")?.Value<Vector3, TweenMath.Vector3Ops>("CharOffsetTo", label, index, end, duration, null, null, GetCharOffset, SetCharOffset) ?? default;

    /// <summary>
    /// Index is 0 for tweens of a whole component and the character index for labels. Target is
    /// typed only as Component, so the compiler can't check that it fits the casts in getter and
    /// setter; the public methods guarantee that.
    /// </summary>
    private static Tween FloatTween(Engine.Scenes.Component target, string kind, int index, float end, float duration, Func<object, int, float> getter, Action<object, int, float> setter) =>
        TweenModule.For(target, kind)?.Value<float, TweenMath.Float>(kind, target, index, end, duration, null, null, getter, setter) ?? default;

    /// <summary>
    /// Both axes travel in one tween and so share its duration and ease; use the separate x and y
    /// tweens when the axes need different ones.
    /// </summary>
    private static Tween Vector2Tween(Engine.Scenes.Component target, string kind, int index, Vector2 end, float duration, Func<object, int, Vector2> getter, Action<object, int, Vector2> setter) =>
        TweenModule.For(target, kind)?.Value<Vector2, TweenMath.Vector2Ops>(kind, target, index, end, duration, null, null, getter, setter) ?? default;

    /// <summary>
    /// Animates the whole colour, alpha included, for graphics and for single characters. Vector3
    /// has no such helper because only CharOffsetTo needs it, and that method calls the module
    /// itself with the same null fallback.
    /// </summary>
    private static Tween ColorTween(Engine.Scenes.Component target, string kind, int index, Color end, float duration, Func<object, int, Color> getter, Action<object, int, Color> setter) =>
        TweenModule.For(target, kind)?.Value<Color, TweenMath.ColorOps>(kind, target, index, end, duration, null, null, getter, setter) ?? default;
}
