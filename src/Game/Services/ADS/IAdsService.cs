namespace ADS;

/// <summary>Shows rewarded advertisements for the rewarded buttons.</summary>
public interface IAdsService
{
    /// <summary>The SDK's flag that a rewarded advertisement is loaded.</summary>
    bool IsRewardedReady { get; }

    /// <summary>
    /// Shows a rewarded advertisement for <paramref name="placement"/>: <see cref="AdResult.Failed"/> at once when none
    /// can be shown, <see cref="AdResult.Finished"/> once the reward is earned, nothing when it is closed early.
    /// </summary>
    void ShowRewarded(string placement, Action<AdResult> result);
}
