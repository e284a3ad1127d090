/*
 * Assembles the interface shown beside a tower block. BlockPanel is the entry point: it lays out a
 * block upgrade button and, to its right, one slot shared by the buy panel and the defender
 * upgrade button. The private builders create their piece of the tree, then wire its texts, price
 * chip and button into the component they return. BuyButton and Pip make separate templates with
 * no parent, which their owners keep as prefabs.
 */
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

    /// <summary>The panels' text size: at the meta camera's scale it reads at least as large as the screen's small captions.</summary>
    private const float TextSize = 30f;

    private static readonly Vector2 BlockButtonSize = new(270f, 84f);
    private static readonly Vector2 DefenderAreaSize = new(270f, 84f);
    private static readonly Vector2 ChipSize = new(96f, 58f);

    public static TowerBlockUpgradeUI BlockPanel()
    {
        var root = SceneObject.CreateTemplate("TowerBlockUpgradeUI");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100f, 84f);
        // The buttons are placed by offset from this element and lie to the right of its 100 by 84
        // rectangle.
        var content = OverlayUi.Element("Content", rect, new Vector2(100f, 84f));
        var panel = root.AddComponent<TowerBlockUpgradeUI>();
        panel._displayer = UiLook.Fader(root, content, 0.15f, hideOnInit: true);

        // Positions are centres, so half a width is added to the clearance: 82 + 135 = 217, which
        // puts the button's left edge at 82.
        var blockX = BlockClearance + BlockButtonSize.X * 0.5f;
        panel._blockUpgradeButton = BlockButton(content, new Vector2(blockX, 0f));
        // Half the block button, a gap of 10 and half the defender area: 217 + 135 + 10 + 135 =
        // 497. Widening either size constant moves this slot along.
        var defenderX = blockX + BlockButtonSize.X * 0.5f + 10f + DefenderAreaSize.X * 0.5f;
        panel._defendersBuyPanel = BuyPanel(content, new Vector2(defenderX, 0f));
        // Takes the same position as the buy panel. Both have their own displayer that starts
        // hidden, so they can be shown separately in the one slot.
        panel._defenderUpgradeButton = DefenderButton(content, new Vector2(defenderX, 0f));
        return panel;
    }

    private static BlockUpgradeButtonUI BlockButton(Transform parent, Vector2 position)
    {
        var face = UiLook.Rounded("BlockUpgradeButton", parent, BlockButtonSize, position, UiLook.Shade);
        // Keeps the chip 8 inside the right edge: 135 - 8 - 48 = 79, so it spans 31 to 127. The
        // health text ends at 29, so a wider chip would run into it.
        var chipX = BlockButtonSize.X * 0.5f - 8f - ChipSize.X * 0.5f;
        var level = UiLook.Text("Level", face.Transform, new Vector2(64f, 60f), new Vector2(-96f, 0f), "Lv1", TextSize, UiLook.Gold);
        UiLook.Picture("HealthIcon", face.Transform, new Vector2(28f, 28f), new Vector2(-46f, 0f), ContentIcons.Health);
        var health = UiLook.Text("Health", face.Transform, new Vector2(58f, 60f), new Vector2(0f, 0f), "0", TextSize, UiLook.Paper);
        // Lets a long number shrink from 30 down to 21 to fit the 58 wide box.
        health.AutoSize = true;
        health.MaxFontSize = TextSize;
        health.MinFontSize = TextSize * 0.7f;
        var price = UiLook.PricePanel(face.Transform, ChipSize, new Vector2(chipX, 0f), GameResourceId.Coin, out var priceBackground, 34f);
        // Has the price chip's size and position, so the badge and the price occupy the same place
        // on the button.
        var max = UiLook.Rounded("MaxLevel", face.Transform, ChipSize, new Vector2(chipX, 0f), UiLook.Gold);
        // Keeps the badge from catching the pointer, which belongs to the button face beneath it.
        max.RaycastTarget = false;
        UiLook.Text("Caption", max.Transform, ChipSize - new Vector2(8f, 8f), Vector2.Zero, "MAX", TextSize, UiLook.Ink);
        var button = face.SceneObject.AddComponent<Button>();
        // Needs both the button and the background that PricePanel returned, so it comes after
        // them.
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
        // The buttons sit in a child that fills the holder. The panel component stays on the
        // holder, while the fader is given only the child.
        var buttons = OverlayUi.Full("Buttons", holderObject);
        var layout = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Three buy buttons 84 wide with two gaps of 7 take 266 of the 270 available; a fourth
        // would not fit.
        layout.Spacing = 7f;
        layout.ChildAlignment = BoxAlignment.Left;
        var panel = holderObject.SceneObject.AddComponent<DefendersBuyPanel>();
        panel._buyButtonsHolder = buttons;
        // A template outside this tree, kept as the prefab for the buy buttons and so not a child
        // of the layout.
        panel._buyButtonPrefab = BuyButton();
        panel._displayer = UiLook.Fader(holderObject.SceneObject, buttons, 0.15f, hideOnInit: true);
        return panel;
    }

    private static DefendersBuyButton BuyButton()
    {
        var root = SceneObject.CreateTemplate("DefendersBuyButton");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(84f, 84f);
        var face = root.AddComponent<Image>();
        face.Color = UiLook.ShadeLight;
        face.Sprite = UiLook.AvailableBackground;
        face.CornerRadius = 22f;
        // The defender's picture, the same one its ability shows in battle.
        var icon = UiLook.Picture("Icon", rect, new Vector2(42f, 42f), new Vector2(0f, 19f), Sprite.FromShape(SpriteShape.Box));
        // Stacked under the picture: the picture spans -2 to 40 vertically and the price -39 to
        // -1, inside a face reaching from -42 to 42.
        var price = UiLook.PricePanel(rect, new Vector2(80f, 38f), new Vector2(0f, -20f), GameResourceId.Coin, out var priceBackground, 30f);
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
        // The holder carries the upgrade component and the fader, while the face below it carries
        // the visuals and the button.
        var holder = OverlayUi.Element("DefenderUpgradeButton", parent, DefenderAreaSize, position);
        var face = UiLook.Rounded("Face", holder, DefenderAreaSize, Vector2.Zero, UiLook.Shade);
        var chipX = DefenderAreaSize.X * 0.5f - 8f - ChipSize.X * 0.5f;
        var level = UiLook.Text("Level", face.Transform, new Vector2(68f, 40f), new Vector2(-96f, 12f), "Lv1", TextSize, UiLook.Gold);
        // Five pips 12 wide with four gaps of 3 fill the 72 exactly; more stages would need a
        // wider row or smaller pips.
        var pips = OverlayUi.Element("Stages", face.Transform, new Vector2(72f, 14f), new Vector2(-96f, -22f));
        var pipLayout = pips.SceneObject.AddComponent<HorizontalLayoutGroup>();
        pipLayout.Spacing = 3f;
        pipLayout.ChildAlignment = BoxAlignment.Center;
        var stages = pips.SceneObject.AddComponent<DynamicStageProgressBar>();
        stages._stagesHolder = pips;
        stages._stageImagePrefab = Pip();
        // Pips are built with a single gold tint, so the three stage states are given different
        // shapes.
        stages._completedIcon = Sprite.FromShape(SpriteShape.Circle);
        stages._activeIcon = Sprite.FromShape(SpriteShape.Diamond);
        stages._inactiveIcon = Sprite.FromShape(SpriteShape.Box);
        UiLook.Picture("DamageIcon", face.Transform, new Vector2(28f, 28f), new Vector2(-44f, 0f), ContentIcons.Damage);
        var damage = UiLook.Text("Damage", face.Transform, new Vector2(54f, 60f), new Vector2(-2f, 0f), "0", TextSize, UiLook.Paper);
        // Shrinks between the same limits as the block's health number, here within 54.
        damage.AutoSize = true;
        damage.MaxFontSize = TextSize;
        damage.MinFontSize = TextSize * 0.7f;
        var price = UiLook.PricePanel(face.Transform, ChipSize, new Vector2(chipX, 0f), GameResourceId.Coin, out var priceBackground, 34f);
        var max = UiLook.Rounded("MaxLevel", face.Transform, ChipSize, new Vector2(chipX, 0f), UiLook.Gold);
        max.RaycastTarget = false;
        UiLook.Text("Caption", max.Transform, ChipSize - new Vector2(8f, 8f), Vector2.Zero, "MAX", TextSize, UiLook.Ink);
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
        // Fades the face rather than the holder, and starts hidden like the buy panel that shares
        // the slot.
        upgrade._displayer = UiLook.Fader(holder.SceneObject, face.RectTransform, 0.15f, hideOnInit: true);
        return upgrade;
    }

    /// <summary>
    /// Returns the image component, through which the progress bar holds the whole pip template. It
    /// ignores the pointer, so a press on a pip is left to the button face.
    /// </summary>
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
