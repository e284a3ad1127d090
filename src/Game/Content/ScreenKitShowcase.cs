/*
 * Assembles a demonstration of the screen kit from sample texts and values. Install waits for a
 * scene load at which the project services exist, then calls Build once. Build creates the canvas
 * switched off, lays out the win screen and the top bar, binds the coin animator in a child
 * container, injects the tree and only then switches it on. The order matters, because the widgets
 * use their fields and services from their first enable.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Korvex.UI;
using OstrumDev.Helpers;

namespace Game.Content;

/// <summary>
/// The screen kit shown over the running game (no game screen uses it): a tripled-reward win screen with its score,
/// stars, progress bar and a tap hint, and a top bar with the coin counter, its pulse and the level caption.
/// </summary>
public static class ScreenKitShowcase
{
    public const string Name = "ScreenKitShowcase";

    /// <summary>Sorts above the level screens and below the developer tools and the fader.</summary>
    public const int SortingOrder = 400;

    /// <summary>Builds the showcase once the game's project services exist.</summary>
    public static void Install(EngineLoop loop)
    {
        var project = loop.GetModule<ProjectScope>();
        void OnSceneLoaded(Scene scene)
        {
            // The handler stays subscribed here, so the next scene load tries again.
            if (!project.IsBuilt)
            {
                return;
            }

            // Unsubscribes before building, so later scene loads cannot add a second showcase.
            loop.Scenes.SceneLoaded -= OnSceneLoaded;
            Build(loop, project.Container);
        }

        loop.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>Builds the showcase on its own persistent canvas, injected from <paramref name="project"/>; the win screen shows a frame later.</summary>
    public static GetX3RewardWinUI Build(EngineLoop loop, Container project)
    {
        var canvas = OverlayUi.RootCanvas(loop, Name, SortingOrder);
        var root = canvas.SceneObject;
        // Kept inactive while components are added, so none of them is enabled before its fields
        // are filled.
        root.SetActive(false);
        var screen = WinScreen(root.Transform, out var hint);
        var coinIcon = TopBar(root.Transform);

        // The score's coins fly from the win screen to the bar's coin.
        var burst = root.AddComponent<CoinsAnimator>();
        burst.target = coinIcon;
        burst.coinPrefab = CoinTemplate();
        // A child container keeps the coin animator binding out of the project's own container,
        // while other services still resolve from the project.
        var container = project.CreateChild();
        container.Bind<ICoinsAnimator>().ToInstance(burst);
        container.Build();
        // Subscribed before the delayed Show below, so the first showing already plays the hint.
        screen.OnShow += hint.Play;

        // The widgets listen from their first enable, so they take their services before it.
        container.InjectHierarchy(root);
        root.SetActive(true);
        // The coroutine runs on the screen itself, so it is started only after the root is active.
        CoroutineTemplate.DoAfterNextFrameCoroutine(screen, screen.Show);
        return screen;
    }

    private static SceneObject CoinTemplate()
    {
        var coin = SceneObject.CreateTemplate("Coin");
        coin.AddComponent<RectTransform>().SizeDelta = new Vector2(70f, 70f);
        var image = coin.AddComponent<Image>();
        image.Sprite = Sprite.FromShape(SpriteShape.Circle);
        image.Color = UiLook.Gold;
        // Flying coins must not catch presses meant for the buttons they pass over.
        image.RaycastTarget = false;
        return coin;
    }

    /// <summary>
    /// Builds the coin counter, its pulse and the level caption on one bar, 260 units below the top
    /// centre. It returns the coin icon's transform, which serves as the landing point of the
    /// flying coins and is also the object that pulses.
    /// </summary>
    private static Transform TopBar(Transform parent)
    {
        var bar = UiLook.Pin(OverlayUi.Element("TopBar", parent, new Vector2(1000f, 120f)), new Vector2(0.5f, 1f), new Vector2(0f, -260f));
        var coins = bar.SceneObject.AddComponent<CoinsUI>();
        var icon = UiLook.Icon("CoinIcon", bar, 80f, new Vector2(-440f, 0f), SpriteShape.Circle, UiLook.Gold);
        coins.coinsText = UiLook.Text("Coins", bar, new Vector2(260f, 90f), new Vector2(-260f, 0f), "0", 56f, UiLook.Paper);
        var pulse = bar.SceneObject.AddComponent<CoinsPulseUI>();
        pulse.pulseObjects = [icon.Transform];

        var level = bar.SceneObject.AddComponent<LevelUI>();
        level.levelText = UiLook.Text("Level", bar, new Vector2(300f, 90f), new Vector2(160f, 0f), "Level", 56f, UiLook.Paper);
        level.restartButton = OverlayUi.Button("Restart", bar, new Vector2(160f, 90f), new Vector2(410f, 0f), "Restart", UiLook.Steel, out _);
        return icon.Transform;
    }

    /// <summary>
    /// Lays out the title, the score panel and the buttons under a content object separate from the
    /// screen's own. The hint goes out through a parameter because Build ties it to the screen's
    /// show event.
    /// </summary>
    private static GetX3RewardWinUI WinScreen(Transform parent, out Tutorial_TapToPlay hint)
    {
        var screenRect = OverlayUi.Full("WinScreen", parent);
        var screen = screenRect.SceneObject.AddComponent<GetX3RewardWinUI>();
        screen.canvasGroup = screenRect.SceneObject.AddComponent<CanvasGroup>();
        var content = OverlayUi.Full("Content", screenRect);
        screen.content = content.SceneObject;
        OverlayUi.Panel("Shade", content, new Vector2(1080f, 1920f), Vector2.Zero, UiLook.Shade).RaycastTarget = false;

        var title = UiLook.Rounded("TitlePanel", content, new Vector2(820f, 200f), new Vector2(0f, 520f), UiLook.Go);
        UiLook.Text("Title", title.Transform, new Vector2(800f, 160f), Vector2.Zero, "Level complete!", 72f, UiLook.Ink);

        var scorePanel = UiLook.Rounded("ScorePanel", content, new Vector2(820f, 520f), new Vector2(0f, 110f), UiLook.ShadeLight);
        var stars = scorePanel.SceneObject.AddComponent<StarsUI>();
        stars.starIcon = Sprite.FromShape(SpriteShape.Diamond);
        stars.starBackgroundIcon = Sprite.FromShape(SpriteShape.Box);
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -160, 0 and 160, centred on the panel.
            stars.stars.Add(UiLook.Icon("Star" + i, scorePanel.Transform, 110f, new Vector2(-160f + 160f * i, 160f), SpriteShape.Box, UiLook.Gold));
        }

        // Comes after the loop because it works on the stars and icons set above; two of the three
        // count as earned.
        stars.SetCount(2);
        var score = scorePanel.SceneObject.AddComponent<UILevelScore>();
        score.scoreImage = UiLook.Icon("ScoreCoin", scorePanel.Transform, 90f, new Vector2(-150f, 10f), SpriteShape.Circle, UiLook.Gold).Transform;
        score.scoreText = UiLook.Text("Score", scorePanel.Transform, new Vector2(300f, 100f), new Vector2(60f, 10f), "0.0", 64f, UiLook.Paper);
        score.scoreTextFormat = "F0";
        screen.score = score;
        var progress = scorePanel.SceneObject.AddComponent<Korvex.UI.ProgressBar>();
        OverlayUi.Panel("BarBack", scorePanel.Transform, new Vector2(640f, 50f), new Vector2(0f, -150f), UiLook.Ink);
        progress.bar = OverlayUi.Panel("Bar", scorePanel.Transform, new Vector2(640f, 50f), new Vector2(0f, -150f), UiLook.Go);
        // The bar lies exactly over its dark back panel, so the back shows wherever the fill
        // stops. Only a filled image can be drawn in part.
        progress.bar.Type = ImageType.Filled;
        progress.text = UiLook.Text("Percent", scorePanel.Transform, new Vector2(300f, 60f), new Vector2(0f, -210f), "0 %", 40f, UiLook.Paper);
        progress.format = "{0} / {1}";
        // Called once the bar, text and format are in place; 2 of 3 agrees with the star count
        // above.
        progress.SetProgress(2, 3);

        var buttons = OverlayUi.Element("ButtonsPanel", content, new Vector2(820f, 360f), new Vector2(0f, -380f));
        screen.rewardButton = OverlayUi.Button("Reward", buttons, new Vector2(520f, 140f), new Vector2(0f, 80f), "Triple it", UiLook.Gold, out _);
        screen.noThanksButton = OverlayUi.Button("NoThanks", buttons, new Vector2(360f, 90f), new Vector2(0f, -90f), "No, thanks", UiLook.Steel, out _);
        // Has the same size and place as the reward button, so only one of the two can be usable
        // at a time.
        screen.continueButton = OverlayUi.Button("Continue", buttons, new Vector2(520f, 140f), new Vector2(0f, 80f), "Continue", UiLook.Go, out _);

        // The panels are listed from top to bottom. The array type is spelled out because the
        // buttons come as a RectTransform and the others as a Transform.
        foreach (var panel in new Transform[] { title.Transform, scorePanel.Transform, buttons })
        {
            screen.panels.Add(new UIElementAppearData { elementTransform = panel });
        }

        hint = TapHint(buttons);
        screen.hideOnInit = true;
        return screen;
    }

    /// <summary>
    /// Places the hint over the reward button: the circle's offset of (-60, 60) from the hint's
    /// (200, 20) puts it at (140, 80), inside a button that spans x -260 to 260 and y 10 to 150.
    /// The hand starts at the hint's own centre, down and to the right of the circle.
    /// </summary>
    private static Tutorial_TapToPlay TapHint(Transform parent)
    {
        var hintRect = OverlayUi.Element("TapHint", parent, new Vector2(160f, 160f), new Vector2(200f, 20f));
        var hint = hintRect.SceneObject.AddComponent<Tutorial_TapToPlay>();
        hint.circle = UiLook.Icon("Circle", hintRect, 120f, new Vector2(-60f, 60f), SpriteShape.Circle, Color.White);
        hint.hand = UiLook.Icon("Hand", hintRect, 90f, Vector2.Zero, SpriteShape.Capsule, UiLook.Paper).RectTransform;
        hint.moveTime = 0.4f;
        hint.interval = 0.6f;
        return hint;
    }
}
