using Engine.Time;

/// <summary>
/// The publisher SDK's advertisement entry points. On this platform a rewarded advertisement is a short in-game
/// overlay (see <see cref="QuilmAdsPlayer"/>); whether one is ready is set in content/config/ads.json.
/// </summary>
public static class QuilmAds
{
    /// <summary>A rewarded advertisement is loaded and can be shown now.</summary>
    public static bool IsRewardedReady => EngineLoop.Current?.GetModule<QuilmAdsPlayer>().IsRewardedReady ?? false;

    /// <summary>
    /// Shows a rewarded advertisement for <paramref name="placement"/>: true when one is being shown (then
    /// <paramref name="onRewarded"/> runs once if it is earned, and <paramref name="onClosed"/> when it goes away),
    /// false when none is ready.
    /// </summary>
    public static bool TryShowRewarded(
        string placement,
        Action? onRewarded,
        Action? onClosed,
        QuilmReward? reward,
        IReadOnlyDictionary<string, object>? additionalData)
    {
        var loop = EngineLoop.Current;
        return loop is not null && loop.GetModule<QuilmAdsPlayer>().TryShowRewarded(placement, onRewarded, onClosed);
    }
}
