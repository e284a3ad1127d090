/*
 * Builds the fader's object tree in code and fills the fields of the chosen animation. Build makes
 * the canvas, the input shield and a full-size child, lets one of the layout methods add its
 * animation component there, and gives the result to the controller. Layouts work in canvas
 * reference units, so the window height is divided by the canvas scale first; the square grids
 * alone need window pixels and multiply by it. Element and Full create the rects in the tree,
 * while Template makes parentless pieces for animations that fill their own layout.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Korvex.SceneFader;

namespace Game.Content;

/// <summary>
/// The scene fader: a screen canvas above every other one, its input shield, and one of the nine animations with
/// its layout (all in 1080-wide reference units).
/// </summary>
internal static class SceneFaderContent
{
    /// <summary>Above every other canvas of the game.</summary>
    public const int SortingOrder = 30000;

    /// <summary>Side of a grid cell in reference units: 9 x 16 cells on a 9:16 window.</summary>
    public const float CellSide = 120f;

    private const string LoadingText = "Loading";

    private static readonly Color Ink = new(0.05f, 0.06f, 0.09f);
    private static readonly Color Night = new(0.1f, 0.12f, 0.2f);
    private static readonly Color Dusk = new(0.16f, 0.2f, 0.32f);
    private static readonly Color Sky = new(0.55f, 0.76f, 0.95f);
    private static readonly Color Cream = new(0.96f, 0.93f, 0.84f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.3f);

    /// <summary>Builds the fader under <paramref name="scope"/> with the <paramref name="kind"/> animation.</summary>
    public static SceneFaderController Build(InjectionScope scope, FaderAnimationKind kind)
    {
        var loop = scope.Root.Loop;
        var screen = loop.Screen;
        // The layouts need the canvas height while they are being built, so the scale is computed
        // here and not read from the canvas. A 720 x 1280 window gives a scale of 2/3 and a height
        // of 1920 units. The height is taken once, so layouts that use it keep the window size of
        // this moment.
        var scale = Canvas.ComputeScale(screen.Width, screen.Height, Canvas.DefaultReferenceResolution, 0f);
        var height = screen.Height / scale;

        var root = scope.CreateObject("SceneFader");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasGroup>();

        // An invisible full-screen target: while the group blocks raycasts nothing below can be hit, whatever the
        // animation shows.
        var shield = Full("InputShield", root.Transform).SceneObject.AddComponent<Image>();
        shield.Color = Color.Clear;

        var animationObject = Full(kind.ToString(), root.Transform).SceneObject;
        // The three layouts built from full-height pieces take the height, and the two grids take
        // the scale. The last arm serves BlackScreen and also any value without an arm of its own,
        // so an animation is always made.
        BaseSceneFaderAnimation animation = kind switch
        {
            FaderAnimationKind.Circle => BuildCircle(animationObject),
            FaderAnimationKind.Cloud => BuildCloud(animationObject),
            FaderAnimationKind.LogosScale => BuildLogos(animationObject, height),
            FaderAnimationKind.Scrolling => BuildScrolling(animationObject, height),
            FaderAnimationKind.UpToDown => BuildUpToDown(animationObject, height),
            FaderAnimationKind.Wave => BuildWave(animationObject),
            FaderAnimationKind.WaveSquare => BuildSquares(animationObject.AddComponent<FaderWaveSquareAnimation>(), scale, Night, Dusk),
            FaderAnimationKind.RandomSquare => BuildSquares(animationObject.AddComponent<FaderRandomSquareAnimation>(), scale, Ink, Night),
            _ => BuildBlackScreen(animationObject),
        };

        var controller = root.AddComponent<SceneFaderController>();
        // Both platform fields get the same instance, so the configured kind plays on either
        // platform.
        controller.androidFader = animation;
        controller.iosFader = animation;

        // A root canvas of its own, so it fits the window; it stays in the persistent scene the scope's root is in.
        root.Transform.SetParent(null, false);
        loop.Scenes.MarkPersistent(root);
        return controller;
    }

    /// <summary>
    /// The background, the ring and the text all sit under one canvas group, so a single alpha
    /// fades them together. The animation component stays on the owner, outside that group.
    /// </summary>
    private static FaderBlackScreenAnimation BuildBlackScreen(SceneObject owner)
    {
        var animation = owner.AddComponent<FaderBlackScreenAnimation>();
        var content = Full("Content", owner.Transform).SceneObject;
        content.AddComponent<Image>().Color = Ink;
        animation.content = content.AddComponent<CanvasGroup>();
        // The hole takes the background's Ink; with another colour it would show as a disc inside
        // the ring.
        animation.circle = Spinner("Circle", content.Transform, new Vector2(0f, 80f), Cream, Ink);
        animation.loadingText = Text("LoadingText", content.Transform, new Vector2(0f, -120f), LoadingText, Cream);
        animation.fadeEase = Ease.InOutSine;
        return animation;
    }

    private static FaderScrollingAnimation BuildScrolling(SceneObject owner, float height)
    {
        var animation = owner.AddComponent<FaderScrollingAnimation>();

        // Far wider than the screen and pinned at its bottom-left corner, so it keeps covering while it scrolls.
        var band = Element("FadeImage", owner.Transform, new Vector2(3900f, height));
        band.SetAnchors(Vector2.Zero, Vector2.Zero);
        band.Pivot = Vector2.Zero;
        band.AnchoredPosition = Vector2.Zero;
        var image = band.SceneObject.AddComponent<Image>();
        image.Color = Dusk;
        animation.fadeImage = image;
        var textCanvas = Full("LoadingTextCanvas", owner.Transform).SceneObject;
        animation.loadingTextCanvas = textCanvas.AddComponent<CanvasGroup>();

        // Inside the text's group, so the ring's hole fades with it.
        animation.loadingCircle = Spinner("LoadingCircle", textCanvas.Transform, new Vector2(0f, 80f), Gold, Dusk);
        animation.loadingText = Text("LoadingText", textCanvas.Transform, new Vector2(0f, -120f), LoadingText, Cream);
        animation.fadeEase = Ease.InOutSine;
        return animation;
    }

    /// <summary>
    /// Stacks three discs of different colours that grow from the centre, with a logo added after
    /// them. Each disc is 100 units wide at scale 1, so the scales below read as hundreds of units.
    /// </summary>
    private static FaderCircleAnimation BuildCircle(SceneObject owner)
    {
        var animation = owner.AddComponent<FaderCircleAnimation>();
        var colors = new[] { Gold, Dusk, Night };
        var items = new FaderCircleAnimation.AnimationData[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var image = Element("Circle" + i, owner.Transform, new Vector2(100f)).SceneObject.AddComponent<Image>();
            image.Sprite = Sprite.FromShape(SpriteShape.Circle);
            image.Color = colors[i];
            // The steps in i stagger the discs: they take 0.45, 0.6 and 0.75 to grow and 0.3, 0.4
            // and 0.5 to fade in, so the first one leads and the last one closes the cover. The
            // hide scale of 34 makes 3400 units, wider still than the shown size. Only the first
            // disc has showFadeOut set.
            items[i] = new FaderCircleAnimation.AnimationData
            {
                image = image,
                // 2600 units across: more than the diagonal of a 9:16 screen.
                showScaleSize = 26f,
                hideScaleSize = 34f,
                showScaleDuration = 0.45f + i * 0.15f,
                hideScaleDuration = 0.6f,
                showFadeDuration = 0.3f + i * 0.1f,
                hideFadeDuration = 0.45f + i * 0.1f,
                showFadeOut = i == 0,
                scaleEase = Ease.OutCubic,
                fadeEase = Ease.OutQuad,
            };
        }

        animation.animationItems = items;
        var logo = Element("Logo", owner.Transform, new Vector2(240f)).SceneObject.AddComponent<Image>();
        logo.Sprite = Sprite.FromShape(SpriteShape.Diamond);
        logo.Color = Gold;
        animation.logo = logo;
        return animation;
    }

    /// <summary>
    /// Covers a plain sky with six round puffs from each side, placed at fixed fractions of the
    /// screen's height.
    /// </summary>
    private static FaderCloudAnimation BuildCloud(SceneObject owner)
    {
        var animation = owner.AddComponent<FaderCloudAnimation>();
        var background = Full("Background", owner.Transform).SceneObject.AddComponent<Image>();
        background.Color = Sky;
        animation.bgImage = background;

        // Puffs hang off the side they come from (anchored x 0 puts them just outside it); their authored x brings
        // them in far enough to meet the other side's puffs.
        float[] heights = [0.04f, 0.22f, 0.4f, 0.58f, 0.76f, 0.94f];
        for (var i = 0; i < heights.Length; i++)
        {
            // Sizes run 880, 970, 1060 and then repeat, so neighbouring puffs differ.
            var size = 880f + (i % 3) * 90f;
            animation.leftParts.Add(Puff("Left" + i, owner.Transform, heights[i], size, true, 720f + (i % 2) * 90f));
            // The shift by three puts equal indexes at different heights: Left0 is at 0.04 and
            // Right0 at 0.58. Puffs that share a height still match, because size repeats every
            // three and the reach swaps its parity: Left0 and Right3 are both 880 wide and reach
            // 720. Together they span 1440 of 1080 units, an overlap of 360, and the pairs
            // reaching 810 overlap by 540.
            animation.rightParts.Add(Puff("Right" + i, owner.Transform, heights[(i + 3) % heights.Length], size, false, 720f + ((i + 1) % 2) * 90f));
        }

        var textCanvas = Full("LoadingText", owner.Transform).SceneObject;
        animation.loadingText = textCanvas.AddComponent<CanvasGroup>();
        Text("Text", textCanvas.Transform, Vector2.Zero, LoadingText, Dusk);
        animation.minMaxMoveTime = new Vector2(0.5f, 0.9f);
        return animation;
    }

    /// <summary>
    /// Divides the screen into five full-width bands of alternating colour, listed from top to
    /// bottom, each with a diamond in its middle. At a height of 1920 a band is 384 units and its
    /// diamond about 230.
    /// </summary>
    private static FaderLogosScaleAnimation BuildLogos(SceneObject owner, float height)
    {
        var animation = owner.AddComponent<FaderLogosScaleAnimation>();
        var colors = new[] { Night, Dusk, Night, Dusk, Night };
        var band = height / colors.Length;
        for (var i = 0; i < colors.Length; i++)
        {
            // The two extra units make neighbouring bands overlap slightly, so no gap shows
            // between them after rounding. The width of 0 is added to the stretched anchors set
            // below, which means the full width of the parent.
            var rect = Element("Logo" + i, owner.Transform, new Vector2(0f, band + 2f));
            rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            // Measured down from the top edge to the middle of the band: with bands of 384 units
            // the first is at -192 and the last at -1728.
            rect.AnchoredPosition = new Vector2(0f, -band * (i + 0.5f));
            rect.SceneObject.AddComponent<Image>().Color = colors[i];
            var mark = Element("Mark", rect, new Vector2(band * 0.6f)).SceneObject.AddComponent<Image>();
            mark.Sprite = Sprite.FromShape(SpriteShape.Diamond);
            mark.Color = Gold;
            animation.items.Add(rect);
        }

        return animation;
    }

    /// <summary>
    /// Each of the two panels is as tall as the screen, so either one covers it alone once it is in
    /// place.
    /// </summary>
    private static FaderUpToDownAnimation BuildUpToDown(SceneObject owner, float height)
    {
        var animation = owner.AddComponent<FaderUpToDownAnimation>();

        // Anchored y 0 leaves each panel just outside the screen (above for the upper one, below for the lower one);
        // the authored y is the covering place.
        animation.upImage = Panel("UpImage", owner.Transform, height, true);
        animation.downImage = Panel("DownImage", owner.Transform, height, false);
        animation.animationTime = 1f;
        return animation;
    }

    /// <summary>
    /// Prepares an empty vertical layout and two stripe templates; no stripe is created here. The
    /// layout controls both child dimensions, so stripes added later need no size of their own. The
    /// text has its own group beside the stripes and can fade apart from them.
    /// </summary>
    private static FaderWaveAnimation BuildWave(SceneObject owner)
    {
        var animation = owner.AddComponent<FaderWaveAnimation>();
        var stripes = Full("Stripes", owner.Transform).SceneObject;
        var layout = stripes.AddComponent<VerticalLayoutGroup>();
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        animation.waveParrent = layout;
        animation.wavePrefabs.Add(Template("StripeA", Night));
        animation.wavePrefabs.Add(Template("StripeB", Dusk));
        animation.waveCount = 8f;
        animation.animationTime = 0.6f;
        var textCanvas = Full("LoadingText", owner.Transform).SceneObject;
        animation.loadingText = textCanvas.AddComponent<CanvasGroup>();
        Text("Text", textCanvas.Transform, Vector2.Zero, LoadingText, Cream);
        return animation;
    }

    /// <summary>
    /// Serves both square animations, which differ only in their component and colours. The caller
    /// adds the component first, and its scene object becomes the parent of the layout. The grid is
    /// a vertical group of rows, each row being a horizontal group of cells.
    /// </summary>
    private static T BuildSquares<T>(T animation, float scale, Color first, Color second)
        where T : FaderSquareGridAnimation
    {
        var owner = animation.SceneObject;
        var grid = Full("Rows", owner.Transform).SceneObject;
        var rows = grid.AddComponent<VerticalLayoutGroup>();
        rows.ControlChildWidth = true;
        rows.ControlChildHeight = true;
        animation.partParrent = grid.Transform;

        // The row template holds no cells; the two coloured cell templates are handed over
        // separately. Rows and cells take their size from the groups around them.
        var rowTemplate = SceneObject.CreateTemplate("Row");
        rowTemplate.AddComponent<RectTransform>();
        var row = rowTemplate.AddComponent<HorizontalLayoutGroup>();
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        animation.verticalPartPrefab = row;
        animation.horizontalPartPrefabs.Add(Template("CellA", first));
        animation.horizontalPartPrefabs.Add(Template("CellB", second));

        // The cell side is given in window pixels.
        animation.partCountCoef = CellSide * scale;
        animation.partsPerIterationCoef = 0.5f;
        var textCanvas = Full("LoadingText", owner.Transform).SceneObject;
        animation.loadingText = textCanvas.AddComponent<CanvasGroup>();
        Text("Text", textCanvas.Transform, Vector2.Zero, LoadingText, Cream);
        return animation;
    }

    /// <summary>
    /// Anchors the puff to one side of the screen, with its pivot on the puff's opposite side. A
    /// left puff has its right edge as pivot, so a reach of 720 puts that edge 720 units into the
    /// screen. The right side mirrors this with a negative x. The height fraction counts from the
    /// bottom of the parent.
    /// </summary>
    private static Image Puff(string name, Transform parent, float heightFraction, float size, bool left, float reach)
    {
        var rect = Element(name, parent, new Vector2(size));
        var edge = left ? 0f : 1f;
        rect.SetAnchors(new Vector2(edge, heightFraction), new Vector2(edge, heightFraction));
        rect.Pivot = new Vector2(left ? 1f : 0f, 0.5f);
        rect.AnchoredPosition = new Vector2(left ? reach : -reach, 0f);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromShape(SpriteShape.Circle);
        image.Color = Cream;
        return image;
    }

    /// <summary>
    /// Anchors the panel along the top or bottom edge, with the pivot on the panel side that
    /// touches it. For the upper panel of a 1920-unit screen, y 0 rests its bottom on the screen's
    /// top and y -1920 lowers it over the whole screen; the lower panel mirrors this. A width of 0
    /// on stretched anchors means the parent's full width.
    /// </summary>
    private static RectTransform Panel(string name, Transform parent, float height, bool up)
    {
        var rect = Element(name, parent, new Vector2(0f, height));
        var edge = up ? 1f : 0f;
        rect.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge));
        rect.Pivot = new Vector2(0.5f, up ? 0f : 1f);
        rect.AnchoredPosition = new Vector2(0f, up ? -height : height);
        rect.SceneObject.AddComponent<Image>().Color = Dusk;
        Text("Text", rect, Vector2.Zero, LoadingText, Cream);
        return rect;
    }

    /// <summary>A three-quarter ring: a part-filled disc with a hole of the background's colour.</summary>
    private static Image Spinner(string name, Transform parent, Vector2 position, Color color, Color background)
    {
        var image = Element(name, parent, new Vector2(140f), position).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.FromShape(SpriteShape.Circle);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.75f;
        image.Color = color;
        // A 96-unit hole in a 140-unit disc leaves a ring 22 units thick. The hole is a solid
        // disc, not a cut-out, so its colour has to equal whatever lies behind the ring.
        var hole = Element("Hole", image.Transform, new Vector2(96f)).SceneObject.AddComponent<Image>();
        hole.Sprite = Sprite.FromShape(SpriteShape.Circle);
        hole.Color = background;
        return image;
    }

    /// <summary>
    /// Makes a bold, centred caption that stays on one line and takes no raycasts, leaving input to
    /// the shield.
    /// </summary>
    private static Label Text(string name, Transform parent, Vector2 position, string text, Color color)
    {
        var label = Element(name, parent, new Vector2(700f, 90f), position).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 60f;
        label.Bold = true;
        label.RichText = true;
        label.Alignment = BoxAlignment.Center;
        label.WordWrap = false;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Makes a coloured piece with no parent, for an animation to use as a prefab. It cannot go
    /// through Element, which needs a parent to take the loop from.
    /// </summary>
    private static Image Template(string name, Color color)
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<RectTransform>();
        var image = template.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Stretches the rect over its parent, so it follows the parent's size and needs none of its
    /// own.
    /// </summary>
    private static RectTransform Full(string name, Transform parent)
    {
        var rect = Element(name, parent, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// The new object joins the loop of its parent, so the parent must already belong to a scene
    /// object. Size and position are set after parenting, since they are relative to the parent.
    /// Callers that change anchors or pivot do so afterwards and set the position again where it
    /// matters.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var sceneObject = new SceneObject(parent.SceneObject.Loop, name);
        var rect = sceneObject.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
