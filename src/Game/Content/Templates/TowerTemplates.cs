using System.Numerics;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Entities;
using Tower;
using TowerDragging;
using Engine.Tweening;
using Helpers;
using OstrumDev.Features;
using OstrumDev.Features.Displayers;

namespace Game.Content;

/// <summary>The tower's block template and the block skins of each level, registered under their catalog keys.</summary>
public static class TowerTemplates
{
    public const string BlockKey = "Templates/Tower/DefenderTowerBlock";
    public const string SkinKeyPrefix = "Templates/Tower/BlockSkin";

    /// <summary>Width and height of one block; the tower's slot step is a little more than the height.</summary>
    public static readonly Vector2 BlockSize = new(1.5f, 0.8f);

    public const int BlockOrder = 10;

    private static readonly Color[] SkinColors =
    [
        new(0.62f, 0.6f, 0.56f),
        new(0.32f, 0.6f, 0.66f),
        new(0.55f, 0.42f, 0.78f),
        new(0.86f, 0.7f, 0.3f),
    ];

    public static int SkinCount => SkinColors.Length;

    public static void Register(AssetCatalog catalog)
    {
        catalog.RegisterFactory<SceneObject>(BlockKey, BuildBlock);
        for (var level = 0; level < SkinColors.Length; level++)
        {
            var skinLevel = level;
            catalog.RegisterFactory<SceneObject>(SkinKeyPrefix + level, () => BuildSkin(skinLevel));
        }
    }

    /// <summary>A defender block: collider on the tower layer, drag handle, skin holder, aim point and defender point.</summary>
    public static SceneObject BuildBlock()
    {
        var root = SceneObject.CreateTemplate("DefenderTowerBlock");
        root.Layer = GameLayers.Tower;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = BlockSize;
        var draggable = root.AddComponent<TowerBlockDraggable>();
        var block = root.AddComponent<DefenderTowerBlock>();
        var view = root.AddComponent<EntityView>();
        // The collider and the drag transform jump to a new slot; the visual slides after them.
        var visual = Shapes.Point(root.Transform, "Visual", Vector2.Zero);
        var mover = root.AddComponent<SmoothLocalMover>();
        mover._target = visual;
        mover._moveDuration = 0.2f;
        mover._moveEase = Ease.OutQuad;
        var bouncer = root.AddComponent<Bouncer>();
        bouncer._affectTransform = visual;
        var skinHolder = Shapes.Point(visual, "SkinHolder", Vector2.Zero);
        var center = Shapes.Point(visual, "CenterPoint", Vector2.Zero);
        var defenderPoint = Shapes.Point(visual, "DefenderPoint", new Vector2(0.32f, -BlockSize.Y * 0.5f + 0.04f));
        var selection = Shapes.Add(visual, "Selection", SpriteShape.RoundedBox, Vector2.Zero, BlockSize + new Vector2(0.16f, 0.16f), new Color(1f, 0.95f, 0.5f, 0.8f), BlockOrder - 1);
        var highlight = root.AddComponent<SimpleDisplayer>();
        highlight._content = selection.Transform;
        highlight._hideOnInit = true;
        draggable.Setup(root.Transform, highlight, mover);
        view.Setup(HealthBarTemplates.Add(root.Transform, new Vector2(0f, BlockSize.Y * 0.5f - 0.1f), BlockSize.X * 0.8f, new Color(0.35f, 0.85f, 0.4f)), center, null);
        block.Setup(skinHolder, draggable, center, defenderPoint, view, bouncer);
        return root;
    }

    /// <summary>The look of one block level: a wall of the level's colour with battlements and a window.</summary>
    public static SceneObject BuildSkin(int level)
    {
        var root = SceneObject.CreateTemplate("BlockSkin" + level);
        var color = SkinColors[Math.Clamp(level, 0, SkinColors.Length - 1)];
        var wall = root.AddComponent<SpriteRenderer>();
        wall.Shape = SpriteShape.Box;
        wall.Size = BlockSize;
        wall.Tint = color;
        wall.SortingOrder = BlockOrder;
        var dark = Color.LerpUnclamped(color, Color.Black, 0.35f);
        var window = Shapes.Add(root.Transform, "Window", SpriteShape.RoundedBox, new Vector2(-0.38f, -0.05f), new Vector2(0.3f, 0.4f), dark, BlockOrder + 1);
        var left = Shapes.Add(root.Transform, "BattlementLeft", SpriteShape.Box, new Vector2(-0.5f, BlockSize.Y * 0.5f), new Vector2(0.3f, 0.12f), dark, BlockOrder + 1);
        var right = Shapes.Add(root.Transform, "BattlementRight", SpriteShape.Box, new Vector2(0.5f, BlockSize.Y * 0.5f), new Vector2(0.3f, 0.12f), dark, BlockOrder + 1);
        var renderers = new List<Renderer?> { wall, window, left, right };
        // One stud per level above the first, so levels read apart even without colour.
        for (var i = 0; i < level; i++)
        {
            var x = -0.38f + (i - (level - 1) * 0.5f) * 0.2f;
            renderers.Add(Shapes.Add(root.Transform, "Stud" + i, SpriteShape.Diamond, new Vector2(x, 0.24f), new Vector2(0.14f, 0.14f), Color.White, BlockOrder + 2));
        }

        var flash = root.AddComponent<MaterialController>();
        flash.SetRenderers(renderers.ToArray());
        var skin = root.AddComponent<TowerBlockSkin>();
        skin.MaterialController = flash;
        return root;
    }
}
