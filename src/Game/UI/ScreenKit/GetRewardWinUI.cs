namespace Korvex.UI;

/// <summary>A win screen that counts a fixed score of 100 into coins.</summary>
public class GetRewardWinUI : WinUI
{
    public const float Reward = 100f;

    public UILevelScore? score;

    public float scoreAnimationDelay = 1f;

    /// <summary>Shows the win screen and starts counting the reward.</summary>
    public override void Show()
    {
        base.Show();
        RewardScoreCount.Start(score, Reward, scoreAnimationDelay);
    }
}
