/*
 * Checks that the ad settings are read from a JSON file below a given folder, and that a bad value
 * gives the defaults and one warning instead of an exception.
 */
using Engine.Logging;

namespace Game.Tests.Services.ADS;

public sealed class QuilmAdsSettingsTests
{
    /// <summary>
    /// Case is ignored ("close") and a missing key takes its default silently. An unknown name, a
    /// number as mode, a negative duration or unreadable text gives Fill and 2 seconds with one
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("{ \"rewarded\": \"NoFill\", \"showSeconds\": 0.5 }", QuilmAdsMode.NoFill, 0.5f, 0)]
    [InlineData("{ \"rewarded\": \"close\" }", QuilmAdsMode.Close, 2f, 0)]
    [InlineData("{ \"rewarded\": \"Maybe\" }", QuilmAdsMode.Fill, 2f, 1)]
    [InlineData("{ \"rewarded\": 7 }", QuilmAdsMode.Fill, 2f, 1)]
    [InlineData("{ \"showSeconds\": -3 }", QuilmAdsMode.Fill, 2f, 1)]
    [InlineData("not json", QuilmAdsMode.Fill, 2f, 1)]
    public void Reads_the_mode_and_falls_back_to_fill_with_one_line(string json, QuilmAdsMode mode, float seconds, int warnings)
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("config"));
        File.WriteAllText(dir.File(QuilmAdsSettings.RelativePath), json);
        // Not quiet, so the warning still reaches the console while it is counted.
        using var log = new LogCapture();

        var settings = QuilmAdsSettings.Load(dir.Path);

        Assert.Equal((mode, seconds), (settings.Rewarded, settings.ShowSeconds));
        Assert.Equal(warnings, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_shipped_file_fills()
    {
        var settings = QuilmAdsSettings.Load();

        Assert.Equal((QuilmAdsMode.Fill, 2f), (settings.Rewarded, settings.ShowSeconds));
    }
}
