/*
 * Builds a level's screen interface in code: it creates objects, adds components and wires their
 * fields by hand. Build makes the canvas and its safe area, calls BuildTowerPanels, BuildMeta and
 * BuildBattle, and hands the three screens to a GameplayUIInstaller. Those builders use smaller
 * ones for buttons, ability slots, end screens and the sell area. The usual pattern puts a
 * screen's component and its fader on an outer object, and the visible parts in a child given to
 * the fader. LevelTutorials reads the meta screen's displayer and buttons, so they must be wired
 * before it runs.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using GameResourceSystem.Data;
using Korvex.Helpers;
using OstrumDev.Features;
using OstrumDev.Features.UI;
using UI;
using UI.Battle;
using UI.Elements;
using UI.Meta;
using UI.Root;
using UI.Tower;

namespace Game.Content;

/// <summary>
/// A level's screens on one screen canvas at the reference resolution: the meta screen, the battle HUD with its end
/// screens, and the tower panels (the sell area on the screen, the per-block panels on a world canvas beside the tower).
/// </summary>
internal static class LevelUi
{
    /// <summary>
    /// Sets both the length of the slot array and the centring of the row in BuildBattle. Four
    /// slots span 3 * 230 + 190 = 880 units; a fifth would need 1110, more than the 1000 of the
    /// Abilities element.
    /// </summary>
    public const int AbilitySlots = 4;

    /// <summary>
    /// Shared by the faders built here, except those of the end screens, which take 0.35.
    /// </summary>
    private const float FadeTime = 0.25f;

    /// <summary>World units per reference unit of the block panels: a little under the screen's, as the meta camera is closer.</summary>
    private const float WorldUnitsPerReferenceUnit = SceneViews.WorldWidth / 1080f * 0.95f;
    /// <summary>
    /// Pin points as fractions of the parent: x runs from 0 at the left to 1 at the right, y from 0
    /// at the bottom to 1 at the top. Offsets from a top point therefore use a negative y to go
    /// down, and those from a right point a negative x to go inward.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>
    /// Returns the installer with its three screens fully wired. The camera is needed for the world
    /// canvas of the block panels, and levelNumber for the meta screen's caption.
    /// </summary>
    public static GameplayUIInstaller Build(InjectionScope scope, Camera camera, int levelNumber)
    {
        var canvasObject = scope.CreateObject("GameplayCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        // Higher than the 5 and 6 given to the level's world-space canvases, so keep the three
        // numbers in step when adding a canvas.
        canvas.SortingOrder = 10;
        canvas.MatchWidthOrHeight = 0.5f;
        // The QA console's hide-UI switches the level's canvases off and on.
        canvasObject.AddComponent<QAHideCanvasContent>();
        var root = canvas.RectTransform;
        // The screens keep to the safe area; the end screens' backdrops cover the whole screen.
        var safe = OverlayUi.Full("SafeArea", root);
        safe.SceneObject.AddComponent<SafeAreaLayout>();

        // These calls add the tower, meta and battle screens to the safe area in that order.
        // BuildBattle also takes the canvas root, because its end screens have to reach beyond the
        // safe area.
        var towerUpgrade = BuildTowerPanels(scope, safe, camera);
        var meta = BuildMeta(safe, levelNumber);
        var battle = BuildBattle(safe, root);
        return new GameplayUIInstaller { _metaUI = meta, _battleUI = battle, _towerUpgradeUI = towerUpgrade };
    }

    private static MetaUI BuildMeta(RectTransform canvas, int levelNumber)
    {
        var screen = OverlayUi.Full("MetaScreen", canvas);
        var content = OverlayUi.Full("Content", screen);
        var meta = screen.SceneObject.AddComponent<MetaUI>();
        // The fader sits on the outer screen and is given the inner content, so MetaUI is not on
        // the object being faded. LevelTutorials looks for a CanvasGroupDisplayer here and parents
        // its hints to that _content, which makes them come and go with the screen.
        meta._displayer = UiLook.Fader(screen.SceneObject, content, FadeTime, hideOnInit: true);

        // The type argument picks the balance shown: the persistent coins here, the session's
        // coins in BuildBattle.
        var coins = UiLook.Counter<PersistentGameResourceUI>(content, new Vector2(300f, 96f), GameResourceId.Coin);
        UiLook.Pin(coins.GetComponent<RectTransform>()!, TopLeft, new Vector2(36f, -48f));
        meta._gameResourcesUI = [coins];

        // On the screen, not in the world: the caption leaves with the meta screen instead of scrolling under the HUD.
        var caption = UiLook.Text("LevelCaption", content, new Vector2(600f, 100f), Vector2.Zero, "Level " + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), 72f, new Color(0.16f, 0.2f, 0.35f));
        caption.RaycastTarget = false;
        UiLook.Pin(caption.RectTransform, Top, new Vector2(0f, -330f));

        // The three buttons are placed from the bar's centre: they cover -500 to -200, -165 to 165
        // and 200 to 500, leaving gaps of 35. The side buttons' tops are at 40 + 150 + 115 = 305,
        // which leaves 30 units below the tutorial bubbles' foot at HintY 335. Raising or
        // enlarging the buttons means moving that constant too.
        var bottom = OverlayUi.Element("BottomBar", content, new Vector2(1080f, 300f));
        UiLook.Pin(bottom, Bottom, new Vector2(0f, 40f));
        meta._manaUpgradeButtonUI = ManaUpgradeButton(bottom, new Vector2(-350f, 0f));
        meta._startGameButton = StartButton(bottom, new Vector2(0f, -10f));
        meta._towerAddBlockButton = AddBlockButton(bottom, new Vector2(350f, 0f));
        meta._coinsAddButton = RewardedUi.MetaCoinsButton(content, TopRight, new Vector2(-36f, -48f));
        return meta;
    }

    /// <summary>
    /// The panel carries both the Button and the ManaUpgradeButtonUI that refers to it.
    /// LevelTutorials takes the same _button to end its mana hint on a click.
    /// </summary>
    private static ManaUpgradeButtonUI ManaUpgradeButton(Transform parent, Vector2 position)
    {
        var panel = UiLook.Rounded("ManaUpgradeButton", parent, new Vector2(300f, 230f), position, UiLook.Shade);
        UiLook.Text("Title", panel.Transform, new Vector2(280f, 50f), new Vector2(0f, 78f), "Mana income", 34f, UiLook.Paper);
        UiLook.Icon("ManaIcon", panel.Transform, 44f, new Vector2(-86f, 18f), SpriteShape.Diamond, UiLook.ManaBlue);
        var income = UiLook.Text("Income", panel.Transform, new Vector2(190f, 56f), new Vector2(30f, 18f), "0.00/s", 40f, UiLook.ManaBlue);
        // PricePanel also gives back the price's background, which is passed on with the button
        // below so that its tint follows the button. The button therefore has to be created before
        // that call.
        var price = UiLook.PricePanel(panel.Transform, new Vector2(230f, 74f), new Vector2(0f, -62f), GameResourceId.Coin, out var priceBackground);
        var button = panel.SceneObject.AddComponent<Button>();
        UiLook.TintPriceWith(button, priceBackground);
        var upgrade = panel.SceneObject.AddComponent<ManaUpgradeButtonUI>();
        upgrade._button = button;
        upgrade._pricePanel = price;
        upgrade._manaIncomeText = income;
        upgrade._effectPlayer = UiLook.Effects(panel);
        return upgrade;
    }

    /// <summary>
    /// Unlike the two side buttons, this one has no price, so the whole panel is set directly as
    /// the button's target graphic. A press shrinks it to 95 percent, from 330 to 313.5 units wide.
    /// </summary>
    private static StartGameButton StartButton(Transform parent, Vector2 position)
    {
        var panel = UiLook.Rounded("StartGameButton", parent, new Vector2(330f, 170f), position, UiLook.Go);
        UiLook.Text("Caption", panel.Transform, new Vector2(320f, 110f), Vector2.Zero, "START", 72f, UiLook.Paper);
        var button = panel.SceneObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        button.PressedScale = 0.95f;
        var start = panel.SceneObject.AddComponent<StartGameButton>();
        start._button = button;
        panel.SceneObject.AddComponent<Bouncer>()._affectTransform = panel.Transform;
        return start;
    }

    /// <summary>
    /// Same frame and price layout as ManaUpgradeButton, so the two sides of the bar match; change
    /// their sizes together. The Bouncer is kept in a variable because TowerAddBlockButtonUI needs
    /// a reference to it, which StartGameButton is not given.
    /// </summary>
    private static TowerAddBlockButtonUI AddBlockButton(Transform parent, Vector2 position)
    {
        var panel = UiLook.Rounded("TowerAddBlockButton", parent, new Vector2(300f, 230f), position, UiLook.Shade);
        UiLook.Text("Title", panel.Transform, new Vector2(280f, 50f), new Vector2(0f, 78f), "Add block", 34f, UiLook.Paper);
        // The icon lies over the button's panel, so it must not take the pointer hits meant for
        // the panel.
        UiLook.Rounded("BlockIcon", panel.Transform, new Vector2(90f, 48f), new Vector2(-30f, 18f), new Color(0.62f, 0.5f, 0.38f)).RaycastTarget = false;
        UiLook.Text("Plus", panel.Transform, new Vector2(60f, 60f), new Vector2(50f, 18f), "+", 56f, UiLook.Go);
        var price = UiLook.PricePanel(panel.Transform, new Vector2(230f, 74f), new Vector2(0f, -62f), GameResourceId.Coin, out var priceBackground);
        var button = panel.SceneObject.AddComponent<Button>();
        UiLook.TintPriceWith(button, priceBackground);
        var bouncer = panel.SceneObject.AddComponent<Bouncer>();
        bouncer._affectTransform = panel.Transform;
        var add = panel.SceneObject.AddComponent<TowerAddBlockButtonUI>();
        add._button = button;
        add._pricePanel = price;
        add._bouncer = bouncer;
        return add;
    }

    /// <summary>
    /// Takes two parents: the HUD goes under canvas, which is the safe area, and the win and lose
    /// screens under fullScreen, the canvas root. Their backdrops would otherwise stop at the safe
    /// area's edges.
    /// </summary>
    private static BattleUI BuildBattle(RectTransform canvas, RectTransform fullScreen)
    {
        var screen = OverlayUi.Full("BattleScreen", canvas);
        var content = OverlayUi.Full("Content", screen);
        var battle = screen.SceneObject.AddComponent<BattleUI>();
        battle._displayer = UiLook.Fader(screen.SceneObject, content, FadeTime, hideOnInit: true);

        // Top: the road to the last enemy tower, and the coins gathered on it.
        var progressHolder = OverlayUi.Element("LevelProgress", content, new Vector2(760f, 70f));
        UiLook.Pin(progressHolder, Top, new Vector2(0f, -52f));
        // The bar ends at 320 units either side of the centre, and the icons at -350 and 350 stand
        // just past its ends. A wider bar needs the icons moved outward and the 760-unit holder
        // widened.
        var progressBar = UiLook.Bar("Bar", progressHolder, new Vector2(640f, 40f), Vector2.Zero, UiLook.Go, 0.2f);
        UiLook.Icon("Start", progressHolder, 44f, new Vector2(-350f, 0f), SpriteShape.Circle, UiLook.Steel);
        UiLook.Icon("Goal", progressHolder, 50f, new Vector2(350f, 0f), SpriteShape.Triangle, UiLook.Danger);
        var levelProgress = progressHolder.SceneObject.AddComponent<LevelProgressBar>();
        levelProgress._progressBar = progressBar;
        battle._levelProgressBar = levelProgress;

        var coins = UiLook.Counter<SessionGameResourceUI>(content, new Vector2(280f, 90f), GameResourceId.Coin);
        // The progress strip takes up 52 to 122 units below the top, so an offset of 140 puts the
        // counter 18 units under it.
        UiLook.Pin(coins.GetComponent<RectTransform>()!, TopLeft, new Vector2(36f, -140f));
        battle._coinUI = coins;

        // Bottom: the mana and what it buys.
        var manaPanel = UiLook.Rounded("Mana", content, new Vector2(1000f, 110f), Vector2.Zero, UiLook.Shade);
        manaPanel.RaycastTarget = false;
        UiLook.Pin(manaPanel.RectTransform, Bottom, new Vector2(0f, 40f));
        UiLook.Icon("ManaIcon", manaPanel.Transform, 64f, new Vector2(-440f, 0f), SpriteShape.Diamond, UiLook.ManaBlue);
        // The panel reaches 500 units either side of its centre. From the left, the icon ends at
        // -408, the count spans -395 to -245 and the bar -230 to 470, so a wider count would run
        // into the bar.
        var manaCount = UiLook.Text("ManaCount", manaPanel.Transform, new Vector2(150f, 80f), new Vector2(-320f, 0f), "0", 56f, UiLook.Paper);
        var manaBar = UiLook.Bar("ManaBar", manaPanel.Transform, new Vector2(700f, 44f), new Vector2(120f, 0f), UiLook.ManaBlue, 0.1f);
        var mana = manaPanel.SceneObject.AddComponent<ManaBattleUI>();
        mana._manaCountText = manaCount;
        mana._manaProgressBar = manaBar;
        battle._manaBattleUI = mana;

        // The bottom of the HUD is stacked by hand: the mana panel covers 40 to 150, this row 170
        // to 360, and the rewarded mana button starts at 400. A change in one height has to be
        // carried to the rows above it.
        var abilities = OverlayUi.Element("Abilities", content, new Vector2(1000f, 190f));
        UiLook.Pin(abilities, Bottom, new Vector2(0f, 170f));
        var panel = abilities.SceneObject.AddComponent<AbilitiesUIPanel>();
        var slots = new AbilityCastButtonUI[AbilitySlots];
        for (var i = 0; i < slots.Length; i++)
        {
            // Subtracting half of the last index centres the row: with four slots the factors are
            // -1.5, -0.5, 0.5 and 1.5, giving x = -345, -115, 115 and 345. Slots are 190 wide, so
            // neighbours are 40 apart.
            slots[i] = AbilityButton(abilities, new Vector2((i - (AbilitySlots - 1) * 0.5f) * 230f, 0f), i);
        }

        panel._abilityCastButtons = slots;
        battle._abilitiesUIPanel = panel;
        battle._rewardedAddResourceButton = RewardedUi.BattleManaButton(content, BottomRight, new Vector2(-40f, 400f));

        battle._winUI = EndScreen<WinUI>(fullScreen, "WinScreen", "Victory!", "Next level", UiLook.Go);
        battle._loseUI = EndScreen<LoseUI>(fullScreen, "LoseScreen", "Defeat", "Try again", UiLook.Danger);
        return battle;
    }

    /// <summary>
    /// Nests slot, content and face. The slot holds the component and the fader, and starts with
    /// its content hidden; the face holds the button and the picture. The index goes into the
    /// object's name alone.
    /// </summary>
    private static AbilityCastButtonUI AbilityButton(Transform parent, Vector2 position, int index)
    {
        var slot = OverlayUi.Element("AbilitySlot" + index, parent, new Vector2(190f, 190f), position);
        var content = OverlayUi.Full("Content", slot);
        var face = UiLook.Rounded("Face", content, new Vector2(180f, 180f), Vector2.Zero, UiLook.ShadeLight);
        // The ability's own picture (set when the slot is filled), in its own colours.
        var icon = UiLook.Picture("Icon", face.Transform, new Vector2(112f, 112f), new Vector2(0f, 24f), Sprite.FromShape(SpriteShape.Circle));
        UiLook.Icon("PriceIcon", face.Transform, 34f, new Vector2(-34f, -58f), SpriteShape.Diamond, UiLook.ManaBlue);
        var price = UiLook.Text("Price", face.Transform, new Vector2(90f, 48f), new Vector2(22f, -58f), "0", 38f, UiLook.Paper);
        // Added after the icon and the price so that the dark veil covers them as well as the
        // face.
        var lockRect = OverlayUi.Full("Lock", face.Transform);
        var lockImage = lockRect.SceneObject.AddComponent<Image>();
        // A plain panel ignores its corner radius, so the veil needs this sprite for the radius
        // copied from the face to take effect.
        lockImage.Sprite = UiLook.AvailableBackground;
        lockImage.CornerRadius = face.CornerRadius;
        lockImage.Color = new Color(0.05f, 0.05f, 0.08f, 0.6f);
        // The veil covers the whole face, and would take the button's pointer hits if it were a
        // target.
        lockImage.RaycastTarget = false;
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var ability = slot.SceneObject.AddComponent<AbilityCastButtonUI>();
        ability._abilityCastButton = button;
        ability._iconImage = icon;
        ability._manaCountText = price;
        ability._lockContent = lockRect;
        ability._effects = UiLook.Effects(face);
        ability._displayer = UiLook.Fader(slot.SceneObject, content, FadeTime, hideOnInit: true);
        return ability;
    }

    /// <summary>
    /// Builds the win and lose screens from one layout; they differ in component type, texts and
    /// accent colour, which paints both banner and button. T must be an EndLevelUI, as the shared
    /// close button, reward text and displayer are set through that base.
    /// </summary>
    private static T EndScreen<T>(RectTransform canvas, string name, string title, string caption, Color accent)
        where T : EndLevelUI, new()
    {
        var screen = OverlayUi.Full(name, canvas);
        var content = OverlayUi.Full("Content", screen);
        // The backdrop is a child of content, so it fades together with the window.
        OverlayUi.Full("Backdrop", content).SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var window = UiLook.Rounded("Window", content, new Vector2(820f, 760f), new Vector2(0f, 60f), UiLook.Paper);
        // The banner's centre is 330 above the window's and its half height 75, so it reaches 405
        // and sticks out 25 units over the window's top edge at 380.
        var banner = UiLook.Rounded("Banner", window.Transform, new Vector2(640f, 150f), new Vector2(0f, 330f), accent);
        UiLook.Text("Title", banner.Transform, new Vector2(620f, 130f), Vector2.Zero, title, 84f, UiLook.Paper);
        UiLook.Text("CoinsCaption", window.Transform, new Vector2(700f, 70f), new Vector2(0f, 150f), "Coins earned", 46f, UiLook.Ink, bold: false);
        UiLook.Icon("CoinIcon", window.Transform, 110f, new Vector2(-110f, 10f), SpriteShape.Circle, UiLook.Gold);
        var reward = UiLook.Text("Reward", window.Transform, new Vector2(300f, 120f), new Vector2(70f, 10f), "0", 96f, UiLook.Ink);
        var buttonImage = UiLook.Rounded("CloseButton", window.Transform, new Vector2(500f, 150f), new Vector2(0f, -230f), accent);
        UiLook.Text("Caption", buttonImage.Transform, new Vector2(480f, 120f), Vector2.Zero, caption, 60f, UiLook.Paper);
        var button = buttonImage.SceneObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        button.PressedScale = 0.95f;
        var close = buttonImage.SceneObject.AddComponent<UButtonUI>();
        close._button = button;
        var end = screen.SceneObject.AddComponent<T>();
        end._closeButton = close;
        end._rewardText = reward;
        end._displayer = UiLook.Fader(screen.SceneObject, content, 0.35f, hideOnInit: true);
        return end;
    }

    /// <summary>
    /// Joins two separate canvases into one TowerUpgradeUI: the block panels in the world and the
    /// sell area on the screen. Each part has its own fader, and a GroupDisplayer combines them.
    /// </summary>
    private static TowerUpgradeUI BuildTowerPanels(InjectionScope scope, RectTransform canvas, Camera camera)
    {
        var screen = OverlayUi.Full("TowerUpgradeScreen", canvas);
        var tower = screen.SceneObject.AddComponent<TowerUpgradeUI>();
        screen.SceneObject.AddComponent<DraggedBlockRaiser>();

        // The per-block panels live in the world, beside the blocks they serve.
        var worldObject = scope.CreateObject("TowerPanelsCanvas");
        var worldCanvas = worldObject.AddComponent<Canvas>();
        worldCanvas.RenderMode = CanvasRenderMode.WorldSpace;
        worldCanvas.Camera = camera;
        worldCanvas.SortingOrder = 5;
        worldObject.AddComponent<QAHideCanvasContent>();
        var worldRect = worldCanvas.RectTransform;
        // A world canvas has no screen to take its size from, so it gets the reference size by
        // hand. With the scale below, its 1080 units span 95 percent of SceneViews.WorldWidth.
        worldRect.SizeDelta = new Vector2(1080f, 1920f);
        worldRect.LocalScale = new Vector3(WorldUnitsPerReferenceUnit, WorldUnitsPerReferenceUnit, 1f);
        var holder = OverlayUi.Full("Blocks", worldRect);
        var blocks = holder.SceneObject.AddComponent<TowerBlocksUpgradePanel>();
        blocks._blocksHolder = holder;
        blocks._blockUpgradeUIPrefab = TowerPanelTemplates.BlockPanel();
        var worldDisplayer = UiLook.Fader(worldObject, holder, FadeTime, hideOnInit: true);

        // Hidden means inactive: a release over a hidden sell area must sell nothing.
        var sell = SellArea(screen);
        var sellDisplayer = UiLook.Fader(screen.SceneObject, sell.GetComponent<RectTransform>()!, FadeTime, hideOnInit: true);

        // TowerUpgradeUI has a single _displayer, so the group lets one call reach both faders. A
        // further tower panel with its own fader has to be added to this list.
        var group = screen.SceneObject.AddComponent<OstrumDev.Features.Displayers.GroupDisplayer>();
        group._childDisplayers = [worldDisplayer, sellDisplayer];
        tower._displayer = group;
        tower._blocksUpgradePanel = blocks;
        tower._towerSellBlockButton = sell;
        return tower;
    }

    /// <summary>
    /// Stacks two faces of equal size over one area: the drag hint, which is shown at the start,
    /// and the red sell face, which starts hidden. The area covers 180 to 310 units below the top,
    /// ending 20 above the level caption.
    /// </summary>
    private static TowerSellBlockButtonUI SellArea(RectTransform screen)
    {
        var area = OverlayUi.Element("SellArea", screen, new Vector2(560f, 130f));
        UiLook.Pin(area, Top, new Vector2(0f, -180f));
        // The image is fully transparent but stays a raycast target, so the area can detect the
        // pointer whichever face is showing. Both faces have their own raycasts turned off to
        // leave the hits to it.
        var detector = area.SceneObject.AddComponent<Image>();
        detector.Color = new Color(0f, 0f, 0f, 0f);

        var locked = OverlayUi.Full("LockContent", area);
        var lockedFace = UiLook.Rounded("Face", locked, new Vector2(560f, 130f), Vector2.Zero, new Color(0.1f, 0.12f, 0.2f, 0.45f));
        lockedFace.RaycastTarget = false;
        UiLook.Text("Hint", lockedFace.Transform, new Vector2(540f, 100f), Vector2.Zero, "Drag a block here to sell", 36f, new Color(1f, 1f, 1f, 0.85f), bold: false);

        var selling = OverlayUi.Full("SellContent", area);
        var sellFace = UiLook.Rounded("Face", selling, new Vector2(560f, 130f), Vector2.Zero, UiLook.Danger);
        sellFace.RaycastTarget = false;
        UiLook.Text("Caption", sellFace.Transform, new Vector2(220f, 100f), new Vector2(-140f, 0f), "SELL", 56f, UiLook.Paper);
        UiLook.Icon("CoinIcon", sellFace.Transform, 56f, new Vector2(40f, 0f), SpriteShape.Circle, UiLook.Gold);
        var price = UiLook.Text("Price", sellFace.Transform, new Vector2(200f, 100f), new Vector2(160f, 0f), "+0", 56f, UiLook.Paper);

        var release = area.SceneObject.AddComponent<ReleaseOverButton>();
        var sell = area.SceneObject.AddComponent<TowerSellBlockButtonUI>();
        sell._releaseOverButton = release;
        sell._priceText = price;
        // The two hideOnInit values must stay opposite, or the area would start with both faces or
        // with neither.
        sell._lockContentDisplayer = UiLook.Fader(locked.SceneObject, lockedFace.RectTransform, FadeTime, hideOnInit: false);
        sell._sellContentDisplayer = UiLook.Fader(selling.SceneObject, sellFace.RectTransform, FadeTime, hideOnInit: true);
        return sell;
    }
}
