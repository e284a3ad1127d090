using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem.Data;
using OstrumDev.Features.UI;
using UI.Tower;

namespace Game.Content;

/// <summary>The pooled templates of the tower panels: the panel beside a block and a defender's buy button (reference units).</summary>
internal static class TowerPanelTemplates
{
    /// <summary>Where the panel's content starts, right of the block's centre.</summary>
    private const float BlockClearance = 82f;

    private static readonly Vector2 BlockButtonSize = new(240f, 80f);
    private static readonly Vector2 DefenderAreaSize = new(262f, 80f);

    public static TowerBlockUpgradeUI BlockPanel()
    {
        var root = SceneObject.CreateTemplate("TowerBlockUpgradeUI");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, 80f);
        var content = OverlayUi.Element("Content", rect, new Vector2(100f, 80f));
        var panel = root.AddComponent<TowerBlockUpgradeUI>();
        panel._displayer = UiLook.Fader(root, content, 0.15f, hideOnInit: true);

        var blockX = BlockClearance + BlockButtonSize.X * 0.5f;
        panel._blockUpgradeButton = BlockButton(content, new Vector2(blockX, 0f));
        var defenderX = blockX + BlockButtonSize.X * 0.5f + 10f + DefenderAreaSize.X * 0.5f;
        panel._defendersBuyPanel = BuyPanel(content, new Vector2(defenderX, 0f));
        panel._defenderUpgradeButton = DefenderButton(content, new Vector2(defenderX, 0f));
        return panel;
    }

    private static BlockUpgradeButtonUI BlockButton(Transform parent, Vector2 position)
    {
        var face = UiLook.Rounded("BlockUpgradeButton", parent, BlockButtonSize, position, UiLook.Shade);
        var level = UiLook.Text("Level", face.Transform, new Vector2(70f, 50f), new Vector2(-83f, 0f), "Lv1", 28f, UiLook.Gold);
        UiLook.Icon("HealthIcon", face.Transform, 22f, new Vector2(-40f, 0f), SpriteShape.Circle, UiLook.Heart);
        var health = UiLook.Text("Health", face.Transform, new Vector2(64f, 50f), new Vector2(-2f, 0f), "0", 26f, UiLook.Paper);
        var price = UiLook.PricePanel(face.Transform, new Vector2(92f, 56f), new Vector2(68f, 0f), GameResourceId.Coin, out var priceBackground);
        var max = UiLook.Rounded("MaxLevel", face.Transform, new Vector2(92f, 56f), new Vector2(68f, 0f), UiLook.Gold);
        max.RaycastTarget = false;
        UiLook.Text("Caption", max.Transform, new Vector2(88f, 50f), Vector2.Zero, "MAX", 26f, UiLook.Ink);
        var button = face.SceneObject.AddComponent<Button>();
        UiLook.TintPriceWith(button, priceBackground);
        var upgrade = face.SceneObject.AddComponent<BlockUpgradeButtonUI>();
        upgrade._levelText = level;
        upgrade._healthCountText = health;
        upgrade._pricePanel = price;
        upgrade._upgradeButton = button;
        upgrade._maxLevelPanel = max.RectTransform;
        upgrade._effectPlayer = UiLook.Effects(face);
        return upgrade;
    }

    private static DefendersBuyPanel BuyPanel(Transform parent, Vector2 position)
    {
        var holderObject = OverlayUi.Element("DefendersBuyPanel", parent, DefenderAreaSize, position);
        var buttons = OverlayUi.Full("Buttons", holderObject);
        var layout = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 7f;
        layout.ChildAlignment = BoxAlignment.Left;
        var panel = holderObject.SceneObject.AddComponent<DefendersBuyPanel>();
        panel._buyButtonsHolder = buttons;
        panel._buyButtonPrefab = BuyButton();
        panel._displayer = UiLook.Fader(holderObject.SceneObject, buttons, 0.15f, hideOnInit: true);
        return panel;
    }

    private static DefendersBuyButton BuyButton()
    {
        var root = SceneObject.CreateTemplate("DefendersBuyButton");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(82f, 80f);
        var face = root.AddComponent<Image>();
        face.Color = UiLook.ShadeLight;
        face.Sprite = UiLook.AvailableBackground;
        face.CornerRadius = 22f;
        var icon = UiLook.Icon("Icon", rect, 30f, new Vector2(0f, 17f), SpriteShape.Box, UiLook.Steel);
        var price = UiLook.PricePanel(rect, new Vector2(74f, 32f), new Vector2(0f, -19f), GameResourceId.Coin, out var priceBackground);
        var button = root.AddComponent<Button>();
        UiLook.TintPriceWith(button, priceBackground);
        var buy = root.AddComponent<DefendersBuyButton>();
        buy._icon = icon;
        buy._pricePanel = price;
        buy._button = button;
        return buy;
    }

    private static DefenderUpgradeButtonUI DefenderButton(Transform parent, Vector2 position)
    {
        var holder = OverlayUi.Element("DefenderUpgradeButton", parent, DefenderAreaSize, position);
        var face = UiLook.Rounded("Face", holder, DefenderAreaSize, Vector2.Zero, UiLook.Shade);
        var level = UiLook.Text("Level", face.Transform, new Vector2(80f, 40f), new Vector2(-84f, 14f), "Lv1", 26f, UiLook.Gold);
        var pips = OverlayUi.Element("Stages", face.Transform, new Vector2(84f, 12f), new Vector2(-84f, -20f));
        var pipLayout = pips.SceneObject.AddComponent<HorizontalLayoutGroup>();
        pipLayout.Spacing = 3f;
        pipLayout.ChildAlignment = BoxAlignment.Center;
        var stages = pips.SceneObject.AddComponent<DynamicStageProgressBar>();
        stages._stagesHolder = pips;
        stages._stageImagePrefab = Pip();
        stages._completedIcon = Sprite.FromShape(SpriteShape.Circle);
        stages._activeIcon = Sprite.FromShape(SpriteShape.Diamond);
        stages._inactiveIcon = Sprite.FromShape(SpriteShape.Box);
        UiLook.Icon("DamageIcon", face.Transform, 22f, new Vector2(-28f, 0f), SpriteShape.Triangle, UiLook.Steel);
        var damage = UiLook.Text("Damage", face.Transform, new Vector2(60f, 50f), new Vector2(10f, 0f), "0", 26f, UiLook.Paper);
        var price = UiLook.PricePanel(face.Transform, new Vector2(86f, 56f), new Vector2(80f, 0f), GameResourceId.Coin, out var priceBackground);
        var max = UiLook.Rounded("MaxLevel", face.Transform, new Vector2(86f, 56f), new Vector2(80f, 0f), UiLook.Gold);
        max.RaycastTarget = false;
        UiLook.Text("Caption", max.Transform, new Vector2(88f, 50f), Vector2.Zero, "MAX", 26f, UiLook.Ink);
        var button = face.SceneObject.AddComponent<Button>();
        UiLook.TintPriceWith(button, priceBackground);
        var upgrade = holder.SceneObject.AddComponent<DefenderUpgradeButtonUI>();
        upgrade._button = button;
        upgrade._pricePanel = price;
        upgrade._progressBar = stages;
        upgrade._damageText = damage;
        upgrade._levelText = level;
        upgrade._maxLevelContent = max.Transform;
        upgrade._effectPlayer = UiLook.Effects(face);
        upgrade._displayer = UiLook.Fader(holder.SceneObject, face.RectTransform, 0.15f, hideOnInit: true);
        return upgrade;
    }

    private static Image Pip()
    {
        var pip = SceneObject.CreateTemplate("Stage");
        pip.AddComponent<RectTransform>().SizeDelta = new Vector2(12f, 12f);
        var image = pip.AddComponent<Image>();
        image.Color = UiLook.Gold;
        image.RaycastTarget = false;
        return image;
    }
}
