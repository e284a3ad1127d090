using System.Globalization;
using Korvex.SaveLoadSystem;
using Korvex.SaveLoadSystem.Data;

namespace Analytics;

/// <summary>
/// Fans each progress report out to the studio's service kit and the publisher's SDK. The attempt counter lives in
/// the saved progress, so it survives restarts; the score is the first pending coin reward.
/// </summary>
public class GameplayAnalyticsService : IGameplayAnalyticsService
{
    private readonly ISaveLoadSystem _saveLoadSystem;
    private readonly string _missionName = "Level";
    private readonly string _missionType = "Normal";

    public GameplayAnalyticsService(ISaveLoadSystem saveLoadSystem) => _saveLoadSystem = saveLoadSystem;

    /// <summary>The saved level, counting from 1.</summary>
    public int LevelNumber => Progress.Level;

    /// <summary>Attempts of the current level run: -1 before the first start; setting it saves "Progress".</summary>
    public int LevelAttempt
    {
        get => Progress.Analytics.LevelAttempts;
        set
        {
            Progress.Analytics.LevelAttempts = value;
            _saveLoadSystem.Save<ProgressData>(SaveDataIds.Progress);
        }
    }

    private ProgressData Progress => _saveLoadSystem.GetData<ProgressData>(SaveDataIds.Progress)!;

    /// <inheritdoc/>
    public void GameStart() => QuilmAnalytics.GameStart();

    /// <inheritdoc/>
    public void LogGameLoadTime() => Pellwick.LogGameLoadTime();

    /// <inheritdoc/>
    public void LevelStart()
    {
        Pellwick.LevelStart(LevelNumber, "");
        var attempt = LevelAttempt + 1;
        LevelAttempt = attempt;
        QuilmAnalytics.MissionStarted(false, _missionType, _missionName, LevelText(), attempt);
    }

    /// <inheritdoc/>
    public void LevelComplete()
    {
        Pellwick.LevelComplete(LevelNumber, "");
        QuilmAnalytics.MissionCompleted(false, _missionType, _missionName, LevelText(), GetScore(), LevelAttempt);
        LevelAttempt = -1;
    }

    /// <inheritdoc/>
    public void LevelFail()
    {
        Pellwick.LevelFail(LevelNumber, "");
        QuilmAnalytics.MissionFailed(false, _missionType, _missionName, LevelText(), GetScore(), LevelAttempt);
    }

    /// <inheritdoc/>
    public void MissionStep() =>
        QuilmAnalytics.MissionStep(false, _missionType, _missionName, LevelText(), GetScore(), LevelAttempt);

    /// <inheritdoc/>
    public void RewardedAdStart(string placement) => Pellwick.SendAdEvent("rew_start", placement, "", true);

    /// <inheritdoc/>
    public void RewardedAdComplete(string placement) => Pellwick.SendAdEvent("rew_shown", placement, "", true);

    /// <summary>The level's coins waiting to be credited: the first pending entry, or 0.</summary>
    public int GetScore()
    {
        var pending = _saveLoadSystem.GetData<ResourcesData>(SaveDataIds.Resources)!.PendingResourceReward;
        return pending.Count > 0 ? pending[0].Count : 0;
    }

    private string LevelText() => LevelNumber.ToString(CultureInfo.InvariantCulture);
}
