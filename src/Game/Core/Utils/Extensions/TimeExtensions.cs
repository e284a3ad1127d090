namespace OstrumDev.Utils.Extensions;

/// <summary>Seconds between local date-times.</summary>
public static class TimeExtensions
{
    /// <summary>Seconds from <paramref name="fromTime"/> until now.</summary>
    public static float GetTimePassedInSecondsToCurrent(this DateTime fromTime) => (float)(DateTime.Now - fromTime).TotalSeconds;

    /// <summary>Seconds from <paramref name="fromTime"/> to <paramref name="targetTime"/>.</summary>
    public static float GetTimePassedInSeconds(this DateTime fromTime, DateTime targetTime) => (float)(targetTime - fromTime).TotalSeconds;
}
