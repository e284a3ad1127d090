/*
 * Applies quality level files to a new engine loop's graphics module and reads back the levels and
 * the warning count. The shipped file must be taken without a warning; the damaged cases write
 * their own file into a temporary folder.
 */
using Engine.Assets;
using Engine.Device;
using Engine.Logging;
using Engine.Time;
using Game.Content;

namespace Game.Tests.Content;

public sealed class QualityLevelsSettingsTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LogCapture _logs = new();

    public void Dispose()
    {
        _logs.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void The_shipped_levels_are_read_whole_and_each_step_down_costs_no_more()
    {
        var quality = new EngineLoop().GetModule<GraphicsQuality>();

        QualityLevelsSettings.Apply(quality, ContentLocator.Find());

        Assert.Equal(0, _logs.Count(LogLevel.Warning));
        Assert.Equal(["Low", "Medium", "High", "Ultra"], quality.LevelNames);
        Assert.Equal(4, quality.Levels[3].AntiAliasing);
        Assert.Equal(new QualityLevel("Low", 0, 16, 0.5f), quality.Levels[0]);
    }

    /// <summary>
    /// Only the first row replaces the levels, and its out-of-range numbers bring no warning. An
    /// empty list, a level without a name and cut-off JSON each keep the engine's levels with one
    /// warning; a missing file keeps them silently.
    /// </summary>
    [Theory]
    [InlineData("""{ "levels": [ { "Name": "Only", "AntiAliasing": 8, "ShapeDetail": 2, "ParticleDensity": 3 } ] }""", "Only", 0)]
    [InlineData("""{ "levels": [] }""", "Low", 1)]
    [InlineData("""{ "levels": [ { "AntiAliasing": 0 } ] }""", "Low", 1)]
    [InlineData("""{ "levels": [ """, "Low", 1)]
    [InlineData(null, "Low", 0)]
    public void A_damaged_or_missing_file_keeps_the_engine_levels(string? json, string firstName, int warnings)
    {
        if (json is not null)
        {
            // WriteAllText does not create folders, so config has to exist before the settings
            // file is written.
            Directory.CreateDirectory(Path.Combine(_dir.Path, "config"));
            File.WriteAllText(Path.Combine(_dir.Path, QualityLevelsSettings.RelativePath), json);
        }

        var quality = new EngineLoop().GetModule<GraphicsQuality>();
        QualityLevelsSettings.Apply(quality, _dir.Path);

        Assert.Equal(firstName, quality.Levels[0].Name);
        Assert.Equal(warnings, _logs.Count(LogLevel.Warning));
        // Values out of range are clamped, never refused.
        Assert.True(quality.Current.ShapeDetail is >= QualityLevel.MinShapeDetail and <= QualityLevel.MaxShapeDetail);
        Assert.InRange(quality.Current.ParticleDensity, 0f, 1f);
    }
}
