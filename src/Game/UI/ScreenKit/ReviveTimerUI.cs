using System.Collections;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;

namespace Korvex.UI;

/// <summary>The revive countdown: whole seconds in a label and a bar that empties one step a second.</summary>
public class ReviveTimerUI : Component
{
    private const float FirstTickDelay = 0.5f;
    private const float TickTime = 1f;
    private const float ShakeTime = 0.5f;
    private const float ShakeStrength = 0.5f;
    private const int ShakeVibrato = 10;

    public Image? timerBar;

    public Label? timerText;

    public int reviveSeconds = 10;

    /// <summary>The running countdown, if any.</summary>
    protected Routine? timerRoutine;

    /// <summary>Starts the countdown from the top, replacing a running one.</summary>
    public void StartTimer()
    {
        StopTimer();
        timerRoutine = StartRoutine(Countdown());
    }

    /// <summary>Stops the countdown where it is.</summary>
    public void StopTimer()
    {
        if (timerRoutine is not null)
        {
            StopRoutine(timerRoutine);
            timerRoutine = null;
        }
    }

    private IEnumerator Countdown()
    {
        var remaining = reviveSeconds;
        ShowSeconds(remaining);

        // Fill amounts are clamped, so the bar starts full.
        if (timerBar is not null)
        {
            timerBar.FillAmount = remaining;
        }

        yield return new WaitSeconds(FirstTickDelay);
        var tick = new WaitSeconds(TickTime);
        while (remaining > 0)
        {
            remaining--;
            timerBar?.FillTo(reviveSeconds == 0 ? 0f : (float)remaining / reviveSeconds, TickTime).SetEase(Ease.Linear);
            yield return tick;
            ShowSeconds(remaining);
            timerText?.Transform.ShakeScale(ShakeTime, ShakeStrength, ShakeVibrato, 0f, true);
        }
    }

    private void ShowSeconds(int seconds) => KitText.Write(timerText, seconds);
}
