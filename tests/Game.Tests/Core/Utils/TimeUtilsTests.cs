/*
 * Checks time helpers that format a span, strip placeholders from a format, measure seconds since
 * a tick count and convert between units. They are static calls without shared state, but some
 * read the system clock, so the elapsed time is checked against limits instead of one exact
 * number.
 */
using Engine.Logging;
using OstrumDev.Utils;

namespace Game.Tests.Core.Utils;

public sealed class TimeUtilsTests
{
    /// <summary>
    /// Seconds stay even at zero. Hours are the component within the day, not the total, so 25
    /// hours print as 1h.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 7, "5m 7s")]
    [InlineData(0, 0, 9, "9s")]
    [InlineData(1, 0, 3, "1h 3s")]
    [InlineData(25, 0, 0, "1h 0s")]
    [InlineData(2, 10, 0, "2h 10m 0s")]
    public void GetTimeTextFormat_leaves_out_empty_hours_and_minutes(int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.GetTimeTextFormat(new TimeSpan(hours, minutes, seconds), "{0}h {1}m {2}s"));

    /// <summary>
    /// Any number in braces before the placeholder is removed together with the white space after
    /// it. With "." read as a pattern instead of plain text, "{1}m" would vanish too.
    /// </summary>
    [Theory]
    [InlineData("{0}h {1}m {2}s", "h", "{1}m {2}s")]
    [InlineData("{0}h{12}h  x", "h", "x")]
    [InlineData("{0}.{1}m", ".", "{1}m")]
    [InlineData("{0}h", "m", "{0}h")]
    public void RemoveTimerPlaceholder_takes_the_placeholder_literally(string text, string placeholder, string expected) =>
        Assert.Equal(expected, TimeUtils.RemoveTimerPlaceholder(text, placeholder));

    [Fact]
    public void Time_left_until_now_counts_from_a_past_tick_count()
    {
        // The clock is read on both sides of the call, so a slow machine cannot push the count out of range.
        var before = DateTime.Now;
        var ninetySecondsAgo = before.AddSeconds(-90).Ticks;
        var counted = TimeUtils.GetTimeLeftUntilNow(ninetySecondsAgo);
        var upper = (DateTime.Now - new DateTime(ninetySecondsAgo)).TotalSeconds;

        Assert.InRange(counted, 90f - 0.001f, (float)upper + 0.001f);
        Assert.False(TimeUtils.IsTimeUntilNowUp(ninetySecondsAgo));
        // Zero counts as up, like a moment in the future, while the past moment above does not.
        Assert.True(TimeUtils.IsTimeUntilNowUp(0));
        Assert.True(TimeUtils.IsTimeUntilNowUp(DateTime.Now.AddHours(1).Ticks));
    }

    [Fact]
    public void A_tick_count_that_is_no_date_counts_zero_seconds_with_one_log_line()
    {
        var lines = LogCapture.During(() =>
        {
            // -5 lies below and long.MaxValue above the tick range of DateTime, so both ends of
            // the check are covered.
            Assert.Equal(0f, TimeUtils.GetTimeLeftUntilNow(-5));
            Assert.Equal(0f, TimeUtils.GetTimeLeft(long.MaxValue, DateTime.Now));
        });

        Assert.Equal(2, lines.Count);
    }

    /// <summary>
    /// A tick is 100 ns, so 1.5 s is 15,000,000 ticks. The chosen seconds are exact in binary,
    /// which allows comparison without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 15_000_000L)]
    [InlineData(-0.25f, -2_500_000L)]
    [InlineData(0f, 0L)]
    public void Seconds_and_ticks_convert_both_ways(float seconds, long ticks)
    {
        Assert.Equal(ticks, TimeUtils.SecondsToTicks(seconds));
        Assert.Equal(seconds, TimeUtils.TicksToSeconds(ticks));
    }

    [Fact]
    public void Minute_and_day_helpers()
    {
        Assert.Equal(2, TimeUtils.SecondsInMinutesRounded(179f));
        // Rounding goes down, not towards zero: 179 s is 2 minutes and -1 s is -1.
        Assert.Equal(-1, TimeUtils.SecondsInMinutesRounded(-1f));
        Assert.Equal(86400f, TimeUtils.GetOneDaySeconds());
    }
}
