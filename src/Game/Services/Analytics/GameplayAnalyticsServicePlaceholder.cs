/*
 * Satisfies the analytics interface without a save system, kit or SDK: each report becomes one log
 * line, and no state is kept, so calls may come in any order.
 */
using Engine.Logging;

namespace Analytics;

/// <summary>Stands in for the analytics service until it exists: logs each report at debug level.</summary>
public sealed class GameplayAnalyticsServicePlaceholder : IGameplayAnalyticsService
{
    public void GameStart() => Log.Debug("Analytics: game start.");

    public void LogGameLoadTime() => Log.Debug("Analytics: game load time.");

    /// <summary>
    /// Unlike GameplayAnalyticsService, this leaves the saved attempt counter unchanged.
    /// </summary>
    public void LevelStart() => Log.Debug("Analytics: level start.");

    public void LevelComplete() => Log.Debug("Analytics: level complete.");

    public void LevelFail() => Log.Debug("Analytics: level fail.");

    public void MissionStep() => Log.Debug("Analytics: mission step.");

    public void RewardedAdStart(string placement) => Log.Debug("Analytics: rewarded start " + placement + ".");

    public void RewardedAdComplete(string placement) => Log.Debug("Analytics: rewarded shown " + placement + ".");
}
