using Engine.Device;

namespace Korvex.UI;

/// <summary>A rewarded lose screen: 100 coins on show, and twice that again once the advertisement was watched.</summary>
public class GetX3RewardLoseUI : BaseRewardLoseUI
{
    public const float Reward = 100f;

    public const float RewardAfterAd = 200f;

    public UILevelScore? score;

    public float scoreAnimationDelay = 1f;

    /// <summary>Shows the offer and starts counting the plain reward.</summary>
    public override void Show()
    {
        base.Show();
        RewardScoreCount.Start(score, Reward, scoreAnimationDelay);
    }

    /// <summary>Swaps the offer for the restart button and counts the extra reward.</summary>
    public override void OnRewardedAdShown()
    {
        base.OnRewardedAdShown();
        RewardScoreCount.Start(score, RewardAfterAd, scoreAnimationDelay);
    }

    /// <summary>Only ticks: showing the advertisement is not the screen's job.</summary>
    public override void OnRewardButtonClicked() => Loop.GetModule<Haptics>().Selection();
}
