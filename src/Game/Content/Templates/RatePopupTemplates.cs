/*
 * Builds the rating dialog in code as a template object. Register gives the catalog Build as a
 * factory, and Build assembles the canvas, backdrop, window, star buttons and two answer buttons,
 * then hands the parts the dialog works with to a CustomRatePopupUI on the root. The star buttons
 * share one animator controller from ShineController, whose parameter and pulse state names come
 * from that same component.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Korvex.Features.RatePopup;

namespace Game.Content;

/// <summary>The rating dialog's template, registered in the catalog under its resource name.</summary>
public static class RatePopupTemplates
{
    /// <summary>Above the game's screens, below the scene fader.</summary>
    public const int SortingOrder = 29000;

    private const int StarCount = 5;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Window = new(0.96f, 0.93f, 0.84f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.16f);
    private static readonly Color Gold = new(0.98f, 0.78f, 0.3f);
    private static readonly Color Grey = new(0.7f, 0.7f, 0.72f);

    /// <summary>
    /// Passes Build itself rather than its result, so registering creates no objects.
    /// </summary>
    public static void Register(AssetCatalog catalog) =>
        catalog.RegisterFactory<SceneObject>(AndroidCustomRatePopupProvider.ResourceName, Build);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate(AndroidCustomRatePopupProvider.ResourceName);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var group = root.AddComponent<CanvasGroup>();
        // Starts transparent and lets pointer input through, so the dialog neither shows nor
        // blocks the screens below until these three values are changed.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        OverlayUi.Full("Backdrop", root.Transform).SceneObject.AddComponent<Image>().Color = Backdrop;

        var window = OverlayUi.Panel("MainContent", root.Transform, new Vector2(900f, 760f), Vector2.Zero, Window);
        OverlayUi.Text("Title", window.Transform, new Vector2(800f, 110f), new Vector2(0f, 260f), "Enjoying the game?", 64f, Ink);
        OverlayUi.Text("Question", window.Transform, new Vector2(800f, 80f), new Vector2(0f, 160f), "Tap a star to rate it", 44f, Ink);

        var shine = ShineController();
        var full = Sprite.FromShape(SpriteShape.Diamond);
        var empty = Sprite.FromShape(SpriteShape.Circle);
        var starButtons = new Button[StarCount];
        var stars = new CustomRatePopupUI.Star[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Star centres run from -320 to 320 in steps of 160, leaving 30 between faces 130
            // wide. The 2 is the middle index of five stars and must change with StarCount, or the
            // row goes off centre.
            var button = OverlayUi.Button("Star" + (i + 1), window.Transform, new Vector2(130f, 130f), new Vector2((i - 2) * 160f, 10f), "", Gold, out _);
            // The star's icon is the button's own face; the cast throws if that graphic is not an
            // Image.
            var icon = (Image)button.TargetGraphic!;
            icon.Sprite = full;
            var animator = button.SceneObject.AddComponent<Animator>();
            animator.Controller = shine;
            starButtons[i] = button;
            // Shares its index with starButtons, so entry i of both arrays describes the same
            // star.
            stars[i] = new CustomRatePopupUI.Star { icon = icon, animator = animator };
        }

        var submit = OverlayUi.Button("Submit", window.Transform, new Vector2(360f, 120f), new Vector2(-200f, -240f), "Submit", Gold, out _);
        var cancel = OverlayUi.Button("Cancel", window.Transform, new Vector2(360f, 120f), new Vector2(200f, -240f), "Not now", Grey, out _);

        var ui = root.AddComponent<CustomRatePopupUI>();
        ui.canvasGroup = group;
        ui.mainContent = window.Transform;
        ui.submitButton = submit;
        ui.cancelButton = cancel;
        ui.starButtons = starButtons;
        ui.fullStar = full;
        ui.emptyStar = empty;
        ui.stars = stars;
        return root;
    }

    /// <summary>A lit star pulses once, "Shine", and rests while "Active" is off.</summary>
    private static AnimatorController ShineController()
    {
        // One curve serves both axes, so the star swells evenly; it starts and ends at 1 and peaks
        // at 1.25.
        var pulse = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.25f), new Keyframe(1f, 1f));
        var controller = new AnimatorController("RateStar").AddBool(CustomRatePopupUI.ActiveParameter);
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        controller.AddState(CustomRatePopupUI.ShineState, new AnimationClip(CustomRatePopupUI.ShineState, 0.6f, loop: false) { ScaleX = pulse, ScaleY = pulse });
        controller.DefaultState = "Idle";
        return controller;
    }
}
