using System.Globalization;
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Features.Displayers;

namespace OstrumDev.Features.UI;

/// <summary>A countdown label: minutes and seconds up to an hour-ish, whole hours beyond.</summary>
public class TimerUI : Component
{
    // A TimeSpan holds about 29 000 years of seconds; clamp well inside it.
    private const double MaxSeconds = 9_000_000_000d;

    private readonly string _timerFormat = "mm\\:ss";
    private readonly string _hoursPostfix = "H";
    private readonly int _minHoursToDisplay = 1;

    [Authored] internal Label? _timerText;
    [Authored] internal BaseDisplayer? _displayer;
    private long _shownSeconds = long.MinValue;

    public BaseDisplayer? Displayer => _displayer;

    public void Initialize() => _displayer?.Initialize();

    public void SetTimeLeft(float secondsLeft)
    {
        if (!float.IsFinite(secondsLeft))
        {
            Log.Warning("TimerUI on '" + Name + "': time left " + secondsLeft.ToString(CultureInfo.InvariantCulture) + " is not a number; showing 0.");
            secondsLeft = 0f;
        }

        var span = TimeSpan.FromSeconds(Math.Clamp(secondsLeft, -MaxSeconds, MaxSeconds));
        // Called every frame by countdowns: rebuild the text only when the shown second changes.
        var wholeSeconds = (long)Math.Truncate(span.TotalSeconds);
        if (wholeSeconds == _shownSeconds || _timerText is null)
        {
            return;
        }

        _shownSeconds = wholeSeconds;
        var hours = span.Hours;
        _timerText.Text = _minHoursToDisplay >= hours
            ? span.ToString(_timerFormat, CultureInfo.InvariantCulture)
            : hours.ToString(CultureInfo.InvariantCulture) + _hoursPostfix;
    }

    public void SetTimeLeft(TimeSpan timeSpan) => SetTimeLeft((float)timeSpan.TotalSeconds);

    /// <summary>Shows only the seconds-of-minute of the given moment.</summary>
    public void SetTimeLeft(DateTime dateTime) => SetTimeLeft((float)dateTime.Second);
}
