/*
 * Covers the frame rate counter, the performance tester's effect buttons, the log overlay and the
 * access code setting. The counter needs only a bare engine loop, while the tester and the overlay
 * come from a booted game that has run three frames. The setting tests load from a temporary
 * folder under a log capture, which shows both that a fallback is warned about and that no code
 * gets into the log.
 */
using Engine.Device;
using Engine.Logging;
using Engine.Scenes;
using Engine.Time;
using Engine.UI;
using Game.Tests.Shell;
using Korvex.DeveloperUtilities;

namespace Game.Tests.Services.DeveloperPanel;

public sealed class DeveloperToolsTests
{
    [Theory]
    [InlineData(1f / 64f, "64 FPS")]
    [InlineData(1f / 16f, "16 FPS")]
    public void The_fps_counter_shows_the_whole_frame_rate_after_each_refresh(float frame, string text)
    {
        var loop = new EngineLoop();
        var label = new SceneObject(loop, "Fps").AddComponent<Label>();
        var counter = label.SceneObject.AddComponent<FPSCounter>();
        counter.fpsText = label;
        counter.refresh = 0.5f;

        // Both frame times are exact binary fractions, so adding them up brings no rounding error.
        // Sixty frames last 0.9375 s or 3.75 s, which passes the 0.5 s refresh at least once.
        loop.RunFrames(60, frame);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void Effect_buttons_drop_the_copy_suffix_and_skip_effects_that_are_off()
    {
        using var dir = new TempDir();
        var game = new GameBoot(dir.Path);
        game.Loop.RunFrames(3, GameBoot.Delta);
        var tester = game.Project.Resolve<PerfomanceTester>();
        var volume = new SceneObject(game.Loop, "Volume").AddComponent<PostProcessVolume>();
        volume.Profile.Effects.Add(new PostProcessEffect { Name = "Bloom(Clone)", Active = true });
        volume.Profile.Effects.Add(new PostProcessEffect { Name = "Grain", Active = false });
        // The tester already has buttons, so the old count is taken first and Skip leaves those
        // added below. Inactive ones are included in both counts, or the two would not match.
        var before = tester.holder.SceneObject.GetComponentsInChildren<PerfomanceTesterButton>(true).Length;

        tester.SetupVolume(volume);
        // A null volume or light is accepted and adds no button.
        tester.SetupVolume((PostProcessVolume?)null);
        tester.SetupDirectionalLight((DirectionalLight?)null);

        var added = tester.holder.SceneObject.GetComponentsInChildren<PerfomanceTesterButton>(true).Skip(before).Select(b => b.text.Text);
        // "Grain" is missing because it is off, and "Bloom(Clone)" has lost its suffix. The first
        // entry switches the volume as a whole.
        Assert.Equal(["Post Processing", "Bloom"], added);
    }

    [Fact]
    public void The_console_opener_opens_the_log_overlay_at_every_press()
    {
        using var dir = new TempDir();
        var game = new GameBoot(dir.Path);
        game.Loop.RunFrames(3, GameBoot.Delta);
        var opener = game.Loop.Scenes.FindObjectOfType<DebugConsoleEnabler>(includeInactive: true)!;
        var console = opener.debugConsole!;
        Log.Info("Console test line");

        opener.toggleConsole.Click();
        // The overlay's text is checked after one more frame, not straight after the click.
        game.Loop.Tick(GameBoot.Delta);
        Assert.True(console.panel.ActiveSelf);
        Assert.Contains("[Info] Console test line", console.logText.Text);

        console.closeButton.Click();
        // The overlay was closed by its own button, and the opener must still bring it back.
        opener.toggleConsole.Click();
        Assert.True(console.panel.ActiveSelf);
    }

    /// <summary>
    /// Only the first case is accepted. A code that is too short, one with a letter, a JSON number
    /// instead of a string and a file cut off before its closing brace each give the default code
    /// and exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("{ \"accessCode\": \"4321\" }", "4321", 0)]
    [InlineData("{ \"accessCode\": \"432\" }", DeveloperPanelSettings.DefaultAccessCode, 1)]
    [InlineData("{ \"accessCode\": \"43a1\" }", DeveloperPanelSettings.DefaultAccessCode, 1)]
    [InlineData("{ \"accessCode\": 4321 }", DeveloperPanelSettings.DefaultAccessCode, 1)]
    [InlineData("{ \"accessCode\": \"9876\"", DeveloperPanelSettings.DefaultAccessCode, 1)]
    public void The_access_code_is_a_setting_that_is_never_logged(string json, string code, int warnings)
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("config"));
        File.WriteAllText(dir.File(DeveloperPanelSettings.RelativePath), json);
        using var log = new LogCapture();

        Assert.Equal(code, DeveloperPanelSettings.Load(dir.Path).AccessCode);
        Assert.Equal(warnings, log.Count(LogLevel.Warning));
        // The random temp folder name may contain any digits; only the rest of the line must not carry the code.
        Assert.DoesNotContain(log.Lines, l =>
        {
            var message = l.Message.Replace(dir.Path, "<dir>", StringComparison.Ordinal);
            // The shorter code is the beginning of the longer one, so a single search finds
            // either.
            return message.Contains("432", StringComparison.Ordinal) || message.Contains("9876", StringComparison.Ordinal);
        });
        // Loading without a folder still gives the default code, whatever the temporary folder
        // holds.
        Assert.Equal(DeveloperPanelSettings.DefaultAccessCode, DeveloperPanelSettings.Load().AccessCode);
    }

    [Fact]
    public void A_missing_settings_file_says_the_default_code_is_in_use()
    {
        using var dir = new TempDir();
        using var log = new LogCapture();

        Assert.Equal(DeveloperPanelSettings.DefaultAccessCode, DeveloperPanelSettings.Load(dir.Path).AccessCode);
        // Exactly one warning is allowed; it must mention the default code's use without showing
        // the code.
        var line = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("using the default access code", line.Message);
        Assert.DoesNotContain(DeveloperPanelSettings.DefaultAccessCode, line.Message.Replace(dir.Path, "<dir>", StringComparison.Ordinal));
    }
}
