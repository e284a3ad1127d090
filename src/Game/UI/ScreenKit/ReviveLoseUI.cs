using Engine.Device;

namespace Korvex.UI;

/// <summary>A lose screen that offers a revive during a countdown; after the advertisement its button only closes it.</summary>
public class ReviveLoseUI : BaseRewardLoseUI
{
    public ReviveTimerUI? reviveTimerUI;

    /// <summary>Shows the offer and starts the countdown.</summary>
    public override void Show()
    {
        base.Show();
        reviveTimerUI?.StartTimer();
    }

    /// <summary>Swaps the offer for the close button and stops the countdown where it is.</summary>
    public override void OnRewardedAdShown()
    {
        base.OnRewardedAdShown();
        reviveTimerUI?.StopTimer();
    }

    /// <summary>The player was revived: the button only closes the screen.</summary>
    public override void OnRestartButtonClicked()
    {
        Loop.GetModule<Haptics>().Selection();
        Hide();
    }

    /// <summary>Declining replays the level as the plain lose screen does, then stops the countdown.</summary>
    public override void OnNoThanksButtonClicked()
    {
        base.OnRestartButtonClicked();
        reviveTimerUI?.StopTimer();
    }

    /// <summary>Only ticks: showing the advertisement is not the screen's job.</summary>
    public override void OnRewardButtonClicked() => Loop.GetModule<Haptics>().Selection();
}
