namespace Korvex.UI;

/// <summary>How the reward screens count a reward: the score is set now and counted up after the delay.</summary>
internal static class RewardScoreCount
{
    /// <summary>Counts <paramref name="reward"/> into <paramref name="score"/>, when a score is set.</summary>
    public static void Start(UILevelScore? score, float reward, float delay)
    {
        if (score is not null)
        {
            // The count-up reads the score only when its delay ends, so setting it after starting is fine.
            score.AnimateScore(delay);
            score.SetScore(reward);
        }
    }
}
