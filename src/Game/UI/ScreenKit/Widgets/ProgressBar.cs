using System.Globalization;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.UI;

/// <summary>A fill bar that eases to a progress, with the progress as text ("50 %").</summary>
public class ProgressBar : Component
{
    public Image? bar;

    public Label? text;

    public string format = "{0} %";

    public float fillDuration = 0.25f;

    private Tween _fill;

    /// <summary>Fills to <paramref name="progress"/> (0 to 1) and shows it as a percentage.</summary>
    public void SetProgress(float progress)
    {
        FillTo(progress);
        if (text is not null)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, format, progress * 100f);
        }
    }

    /// <summary>Fills to <paramref name="current"/> of <paramref name="count"/>; the text gets both as arguments.</summary>
    public void SetProgress(int current, int count)
    {
        if (count <= 0)
        {
            Log.Warning("ProgressBar: a count of " + count + " has no progress; the bar shows empty.");
            FillTo(0f);
        }
        else
        {
            FillTo((float)current / count);
        }

        if (text is not null)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, format, current, count);
        }
    }

    /// <summary>Back to empty.</summary>
    public void ResetProgress() => SetProgress(0f);

    private void FillTo(float fill)
    {
        // A new fill replaces one still running, so two tweens never pull the bar both ways.
        _fill.Kill();
        if (bar is not null)
        {
            _fill = bar.FillTo(fill, fillDuration);
        }
    }
}
