namespace Analytics;

/// <summary>Reports the game's progress to the studio's kit and the publisher's SDK.</summary>
public interface IGameplayAnalyticsService
{
    /// <summary>Reports the game's start to the publisher.</summary>
    void GameStart();

    /// <summary>Reports to the kit how long the game took to load.</summary>
    void LogGameLoadTime();

    /// <summary>Reports the start of the saved level as a new attempt.</summary>
    void LevelStart();

    /// <summary>Reports the won level with its score.</summary>
    void LevelComplete();

    /// <summary>Reports the lost level with its score.</summary>
    void LevelFail();

    /// <summary>Reports a step within the current level with its score.</summary>
    void MissionStep();

    /// <summary>Reports that the rewarded advertisement of <paramref name="placement"/> started.</summary>
    void RewardedAdStart(string placement);

    /// <summary>Reports that the rewarded advertisement of <paramref name="placement"/> was watched to its end.</summary>
    void RewardedAdComplete(string placement);
}
