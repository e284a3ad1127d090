/*
 * Exercises the developer tools inside a running level: the access gate, the QA console, UI hiding
 * and the performance tester. The constructor seeds a save with 250 coins, starts a level run on
 * it and ticks once so the level's objects can register. Tests resolve the tools from the game's
 * container, click their buttons and check live objects, the current state or the save on disk.
 * Console buttons take clicks only while its panel is open, so those tests go through OpenConsole
 * first.
 */
using Engine.Device;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Battle.Tower;
using Korvex.DeveloperUtilities;
using Korvex.Features.SettingsUI;
using Korvex.SaveLoadSystem.Data;
using Korvex.StateMachine;

namespace Game.Tests.Services.DeveloperPanel;

public sealed class DeveloperPanelTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LevelRun _run;

    public DeveloperPanelTests()
    {
        LevelRun.Seed(_dir.Path, 250);
        _run = new LevelRun(_dir.Path);

        // The level's objects start in the frame after it is entered: the cheats helper registers then.
        _run.Game.Loop.Tick(Shell.GameBoot.Delta);
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The full name is needed because the plain one would bind to this namespace, which is also
    /// called DeveloperPanel.
    /// </summary>
    private Korvex.DeveloperUtilities.DeveloperPanel Panel => _run.Game.Project.Resolve<Korvex.DeveloperUtilities.DeveloperPanel>();

    private QAConsole Console => _run.Game.Project.Resolve<QAConsole>();

    /// <summary>The console with its panel open: its buttons take clicks only then.</summary>
    private QAConsole OpenConsole()
    {
        var console = Console;
        // The button toggles, so clicking it while the console is open would close it.
        if (!console.isOpened)
        {
            console.toggleConsole.Click();
        }

        return console;
    }

    private PerfomanceTester Tester => _run.Game.Project.Resolve<PerfomanceTester>();

    [Fact]
    public void Only_the_exact_code_opens_every_tool_and_closing_the_gate_hides_them_all()
    {
        // Capture starts before any code is typed, so the last assertion covers the whole exchange
        // with the gate.
        using var log = new LogCapture();
        var gate = Panel.accessPanel;
        Assert.All(Panel.developerTools, t => Assert.False(t.canvas.Enabled));
        Panel.TogglePanel();
        Assert.True(gate.content.ActiveSelf);

        // A wrong entry leaves the gate open, so the next one can be typed without toggling the
        // panel again.
        foreach (var wrong in new[] { "", "806", "8062", " 806", "1234" })
        {
            gate.passwordInputField.Text = wrong;
            gate.loginButton.Click();
            Assert.True(gate.content.ActiveSelf);
        }

        gate.passwordInputField.Text = DeveloperPanelSettings.DefaultAccessCode;
        gate.loginButton.Click();
        Assert.False(gate.content.ActiveSelf);
        // Assert.All passes on an empty list; the count makes sure there are tools to check.
        Assert.Equal(3, Panel.developerTools.Count);
        Assert.All(Panel.developerTools, t => Assert.True(t.canvas.Enabled));

        // Login hid the gate, so it is shown again here. Closing it this time must also switch off
        // the tools that the login had enabled.
        Panel.TogglePanel();
        gate.closeButton.Click();
        Assert.False(gate.content.ActiveSelf);
        Assert.All(Panel.developerTools, t => Assert.False(t.canvas.Enabled));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(DeveloperPanelSettings.DefaultAccessCode, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 4.9f, false)]
    [InlineData(true, 5.05f, true)]
    [InlineData(false, 5.05f, false)]
    public void Holding_five_seconds_on_the_open_settings_panel_shows_the_gate(bool settingsOpen, float held, bool opened)
    {
        var loop = _run.Game.Loop;
        var area = new SceneObject(loop, "HiddenArea");
        var settings = area.AddComponent<SettingsPanelUI>();
        // The third case holds long enough but with the settings panel closed, and the gate must
        // then stay hidden.
        if (settingsOpen)
        {
            settings.TogglePanel();
        }

        var enabler = area.AddComponent<DeveloperPanelEnabler>();
        enabler._settingsUI = settings;
        // The component is added by hand after the level was built, so its dependencies are
        // injected explicitly.
        _run.Game.Project.Inject(enabler);

        enabler.OnPointerDown(null!);
        // Converts the hold into frames at 60 per second: 4.9 s gives 294, just under the 300 of
        // five seconds, and 5.05 s gives 303.
        loop.RunFrames((int)MathF.Round(held * 60f), 1f / 60f);
        enabler.OnPointerUp(null!);
        // Thirty more frames pass after the release. The short hold would reach 324 frames if it
        // kept counting, so this proves that letting go stops it.
        loop.RunFrames(30, 1f / 60f);

        Assert.Equal(opened, Panel.accessPanel.content.ActiveSelf);
    }

    [Fact]
    public void Coins_are_added_and_cleared_through_the_saved_wallet()
    {
        OpenConsole().addCoinsButton.Click();
        // The seeded 250 plus the 1000 that the button adds.
        Assert.Equal(1250, _run.Coins.Count.Value);
        // The live count changes within the click, while the file is read only after a tick.
        _run.Game.Loop.Tick(Shell.GameBoot.Delta);
        Assert.Equal(1250, CoinsOnDisk());

        Console.removeCoinsButton.Click();
        Assert.Equal(0, _run.Coins.Count.Value);
        _run.Game.Loop.Tick(Shell.GameBoot.Delta);
        Assert.Equal(0, CoinsOnDisk());
    }

    [Fact]
    public void Load_level_closes_the_console_saves_the_level_and_loads_it_and_ignores_non_numbers()
    {
        OpenConsole().levelInputField.Text = "x7";
        Console.loadLevelButton.Click();
        // "x7" is rejected without side effects: the console stays open, so the next entry can be
        // typed straight away.
        Assert.True(Console.isOpened);

        Console.levelInputField.Text = "7";
        Console.loadLevelButton.Click();

        Assert.False(Console.isOpened);
        Assert.False(Console.content!.ActiveSelf);
        // The save is read before any further frame runs, so the level must be written in the
        // click and not once the scene has loaded.
        Assert.Equal(7, LevelRun.Open(_dir.Path).GetData<ProgressData>(SaveDataIds.Progress)!.Level);
        var progress = _run.Game.Project.Resolve<GameProgressController>();
        // Loading takes several frames, and both conditions must hold together: the scene of level
        // 7 is active and the game has reached its menu state.
        _run.Game.StepUntil(() => _run.Game.ActiveScene == progress.GetLevelScene(7) && _run.State is GameplayMenuState, 600);
    }

    [Fact]
    public void Opening_the_console_shows_the_scene_and_build()
    {
        OpenConsole();

        var scene = _run.Game.Loop.Scenes.ActiveScene;
        Assert.Equal("SCENE NAME: " + scene.Name, Console.levelNameText.Text);
        Assert.Equal("SCENE NUMBER IN BUILD: " + scene.BuildIndex, Console.levelNumberText.Text);
        Assert.Equal("BUILD VERSION: " + Game.GameInfo.Version, Console.buildVersionText.Text);
    }

    [Theory]
    [InlineData(true, typeof(GameplayWinState))]
    [InlineData(false, typeof(GameplayLoseState))]
    public void Win_and_lose_end_the_level_as_a_real_win_or_loss_does(bool win, Type state)
    {
        var console = OpenConsole();
        (win ? console.winLevelButton : console.loseLevelButton).Click();

        // No frame runs between the click and this check, so the state must change within the
        // click.
        Assert.IsType(state, _run.State);
    }

    [Fact]
    public void The_fps_button_flips_the_counter()
    {
        Assert.False(OpenConsole().FPSCounter.ActiveSelf);
        // The console opened above stays open, so this click and the next are accepted.
        Console.showFPSButton.Click();
        Assert.True(Console.FPSCounter.ActiveSelf);
        Console.showFPSButton.Click();
        Assert.False(Console.FPSCounter.ActiveSelf);
    }

    [Fact]
    public void Hide_ui_flips_every_registered_element_at_each_press_and_names_the_next_action()
    {
        var loop = _run.Game.Loop;
        var canvasObject = new SceneObject(loop, "Screen");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<QAHideCanvasContent>();
        var hiddenAtStart = new SceneObject(loop, "Badge");
        hiddenAtStart.AddComponent<QAHideSceneObjectContent>();
        var image = new SceneObject(loop, "Glow").AddComponent<Image>();
        image.Color = new Engine.Mathematics.Color(1f, 0.5f, 0.25f, 0.8f);
        image.SceneObject.AddComponent<QAHideGraphicElementContent>();
        // A fully transparent image has nothing to restore: its alpha must be 0 after both
        // presses, while the glow goes from 0.8 to 0 and back to 0.8.
        var clear = new SceneObject(loop, "Clear").AddComponent<Image>();
        clear.Color = new Engine.Mathematics.Color(1f, 1f, 1f, 0f);
        clear.SceneObject.AddComponent<QAHideGraphicElementContent>();
        // The pieces register during these frames, so the badge is switched off only afterwards.
        loop.RunFrames(2, 1f / 60f);
        hiddenAtStart.SetActive(false);

        OpenConsole().toggleMenuUIButton.Click();
        Assert.Equal(QAConsole.ShowUIText, Console.toggleMenuUIText.Text);
        // Each piece flips its own state instead of being forced off, so the badge that was hidden
        // appears while the canvas and the glow disappear.
        Assert.Equal((false, true, 0f, 0f), (canvas.Enabled, hiddenAtStart.ActiveSelf, image.Color.A, clear.Color.A));
        // Hiding a graphic changes its alpha only; red keeps its value.
        Assert.Equal(1f, image.Color.R);

        Console.toggleMenuUIButton.Click();
        Assert.Equal(QAConsole.HideUIText, Console.toggleMenuUIText.Text);
        Assert.Equal((true, false, 0.8f, 0f), (canvas.Enabled, hiddenAtStart.ActiveSelf, image.Color.A, clear.Color.A));

        // The list of hideable pieces is static, so a destroyed piece has to leave it or later
        // presses would still reach it.
        canvasObject.DestroyImmediate();
        Assert.DoesNotContain(QAConsole.HideableContents, c => c is QAHideCanvasContent { IsAlive: false });
    }

    [Theory]
    [InlineData("GameplayCanvas")]
    [InlineData("TowerPanelsCanvas")]
    [InlineData("LevelWorldCanvas")]
    [InlineData("CameraFollowCanvas")]
    [InlineData("SettingsPopup")]
    public void Hide_ui_hides_each_of_the_levels_canvases_and_shows_it_again_while_the_console_stays(string name)
    {
        var canvas = _run.Game.Loop.Scenes.Find(name)!.GetComponent<Canvas>()!;
        Assert.True(canvas.Enabled);

        OpenConsole().toggleMenuUIButton.Click();
        Assert.False(canvas.Enabled);
        // The console's own canvas carries no hiding component; otherwise the first press would
        // hide the button needed for the second.
        Assert.Null(Console.canvas.SceneObject.GetComponent<QAHideCanvasContent>());

        Console.toggleMenuUIButton.Click();
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void Hide_ui_leaves_a_piece_of_an_earlier_engine_loop_alone_and_forgets_it()
    {
        // Pieces of both loops end up in the same static list, which is how one from another loop
        // can still be there when the button is pressed.
        var earlier = new Engine.Time.EngineLoop();
        var oldCanvasObject = new SceneObject(earlier, "Old screen");
        var oldCanvas = oldCanvasObject.AddComponent<Canvas>();
        var oldPiece = oldCanvasObject.AddComponent<QAHideCanvasContent>();
        earlier.RunFrames(2, 1f / 60f);
        Assert.Contains(oldPiece, QAConsole.HideableContents);

        var loop = _run.Game.Loop;
        // The run's loop becomes current after the other one has ticked. The press must then hide
        // its canvas only and drop the older piece from the list.
        loop.MakeCurrent();
        var canvas = new SceneObject(loop, "Screen").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<QAHideCanvasContent>();
        loop.RunFrames(2, 1f / 60f);

        OpenConsole().toggleMenuUIButton.Click();

        Assert.False(canvas.Enabled);
        Assert.True(oldCanvas.Enabled);
        Assert.DoesNotContain(oldPiece, QAConsole.HideableContents);
    }

    [Fact]
    public void The_performance_tester_switches_resolution_dpi_skybox_shadows_and_each_active_effect()
    {
        var loop = _run.Game.Loop;
        Tester.TogglePanel();
        // Sliders and buttons are addressed by position below, so the two header checks also pin
        // the order that those indexes rely on.
        var sliders = Tester.holder.SceneObject.GetComponentsInChildren<PerfomanceTesterSlider>();
        var buttons = Tester.holder.SceneObject.GetComponentsInChildren<PerfomanceTesterButton>();
        Assert.Equal(["Resolution: 1.0", "DPI: 1.0"], sliders.Select(s => s._header.Text));
        Assert.Equal(["Skybox", "Shadows", "Post Processing", "Bloom", "Vignette", "ColorGrading"], buttons.Select(b => b.text.Text));
        Assert.All(buttons, b => Assert.Equal(PerfomanceTesterButton.OnColor, b.button.TargetGraphic!.Color));

        sliders[0]._slider.Value = 0.5f;
        var graphics = loop.GetModule<GraphicsQuality>();
        // A value of 0.5 halves both the width and the height of the screen.
        Assert.Equal((loop.Screen.Width / 2, loop.Screen.Height / 2, true), (graphics.ResolutionWidth, graphics.ResolutionHeight, graphics.FullScreen));
        Assert.Equal("Resolution: 0.5", sliders[0]._header.Text);
        sliders[1]._slider.Value = 0.7f;
        Assert.Equal(0.7f, graphics.DpiScalingFactor);

        buttons[0].button.Click();
        Assert.Null(loop.GetModule<RenderFeatures>().Skybox);
        Assert.Equal(PerfomanceTesterButton.OffColor, buttons[0].button.TargetGraphic!.Color);
        // The second press must bring back the default skybox after the first one set it to null.
        buttons[0].button.Click();
        Assert.Equal(RenderFeatures.DefaultSkybox, loop.GetModule<RenderFeatures>().Skybox);

        buttons[1].button.Click();
        Assert.Equal(LightShadows.None, loop.Scenes.FindObjectOfType<DirectionalLight>()!.Shadows);
        buttons[2].button.Click();
        // The button has just disabled the volume, so the search has to include inactive objects.
        var volume = loop.Scenes.FindObjectOfType<PostProcessVolume>(includeInactive: true)!;
        Assert.False(volume.Enabled);
        buttons[4].button.Click();
        // Button 4 is "Vignette", the second effect, as the effect buttons start at index 3.
        // Switching off the whole volume before leaves the effects' own flags alone, so only the
        // middle one is false.
        Assert.Equal([true, false, true], volume.Profile.Effects.Select(e => e.Active));
    }

    /// <summary>
    /// Opens the save afresh instead of asking the live wallet. Single throws if the coin entry is
    /// missing or duplicated.
    /// </summary>
    private int CoinsOnDisk() =>
        LevelRun.Open(_dir.Path).GetData<ResourcesData>(SaveDataIds.Resources)!.GameResources.Single(r => r.ResourceId == GameResourceSystem.Data.GameResourceId.Coin).Count;
}
