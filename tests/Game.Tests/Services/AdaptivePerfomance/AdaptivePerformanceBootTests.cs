/*
 * Checks the quality controller inside a fully booted game, and the loading of its settings from
 * content. The first test watches the scene loader's events while the game steps; the second loads
 * the shipped file, then several damaged ones from a temporary folder.
 */
using Engine.Device;
using Engine.Logging;
using Game.Content;
using Game.Tests.Shell;
using Korvex.Perfomance;

namespace Game.Tests.Services.AdaptivePerfomance;

public sealed class AdaptivePerformanceBootTests
{
    [Fact]
    public void Boot_applies_the_saved_preset_and_sampling_pauses_while_a_scene_loads()
    {
        using var dir = new TempDir();
        var game = new GameBoot(dir.Path);
        game.Loop.Tick(GameBoot.Delta);
        var controller = game.Project.Resolve<AdaptivePerformanceController>();
        var loader = game.Project.Resolve<SceneLoader>();
        var seen = new List<string>();
        // The flag is read inside the handlers because it is off only during the load; a check
        // after the wait would see just the final value.
        loader.OnLevelStartLoading += () => seen.Add("start:" + controller.isRecorded);
        loader.OnLevelLoaded += () => seen.Add("loaded:" + controller.isRecorded);

        game.StepUntil(() => seen.Count == 2);

        Assert.Equal(["start:False", "loaded:True"], seen);
        Assert.Equal(2, game.Loop.GetModule<GraphicsQuality>().Level);
        Assert.True(controller.autoQualityEnabled);
    }

    [Fact]
    public void Settings_come_from_content_and_a_damaged_file_gives_the_defaults_with_one_line()
    {
        var shipped = AdaptivePerformanceSettings.Load();
        Assert.Equal((60, 15, 2, 1, 0), (shipped.targetFPS, shipped.setDownSettingsOffset, shipped.highQualityPreset.qualityLevel, shipped.mediumQualityPreset.qualityLevel, shipped.lowQualityPreset.qualityLevel));
        Assert.Equal([5, 10, 30], shipped.checkFPSPause);

        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("config"));
        using var log = new LogCapture();
        // An empty pause list, a pause of zero, a null preset and broken JSON. In the second file
        // the valid 5 is not kept either: the whole default list comes back.
        foreach (var json in new[] { "{ \"checkFPSPause\": [] }", "{ \"checkFPSPause\": [5, 0] }", "{ \"lowQualityPreset\": null }", "[1," })
        {
            File.WriteAllText(dir.File(AdaptivePerformanceSettings.RelativePath), json);
            Assert.Equal([5, 10, 30], AdaptivePerformanceSettings.Load(dir.Path).checkFPSPause);
        }

        // Four damaged files, one warning each.
        Assert.Equal(4, log.Count(LogLevel.Warning));
    }
}
