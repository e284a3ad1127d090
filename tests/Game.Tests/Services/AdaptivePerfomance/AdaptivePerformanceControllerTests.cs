/*
 * Drives the adaptive quality controller on a bare loop with a 1000 by 2000 screen and three
 * presets. A test first writes the saved settings, then calls Initialize, which applies a preset
 * and, with automatic quality on, starts the routines that sample frames and check the average.
 * After that it either sets avgFPS and calls ChoseSettings by hand or runs frames of a fixed
 * length. Results are read from GraphicsQuality and from the list of saves kept by FakeSaves.
 */
using Engine.Device;
using Engine.Scenes;
using Engine.Time;
using Korvex.Perfomance;
using Korvex.SaveLoadSystem.Data;

namespace Game.Tests.Services.AdaptivePerfomance;

public sealed class AdaptivePerformanceControllerTests
{
    private readonly EngineLoop _loop = new();
    private readonly FakeSaves _saves = new();
    private readonly AdaptivePerformanceController _controller;

    public AdaptivePerformanceControllerTests()
    {
        _loop.Screen.SetSize(1000, 2000);
        _controller = new SceneObject(_loop, "AdaptivePerformance").AddComponent<AdaptivePerformanceController>();
        _controller.Construct(_saves, new SceneLoader(_loop));
        _controller.targetFPS = 60;
        _controller.checkFPSPause = [5, 10, 30];
        Presets(2, 1, 0);
    }

    private GraphicsQuality Graphics => _loop.GetModule<GraphicsQuality>();

    /// <summary>
    /// Preset levels need not be consecutive, and the closest one wins. With 3, 1 and 0, a saved 2
    /// is equally far from 3 and 1 and goes to the higher; values out of range, 4 or -5, end at the
    /// nearest end. The width follows the preset's share of 1000: 500 for half, 250 for a quarter.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, 2, 2, 500)]
    [InlineData(3, 2, 1, 4, 3, 1000)]
    [InlineData(3, 1, 0, 2, 3, 1000)]
    [InlineData(2, 1, 0, -5, 0, 250)]
    public void Boot_applies_the_preset_nearest_to_the_saved_level(int high, int medium, int low, int saved, int level, int width)
    {
        Presets(high, medium, low);
        _saves.Settings.QualitySettings = saved;
        _saves.Settings.AutoQualitySettings = false;

        _controller.Initialize();

        Assert.Equal((level, width, width * 2, true), (Graphics.Level, Graphics.ResolutionWidth, Graphics.ResolutionHeight, Graphics.FullScreen));
        Assert.Equal(level, _controller.qualityLevelDebug);
        // The expensive changes are expected with the high preset alone.
        Assert.Equal(level == high, Graphics.ExpensiveChangesApplied);
    }

    /// <summary>
    /// The limit is 60 - 15 = 45 and is itself still good enough. 44.9 steps down, so the average
    /// is not rounded to 45 first, and NaN, an average without samples, keeps the level.
    /// </summary>
    [Theory]
    [InlineData(44.9f, 1)]
    [InlineData(45.0f, 2)]
    [InlineData(44.5f, 1)]
    [InlineData(59f, 2)]
    [InlineData(float.NaN, 2)]
    public void A_period_steps_down_only_when_clearly_below_the_target_and_always_saves(float average, int expectedLevel)
    {
        // With automatic quality off no routine runs, so the average set by hand below is the one
        // judged.
        _saves.Settings.AutoQualitySettings = false;
        _controller.Initialize();
        var raised = new List<int>();
        AdaptivePerformanceController.OnQualityChangeEvent += raised.Add;
        try
        {
            _controller.avgFPS = average;
            _controller.ChoseSettings();
        }
        finally
        {
            // The event is static and outlives the test; a handler left behind would go on
            // receiving changes made by other tests.
            AdaptivePerformanceController.OnQualityChangeEvent -= raised.Add;
        }

        Assert.Equal(expectedLevel, Graphics.Level);
        Assert.Equal(expectedLevel == 2 ? [] : [expectedLevel], raised);
        // One save is expected even when the level stayed the same.
        Assert.Equal([(SaveDataIds.Settings, expectedLevel)], _saves.Saves);
    }

    [Fact]
    public void A_preset_closed_to_automatic_change_is_skipped()
    {
        // From level 2 the next step down would be 1; with the medium preset closed it goes
        // straight to 0.
        _controller.mediumQualityPreset.isAutoChange = false;
        _saves.Settings.AutoQualitySettings = false;
        _controller.Initialize();

        _controller.avgFPS = 20f;
        _controller.ChoseSettings();

        Assert.Equal(0, Graphics.Level);
    }

    [Fact]
    public void Slow_frames_step_down_after_5_then_10_seconds_and_stop_at_the_lowest()
    {
        _controller.Initialize();
        var checks = new List<(double Time, int Level)>();
        var seen = 0;

        // 32 frames a second: well below 60 - 15.
        for (var frame = 0; frame < 32 * 80; frame++)
        {
            _loop.Tick(1f / 32f);
            // Each check ends in a save, so a growing list marks the moment a check took place.
            if (_saves.Saves.Count > seen)
            {
                seen = _saves.Saves.Count;
                checks.Add((Math.Round(_loop.Time.TimeAsDouble), _saves.Saves[^1].Value));
            }
        }

        // The pauses 5, 10 and 30 add up to checks at 5, 15 and 45 s; the last pause then repeats,
        // giving 75 s within the 80 s run.
        Assert.Equal([(5d, 1), (15d, 0), (45d, 0), (75d, 0)], checks);
        Assert.Equal(32f, _controller.avgFPS, 3);
        Assert.Equal(0, Graphics.Level);
    }

    [Fact]
    public void Automatic_quality_never_steps_up_but_a_changed_saved_level_is_followed_both_ways()
    {
        _saves.Settings.QualitySettings = 1;
        _controller.Initialize();

        // 1024 frames of 1/64 s make 16 s, enough for the checks at 5 and 15 s, both with an
        // average above the target.
        _loop.RunFrames(64 * 16, 1f / 64f);
        Assert.Equal(1, Graphics.Level);
        Assert.Equal(64f, _controller.avgFPS);

        _saves.Settings.QualitySettings = 2;
        // The argument disagrees with the saved level on purpose: the result is 2, so the
        // controller goes by the saved settings and not by the value passed in.
        _controller.OnQualityLevelSettingsChanged(0);
        Assert.Equal(2, Graphics.Level);

        _saves.Settings.QualitySettings = 0;
        _controller.OnQualityLevelSettingsChanged(2);
        Assert.Equal((0, 0), (Graphics.Level, _controller.qualityLevelDebug));
    }

    [Fact]
    public void With_automatic_quality_off_nothing_runs_and_the_level_never_changes()
    {
        _saves.Settings.AutoQualitySettings = false;
        _saves.Settings.QualitySettings = 2;
        _controller.Initialize();

        // A minute at 32 fps would step the level down if automatic quality were on.
        _loop.RunFrames(32 * 60, 1f / 32f);

        Assert.Equal(0, _controller.RunningRoutineCount);
        Assert.Equal(2, Graphics.Level);
        Assert.Empty(_saves.Saves);
    }

    [Fact]
    public void Switching_automatic_quality_off_and_on_stops_and_restarts_the_routines()
    {
        _controller.Initialize();
        Assert.Equal(2, _controller.RunningRoutineCount);

        // Saved flag and argument are changed together, so the test does not tell which of them
        // the controller follows.
        _saves.Settings.AutoQualitySettings = false;
        _controller.OnAutoQualitySettingsChanged(false);
        Assert.Equal((0, false), (_controller.RunningRoutineCount, _controller.autoQualityEnabled));

        _saves.Settings.AutoQualitySettings = true;
        _controller.OnAutoQualitySettingsChanged(true);
        Assert.Equal((2, true), (_controller.RunningRoutineCount, _controller.autoQualityEnabled));
    }

    [Fact]
    public void Frames_during_a_scene_load_are_not_sampled()
    {
        _controller.Initialize();

        // One second of play, two of loading and three of play make 6 s, which takes the run past
        // the first check at 5 s.
        _loop.RunFrames(64, 1f / 64f);
        _controller.SceneLoader_OnLocationLoadStart();
        _loop.RunFrames(32, 1f / 16f);
        _controller.SceneLoader_OnLocationLoadEnd();
        _loop.RunFrames(64 * 3, 1f / 64f);

        // Counting the 16 fps load frames would have pulled the average to about 51.
        Assert.Equal(64f, _controller.avgFPS);
    }

    [Fact]
    public void A_period_spent_loading_keeps_the_level_and_saves_it_again()
    {
        _controller.Initialize();
        _controller.SceneLoader_OnLocationLoadStart();

        _loop.RunFrames(32 * 6, 1f / 32f);

        // The period timer goes on during a load while no frame is sampled. The check at 5 s
        // therefore finds no average, keeps level 2 and still saves it.
        Assert.True(float.IsNaN(_controller.avgFPS));
        Assert.Equal(2, Graphics.Level);
        Assert.Equal([(SaveDataIds.Settings, 2)], _saves.Saves);
    }

    private void Presets(int high, int medium, int low)
    {
        _controller.highQualityPreset = new() { qualityLevel = high, screenResolutionPercent = 1f };
        _controller.mediumQualityPreset = new() { qualityLevel = medium, screenResolutionPercent = 0.5f };
        _controller.lowQualityPreset = new() { qualityLevel = low, screenResolutionPercent = 0.25f };
        // Four names make levels 0 to 3 available, as the boot cases use a high preset of 3.
        Graphics.SetLevelNames(["Q0", "Q1", "Q2", "Q3"]);
    }
}
