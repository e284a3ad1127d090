using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Logging;

namespace OstrumDev.Utils;

/// <summary>Clock arithmetic on local date-times and 100 ns tick counts, and timer texts.</summary>
public static class TimeUtils
{
    private const float TicksPerSecond = 10_000_000f;

    /// <summary>The format with the hour or minute placeholder left out when that component is 0, then filled with h, m, s.</summary>
    public static string GetTimeTextFormat(TimeSpan time, string formattedTime)
    {
        if (time.Hours <= 0)
        {
            formattedTime = RemoveTimerPlaceholder(formattedTime, "h");
        }

        if (time.Minutes <= 0)
        {
            formattedTime = RemoveTimerPlaceholder(formattedTime, "m");
        }

        return string.Format(CultureInfo.InvariantCulture, formattedTime, time.Hours, time.Minutes, time.Seconds);
    }

    /// <summary>Removes every "{n}" placeholder followed by <paramref name="placeholder"/> and the white space after it.</summary>
    public static string RemoveTimerPlaceholder(string text, string placeholder) =>
        Regex.Replace(text, @"\{[0-9]+\}" + Regex.Escape(placeholder) + @"\s*", string.Empty, RegexOptions.CultureInvariant);

    /// <summary>Seconds from the date-time of the tick count until now (positive for the past).</summary>
    public static float GetTimeLeftUntilNow(long startTime) =>
        TryGetDate(startTime, out var start) ? (float)(DateTime.Now - start).TotalSeconds : 0f;

    /// <summary>Seconds × 10,000,000 in single precision, truncated.</summary>
    public static long SecondsToTicks(float seconds) => (long)(seconds * TicksPerSecond);

    public static float TicksToSeconds(long ticks) => ticks / TicksPerSecond;

    /// <summary>The tick count of now plus <paramref name="seconds"/>.</summary>
    public static long CalculateEndTime(float seconds) => DateTime.Now.AddSeconds(seconds).Ticks;

    /// <summary>Whole minutes, rounded down.</summary>
    public static int SecondsInMinutesRounded(float seconds) => (int)MathF.Floor(seconds / 60f);

    public static float GetOneDaySeconds() => (float)TimeSpan.FromDays(1).TotalSeconds;

    /// <summary>True when no time has passed since <paramref name="startTime"/>, or when it is 0 (never set).</summary>
    public static bool IsTimeUntilNowUp(long startTime) => startTime == 0 || GetTimeLeftUntilNow(startTime) <= 0f;

    /// <summary>Seconds from the date-time of <paramref name="startTime"/> to <paramref name="targetTime"/>.</summary>
    public static float GetTimeLeft(long startTime, DateTime targetTime) =>
        TryGetDate(startTime, out var start) ? (float)(targetTime - start).TotalSeconds : 0f;

    // Tick counts come from saved records; a damaged one must not take the caller down.
    private static bool TryGetDate(long ticks, out DateTime date)
    {
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            Log.Warning("TimeUtils: tick count " + ticks.ToString(CultureInfo.InvariantCulture) + " is not a date; counting 0 seconds.");
            date = default;
            return false;
        }

        date = new DateTime(ticks);
        return true;
    }
}
