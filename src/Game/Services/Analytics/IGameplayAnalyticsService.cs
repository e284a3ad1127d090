namespace Analytics;

/// <summary>Reports the game's progress to the studio's kit and the publisher's SDK.</summary>
public interface IGameplayAnalyticsService
{
    void GameStart();

    void LogGameLoadTime();

    void LevelStart();

    void LevelComplete();

    void LevelFail();

    void MissionStep();

    void RewardedAdStart(string placement);

    void RewardedAdComplete(string placement);
}
