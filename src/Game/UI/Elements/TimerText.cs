using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using OstrumDev.Utils;

namespace UI.Elements;

/// <summary>A countdown label: "1h 2m 5s" by default, units that are zero left out.</summary>
public class TimerText : Component
{
    [Authored] internal Label? _text;
    [Authored] internal string _timerFormat = "{0}h {1}m {2}s";
    [Authored] internal bool _customFormat;
    [Authored] internal bool _withoutFormat;

    public void SetText(float seconds)
    {
        if (_text is not null)
        {
            _text.Text = TimeText(ToSpan(seconds));
        }
    }

    /// <summary>The time text put into <paramref name="format"/> as its "{0}".</summary>
    public void SetText(float seconds, string format)
    {
        if (_text is null)
        {
            return;
        }

        var span = ToSpan(seconds);
        _text.Text = _withoutFormat ? span.ToString() : string.Format(CultureInfo.InvariantCulture, format, TimeText(span));
    }

    private string TimeText(TimeSpan span)
    {
        if (_withoutFormat)
        {
            return span.ToString();
        }

        // Both paths give the same text; the custom one skips the helper for formats that name no units.
        return _customFormat ? CustomText(span) : TimeUtils.GetTimeTextFormat(span, _timerFormat);
    }

    private string CustomText(TimeSpan span)
    {
        var format = _timerFormat;
        if (span.Hours <= 0)
        {
            format = TimeUtils.RemoveTimerPlaceholder(format, "h");
        }

        if (span.Minutes <= 0)
        {
            format = TimeUtils.RemoveTimerPlaceholder(format, "m");
        }

        return string.Format(CultureInfo.InvariantCulture, format, span.Hours, span.Minutes, span.Seconds);
    }

    private static TimeSpan ToSpan(float seconds)
    {
        // A bad value from a damaged save reads as no time left rather than failing the label.
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            return TimeSpan.Zero;
        }

        return TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds / 2));
    }
}
