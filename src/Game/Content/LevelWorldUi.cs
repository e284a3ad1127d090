/*
 * Builds the two world-space canvases of a level and the templates for what appears on them.
 * BuildWorldCanvas makes one canvas that stays in the world for damage numbers and one under the
 * camera for flying drop icons, then wires both holders, the templates and the animation settings
 * into the returned LevelWorldCanvas. DamageTextTemplate and DropIconTemplate make the objects it
 * receives as prefabs. Sizes and offsets are in canvas units, 100 to a world unit.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Helpers;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;
using UI.WorldUI;

namespace Game.Content;

/// <summary>The level's world-space canvas: damage numbers and flying drops.</summary>
internal static class LevelWorldUi
{
    /// <summary>World units per canvas unit: the canvases are laid out in reference pixels, 100 to a world unit.</summary>
    private const float CanvasScale = 0.01f;

    private static readonly Color Outline = new(0.1f, 0.08f, 0.12f);

    /// <summary>
    /// The camera passed in serves as parent and depth reference for the follow canvas; the
    /// canvases get their own camera through WorldCanvasCameraSetter.
    /// </summary>
    public static LevelWorldCanvas BuildWorldCanvas(InjectionScope scope, Camera camera)
    {
        var root = scope.CreateObject("LevelWorldCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortingOrder = 5;
        root.AddComponent<WorldCanvasCameraSetter>();
        root.AddComponent<QAHideCanvasContent>();
        root.Transform.LocalScale = new Vector3(CanvasScale, CanvasScale, 1f);
        var textHolder = scope.CreateObject("DamageTexts", root.Transform);
        textHolder.AddComponent<RectTransform>();

        // Flying icons ride with the camera, so their flight to the HUD counter is not dragged by a moving view.
        var follow = scope.CreateObject("CameraFollowCanvas", camera.Transform);
        var followCanvas = follow.AddComponent<Canvas>();
        followCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        followCanvas.SortingOrder = 6;
        follow.AddComponent<WorldCanvasCameraSetter>();
        follow.AddComponent<QAHideCanvasContent>();
        // Cancels the camera's depth so that the canvas lies on the world's z = 0 plane: a camera
        // at z = -10 gives a local z of 10. This holds for an unrotated, unscaled camera, and the
        // depth is read once, here.
        follow.Transform.LocalPosition = new Vector3(0f, 0f, -camera.Transform.Position.Z);
        follow.Transform.LocalScale = new Vector3(CanvasScale, CanvasScale, 1f);

        var anim = root.AddComponent<DamageTextAnim>();
        anim._damageMoveX = new AnimationSet(0.9f, Ease.OutQuad);
        anim._damageMoveY = new AnimationSet(0.9f, Ease.OutCubic);
        // The fade's 0.4 and its delay of 0.45 add up to 0.85, just within the 0.9 of the
        // movement. Keep that sum in mind when changing either.
        anim._damageFadeAnim = new AnimationSet(0.4f, Ease.InQuad);
        anim._fadeDelay = 0.45f;
        // Ranges in canvas units: up to 0.6 world units to either side, and 0.9 to 1.5 upward.
        anim._xPosMinMax = new Vector2(-60f, 60f);
        anim._yPosMinMax = new Vector2(90f, 150f);

        var worldCanvas = root.AddComponent<LevelWorldCanvas>();
        worldCanvas._textHolder = textHolder.Transform;
        worldCanvas._cameraFollowHolder = follow.Transform;
        worldCanvas._textPrefab = DamageTextTemplate();
        worldCanvas._dropResourceUIPrefab = DropIconTemplate();
        worldCanvas._dropAndMoveAnim = anim;
        worldCanvas._critTextColor = new Color(1f, 0.82f, 0.18f);
        worldCanvas._defaultTextColor = new Color(1f, 0.98f, 0.92f);
        worldCanvas._defenderTextColor = new Color(1f, 0.35f, 0.3f);
        return worldCanvas;
    }

    private static WorldCanvasText DamageTextTemplate()
    {
        var template = SceneObject.CreateTemplate("DamageText");
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(240f, 80f);
        var label = template.AddComponent<Label>();
        label.FontSize = 54f;
        label.Bold = true;
        label.Alignment = BoxAlignment.Center;
        label.WordWrap = false;
        label.RaycastTarget = false;
        var text = template.AddComponent<WorldCanvasText>();
        text._text = label;
        return text;
    }

    /// <summary>
    /// Nests the icon in the round outline and the outline in the template root. OverlayUi creates
    /// these children as template parts because their parent is a template.
    /// </summary>
    private static DropResourceUI DropIconTemplate()
    {
        var template = SceneObject.CreateTemplate("DropResourceIcon");
        template.AddComponent<RectTransform>().SizeDelta = new Vector2(64f, 64f);
        var shadow = OverlayUi.Panel("Outline", template.Transform, new Vector2(70f, 70f), Vector2.Zero, Outline);
        // A round rim: a plain panel ignores its corner radius and showed as a dark square behind the coin.
        shadow.Sprite = Sprite.FromShape(SpriteShape.Circle);
        shadow.RaycastTarget = false;
        // At 60 units inside an outline of 70, the icon leaves a rim 5 units wide all round.
        var icon = OverlayUi.Panel("Icon", shadow.Transform, new Vector2(60f, 60f), Vector2.Zero, new Color(1f, 0.84f, 0.26f));
        icon.CornerRadius = 30f;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        var displayer = template.AddComponent<ScaleDisplayer>();
        // Scaling the outline takes the nested icon along, and leaves the root's own scale alone.
        displayer._content = shadow.Transform;
        displayer._displayDuration = 0.2f;
        displayer._showEase = Ease.OutBack;
        displayer._hideEase = Ease.InQuad;
        displayer._dontDisableOnHide = true;
        displayer._hideOnInit = true;

        var drop = template.AddComponent<DropResourceUI>();
        drop._iconImage = icon;
        drop._displayer = displayer;
        drop._moveDuration = 0.7f;
        drop._moveEase = Ease.InCubic;
        // Hiding is set to begin 0.15 before the 0.7 move ends, so the icon shrinks as it arrives.
        drop._startHideDelay = 0.55f;
        // A random delay of up to 0.25 keeps drops that appear together from flying as one.
        drop._randomStartMoveDelay = new RangeValue<float>(0f, 0.25f);
        return drop;
    }
}
