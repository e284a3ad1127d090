/*
 * Builds the developer tools' whole widget tree in code and connects it by assigning component
 * fields. Build makes the three tools first, then the access gate, because the panel receives the
 * finished tools as its developerTools list. Tool creates the canvas, toggle button and optional
 * content panel of each of the three, and the private Build methods fill in what differs.
 * Everything starts hidden: tool canvases are disabled, while the gate, log panel, tool contents
 * and FPS counter are inactive. Canvases take their place in the drawing order as offsets from
 * SortingOrder, 0 to 2 for tools, 3 for the log and 4 for the gate.
 */
using System.Numerics;
using Engine.Device;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Korvex.DeveloperUtilities;

namespace Game.Content;

/// <summary>
/// The developer tools (project-wide, hidden until the access code is given): the gate, the QA console, the
/// performance tester, the debug console and its opener, plus the sun and post-processing volume they switch.
/// </summary>
internal static class DeveloperPanelContent
{
    /// <summary>Above the game's screens and dialogs, below the scene fader.</summary>
    public const int SortingOrder = 29500;

    /// <summary>
    /// Feeds both the console's coinAmount and the button caption, so the number shown and the
    /// number handed to the console can't drift apart.
    /// </summary>
    public const int CoinAmount = 1000;
    public const float FpsRefresh = 0.5f;

    private static readonly Vector2 ToggleSize = new(200f, 100f);
    /// <summary>
    /// Height drives how many rows fit a column. The QA console has 11 rows, so 11 * 96 plus 10
    /// gaps of 14 is 1196 of the 1240 available in Rows; a twelfth row would need 1306 and
    /// overflow.
    /// </summary>
    private static readonly Vector2 RowSize = new(740f, 96f);
    private static readonly Color Backdrop = new(0.05f, 0.06f, 0.09f, 0.92f);
    private static readonly Color Ink = new(0.93f, 0.93f, 0.96f);
    private static readonly Color Key = new(0.85f, 0.86f, 0.9f);
    private static readonly Color Field = new(1f, 1f, 1f);

    /// <summary>
    /// The debug console and its opener are not returned; they stay reachable through the panel's
    /// developerTools and the opener's debugConsole field.
    /// </summary>
    public static (DeveloperPanel Panel, QAConsole Console, PerfomanceTester Tester) Build(InjectionScope scope)
    {
        var qa = BuildQAConsole(scope);
        var tester = BuildTester(scope);
        var debugConsole = BuildDebugConsole(scope);
        // This tool has no content panel of its own, so the out value is null and is discarded;
        // its debugConsole field points at the log window built just before.
        var enabler = Tool<DebugConsoleEnabler>(scope, "DebugConsoleEnabler", 2, "Console", false, out _);
        enabler.debugConsole = debugConsole;

        var panel = CanvasIn(scope, "DeveloperPanel", SortingOrder + 4).SceneObject.AddComponent<DeveloperPanel>();
        // The gate component goes on the panel's own object, and only the "Gate" child is hidden,
        // so the component's object stays active while the gate is closed.
        panel.accessPanel = BuildAccessPanel(panel.Transform);
        panel.developerTools = [qa, tester, enabler];

        // The scene's lighting switches of the performance tester.
        var sun = scope.CreateObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.AddComponent<PerfomanceDirectionalLight>();
        var volumeObject = scope.CreateObject("PostProcessing");
        var volume = volumeObject.AddComponent<PostProcessVolume>();
        // The profile is filled before PerfomancePPVolume is attached, so that component joins a
        // volume that already lists its three effects, all active.
        foreach (var name in new[] { "Bloom", "Vignette", "ColorGrading" })
        {
            volume.Profile.Effects.Add(new PostProcessEffect { Name = name, Active = true });
        }

        volumeObject.AddComponent<PerfomancePPVolume>();
        return (panel, qa, tester);
    }

    private static AccessPanel BuildAccessPanel(Transform parent)
    {
        var gate = parent.SceneObject.AddComponent<AccessPanel>();
        gate.PASSWORD = DeveloperPanelSettings.Load().AccessCode;
        var content = OverlayUi.Full("Gate", parent).SceneObject;
        content.AddComponent<Image>().Color = Backdrop;
        OverlayUi.Text("Title", content.Transform, RowSize, new Vector2(0f, 260f), "Developer access", 60f, Ink);
        // The limit of 4 characters also bounds the access code: a longer one in the settings
        // could not be typed here.
        gate.passwordInputField = Input(content.Transform, new Vector2(0f, 120f), InputContentType.Password, 4);
        gate.loginButton = OverlayUi.Button("Login", content.Transform, new Vector2(380f, 110f), new Vector2(-200f, -40f), "Login", Key, out _);
        gate.closeButton = OverlayUi.Button("Close", content.Transform, new Vector2(380f, 110f), new Vector2(200f, -40f), "Close", Key, out _);
        gate.content = content;
        content.SetActive(false);
        return gate;
    }

    private static QAConsole BuildQAConsole(InjectionScope scope)
    {
        // Passing true for withContent is what makes content non-null, and the null-forgiving
        // operator on the next line depends on it.
        var qa = Tool<QAConsole>(scope, "QAConsole", 0, "QA", true, out var content);
        var rows = Rows(content!.Transform);
        qa.levelInputField = Input(rows, Vector2.Zero, InputContentType.Standard, 4);
        qa.loadLevelButton = Row(rows, "LoadLevel", "Load level", out _);
        qa.levelNameText = Line(rows, "LevelName");
        qa.levelNumberText = Line(rows, "LevelNumber");
        qa.buildVersionText = Line(rows, "BuildVersion");
        qa.coinAmount = CoinAmount;
        qa.addCoinsButton = Row(rows, "AddCoins", "Add " + CoinAmount + " coins", out _);
        qa.removeCoinsButton = Row(rows, "ClearCoins", "Clear coins", out _);
        qa.showFPSButton = Row(rows, "ShowFPS", "FPS counter", out _);
        qa.winLevelButton = Row(rows, "Win", "Win level", out _);
        qa.loseLevelButton = Row(rows, "Lose", "Lose level", out _);
        // The caption label is kept here, unlike in the other rows, because the console holds it
        // as toggleMenuUIText; it starts with the "hide" wording since the menu UI begins visible.
        qa.toggleMenuUIButton = Row(rows, "ToggleUI", QAConsole.HideUIText, out var toggleText);
        qa.toggleMenuUIText = toggleText;
        // Rows are created at position zero and placed only by this pass, so it has to come after
        // the last row; one added later would need another pass.
        ApplyLayout(rows);

        // Parented to the canvas and not to the content panel, so closing the panel leaves the
        // counter on screen. Text and FPSCounter share one object, and switching qa.FPSCounter
        // switches both.
        var fps = OverlayUi.Text("FPSCounter", qa.Transform, new Vector2(300f, 70f), new Vector2(360f, 880f), "", 44f, Ink);
        var counter = fps.SceneObject.AddComponent<FPSCounter>();
        counter.fpsText = fps;
        counter.refresh = FpsRefresh;
        qa.FPSCounter = fps.SceneObject;
        fps.SceneObject.SetActive(false);
        return qa;
    }

    private static PerfomanceTester BuildTester(InjectionScope scope)
    {
        var tester = Tool<PerfomanceTester>(scope, "PerfomanceTester", 1, "Perf", true, out var content);
        var rows = Rows(content!.Transform);
        // Both fields point at the same column, so whatever the tester puts in either one ends up
        // in a single list. No layout pass runs here because the column is still empty.
        tester.holder = rows;
        tester.effectsContent = rows;
        tester.perfomanceTesterButtonPrefab = ButtonTemplate();
        tester.perfomanceTesterSliderPrefab = SliderTemplate();
        return tester;
    }

    /// <summary>
    /// Does not go through Tool: the log window has no toggle button, and its canvas stays enabled
    /// while only the panel inside is inactive.
    /// </summary>
    private static DebugLogConsole BuildDebugConsole(InjectionScope scope)
    {
        var canvas = CanvasIn(scope, "DebugLogConsole", SortingOrder + 3);
        var console = canvas.SceneObject.AddComponent<DebugLogConsole>();
        var panel = OverlayUi.Full("Panel", canvas.Transform).SceneObject;
        panel.AddComponent<Image>().Color = Backdrop;
        var text = OverlayUi.Text("Log", panel.Transform, new Vector2(1000f, 1600f), new Vector2(0f, 40f), "", 26f, Ink);
        text.Alignment = BoxAlignment.TopLeft;
        text.WordWrap = true;
        console.logText = text;
        console.closeButton = OverlayUi.Button("Close", panel.Transform, new Vector2(300f, 100f), new Vector2(0f, -860f), "Close", Key, out _);
        console.panel = panel;
        panel.SetActive(false);
        return console;
    }

    /// <summary>A tool's disabled canvas with its toggle button on the left edge and, if asked, its closed panel.</summary>
    private static T Tool<T>(InjectionScope scope, string name, int slot, string caption, bool withContent, out SceneObject? content)
        where T : BaseDeveloperTool, new()
    {
        // The slot sets both the drawing order and the toggle's height, so each tool needs its
        // own. Slot 2 gives order 29502 and y = 760 - 240 = 520; the step of 120 leaves 20 between
        // buttons 100 high.
        var canvas = CanvasIn(scope, name, SortingOrder + slot);
        var tool = canvas.SceneObject.AddComponent<T>();
        tool.canvas = canvas;
        tool.toggleConsole = OverlayUi.Button("Toggle", canvas.Transform, ToggleSize, new Vector2(-420f, 760f - slot * 120f), caption, Key, out _);
        content = null;
        if (withContent)
        {
            content = OverlayUi.Panel("Content", canvas.Transform, new Vector2(800f, 1300f), new Vector2(120f, -80f), Backdrop).SceneObject;
            content.SetActive(false);
            tool.content = content;
        }

        // Only the canvas component is switched off; the tool's object stays active.
        canvas.Enabled = false;
        return tool;
    }

    // Under the scope's root, so the container injects the tools before any of their hooks runs; a canvas under a
    // plain parent still covers the window.
    private static Canvas CanvasIn(InjectionScope scope, string name, int sortingOrder)
    {
        var canvas = scope.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    private static RectTransform Rows(Transform parent)
    {
        var rows = OverlayUi.Element("Rows", parent, new Vector2(760f, 1240f));
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = BoxAlignment.Top;
        return rows;
    }

    private static void ApplyLayout(RectTransform rows) => rows.SceneObject.GetComponent<VerticalLayoutGroup>()!.Apply();

    private static Button Row(Transform parent, string name, string caption, out Label label) =>
        OverlayUi.Button(name, parent, RowSize, Vector2.Zero, caption, Key, out label);

    private static Label Line(Transform parent, string name) => OverlayUi.Text(name, parent, RowSize, Vector2.Zero, "", 38f, Ink);

    private static InputField Input(Transform parent, Vector2 position, InputContentType type, int limit)
    {
        var image = OverlayUi.Panel("Input", parent, RowSize, position, Field);
        var field = image.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.TextComponent = OverlayUi.Text("Text", image.Transform, RowSize, Vector2.Zero, "", 48f, new Color(0.08f, 0.08f, 0.1f));
        field.ContentType = type;
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>
    /// Made with CreateTemplate instead of the scope, because the tester keeps it as a prefab and
    /// not as a widget on screen. The root has the size of a normal row.
    /// </summary>
    private static PerfomanceTesterButton ButtonTemplate()
    {
        var root = SceneObject.CreateTemplate("PerfomanceTesterButton");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = RowSize;
        var image = root.AddComponent<Image>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = image;
        var widget = root.AddComponent<PerfomanceTesterButton>();
        widget.button = button;
        widget.text = OverlayUi.Text("Text", root.Transform, RowSize, Vector2.Zero, "", 44f, new Color(0.08f, 0.08f, 0.1f));
        return widget;
    }

    private static PerfomanceTesterSlider SliderTemplate()
    {
        var root = SceneObject.CreateTemplate("PerfomanceTesterSlider");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = RowSize;
        var widget = root.AddComponent<PerfomanceTesterSlider>();
        // The header's lower edge is at 24 - 22 = 2 and the track's upper edge at -26 + 15 = -11,
        // so 13 units separate them within the row.
        widget._header = OverlayUi.Text("Header", root.Transform, new Vector2(740f, 44f), new Vector2(0f, 24f), "", 36f, Ink);
        var track = OverlayUi.Panel("Track", root.Transform, new Vector2(700f, 30f), new Vector2(0f, -26f), Key);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        // The lower bound keeps the value above zero: the slider can't go under 0.3.
        slider.MinValue = 0.3f;
        slider.MaxValue = 1f;
        var fill = OverlayUi.Panel("Fill", track.Transform, Vector2.Zero, Vector2.Zero, new Color(0.3f, 0.7f, 1f));
        // With a zero size and anchors from (0, 0) to (0, 1), the fill starts as a strip of no
        // width on the track's left edge, as tall as the track. Its extent comes from the anchors,
        // through FillRect.
        fill.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        // Presses on the filled part must reach the track underneath, which carries the Slider.
        fill.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        widget._slider = slider;
        return widget;
    }
}
