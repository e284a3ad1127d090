/*
 * Checks how a progression value is summed from per-level increments, through both the instance
 * method and the static overload, which must agree. The increment begins at the cap and grows by
 * the step at each index the divisor divides evenly. The last test covers levels above the
 * supported maximum, using a log capture to count warnings.
 */
using OstrumDev.Features;

namespace Game.Tests.Core.Features;

public sealed class ProgressionDataTests
{
    /// <summary>
    /// With cap 10, step 5 and divisor 3, indexes 0 to 2 add 15 each and index 3 raises the
    /// increment to 20, so level 4 gives 45 + 20 = 65. Without the zero start, level n sums n + 1
    /// increments, which shifts the same results down one level.
    /// </summary>
    [Theory]
    // Step 0 is a growth point, so the first increment is cap + step.
    [InlineData(10f, 5f, 3f, true, 0, 0f)]
    [InlineData(10f, 5f, 3f, true, 1, 15f)]
    [InlineData(10f, 5f, 3f, true, 2, 30f)]
    [InlineData(10f, 5f, 3f, true, 3, 45f)]
    [InlineData(10f, 5f, 3f, true, 4, 65f)]
    [InlineData(10f, 5f, 3f, true, 5, 85f)]
    [InlineData(10f, 5f, 3f, true, 6, 105f)]
    [InlineData(10f, 5f, 3f, true, 7, 130f)]
    [InlineData(10f, 5f, 3f, false, 0, 15f)]
    [InlineData(10f, 5f, 3f, false, 1, 30f)]
    [InlineData(10f, 5f, 3f, false, 2, 45f)]
    [InlineData(10f, 5f, 3f, false, 3, 65f)]
    [InlineData(100f, 0f, 1f, true, 1, 100f)]
    [InlineData(100f, 0f, 1f, true, 9, 900f)]
    [InlineData(10f, 5f, 3f, true, -4, 0f)]
    [InlineData(10f, 5f, 3f, false, -1, 0f)]
    // A divisor of 0 never matches a remainder, so the increment stays at the cap.
    [InlineData(7f, 5f, 0f, true, 4, 28f)]
    public void Sums_the_growing_increments(float cap, float step, float divisor, bool startFromZero, int level, float expected)
    {
        var data = new ProgressionData { ValueCap = cap, IncreaseStep = step, IncreaseDivisor = divisor, StartFromZero = startFromZero };

        Assert.Equal(expected, data.GetValueByLevel(level));
        Assert.Equal(expected, ProgressionData.GetValueByLevel(level, cap, step, divisor, startFromZero));
    }

    [Fact]
    public void New_data_starts_from_zero() => Assert.True(new ProgressionData().StartFromZero);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_beyond_the_highest_is_summed_at_the_highest_with_one_warning(bool startFromZero)
    {
        using var log = new LogCapture(quiet: true);

        var value = ProgressionData.GetValueByLevel(int.MaxValue - 1, 1f, 0f, 1f, startFromZero);

        // This reference call runs inside the capture too, so a total of one warning also requires
        // that the two calls do not both warn.
        Assert.Equal(ProgressionData.GetValueByLevel(ProgressionData.MaxLevel, 1f, 0f, 1f, startFromZero), value);
        Assert.Equal(1, log.Count(Engine.Logging.LogLevel.Warning));
    }
}
