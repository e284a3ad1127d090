/*
 * Checks the quality levels that GraphicsQuality offers, and how it cleans up the ones it is
 * given. Each test takes the module from a new EngineLoop, so a level set in one does not carry
 * into another. Levels run from cheapest to dearest, and their index is what SetLevel takes.
 */
using Engine.Device;
using Engine.Time;

namespace Engine.Tests.Device;

public sealed class GraphicsQualityTests
{
    [Fact]
    public void Each_default_level_costs_no_more_than_the_one_above_and_High_is_in_force_until_set()
    {
        var quality = new EngineLoop().GetModule<GraphicsQuality>();

        Assert.Equal("High", quality.Current.Name);
        for (var i = 1; i < quality.Levels.Count; i++)
        {
            var lower = quality.Levels[i - 1];
            var higher = quality.Levels[i];
            Assert.True(lower.AntiAliasing <= higher.AntiAliasing && lower.ShapeDetail <= higher.ShapeDetail && lower.ParticleDensity <= higher.ParticleDensity, lower + " vs " + higher);
        }

        // A step down from High is measurably cheaper in what it draws.
        quality.SetLevel(0, applyExpensiveChanges: false);
        Assert.True(quality.Current.ShapeDetail < quality.Levels[GraphicsQuality.DefaultLevel].ShapeDetail);
        Assert.True(quality.Current.ParticleDensity < 1f);
    }

    /// <summary>
    /// Samples stay within 0 to 4 and detail within 8 to 64, here 30 drops to 28, the multiple of
    /// four below it. A NaN density becomes 1.
    /// </summary>
    [Theory]
    [InlineData(-2, 3, float.NaN, 0, 8, 1f)]
    [InlineData(4, 200, 2f, 4, 64, 1f)]
    [InlineData(2, 30, 0.25f, 2, 28, 0.25f)]
    public void Levels_are_clamped_into_range_with_detail_a_multiple_of_four(int samples, int detail, float density, int expectedSamples, int expectedDetail, float expectedDensity)
    {
        var quality = new EngineLoop().GetModule<GraphicsQuality>();
        var changes = 0;
        quality.Changed += () => changes++;

        quality.SetLevels([new QualityLevel("Only", samples, detail, density)]);

        // Replacing the list leaves the current index on the only level, 0.
        Assert.Equal((0, expectedSamples, expectedDetail, expectedDensity), (quality.Level, quality.Current.AntiAliasing, quality.Current.ShapeDetail, quality.Current.ParticleDensity));
        Assert.Equal(["Only"], quality.LevelNames);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Renamed_levels_keep_the_costs_of_their_places_and_extra_ones_cost_the_highest()
    {
        var quality = new EngineLoop().GetModule<GraphicsQuality>();
        var highest = quality.Levels[^1];

        quality.SetLevelNames(["Q0", "Q1", "Q2", "Q3", "Q4"]);

        Assert.Equal(16, quality.Levels[0].ShapeDetail);
        // The fifth name has the highest default level's costs; only the name differs.
        Assert.Equal(highest with { Name = "Q4" }, quality.Levels[4]);
        Assert.Throws<ArgumentException>(() => quality.SetLevels([]));
    }
}
