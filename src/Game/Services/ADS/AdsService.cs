using Analytics;

namespace ADS;

/// <summary>Reports each rewarded attempt to analytics and asks the publisher's SDK to show it.</summary>
public class AdsService : IAdsService
{
    private readonly IGameplayAnalyticsService _analyticsService;

    public AdsService(IGameplayAnalyticsService analyticsService) => _analyticsService = analyticsService;

    /// <inheritdoc/>
    public bool IsRewardedReady => QuilmAds.IsRewardedReady;

    /// <inheritdoc/>
    public void ShowRewarded(string placement, Action<AdResult> result)
    {
        ArgumentNullException.ThrowIfNull(result);

        // Every press counts as an attempt, whether or not an advertisement is there to show.
        _analyticsService.RewardedAdStart(placement);
        var shown = QuilmAds.TryShowRewarded(
            placement,
            () =>
            {
                _analyticsService.RewardedAdComplete(placement);
                result(AdResult.Finished);
            },
            null,
            null,
            null);
        if (!shown)
        {
            result(AdResult.Failed);
        }
    }
}
