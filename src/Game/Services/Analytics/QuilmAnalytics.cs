using System.Globalization;
using System.Text.Json;
using Analytics;

/// <summary>
/// The publisher SDK's analytics entry points. On this platform each call appends its event, with the values
/// passed, as one JSON line to <see cref="FileName"/> in the data folder.
/// </summary>
public static class QuilmAnalytics
{
    /// <summary>The JSON-lines file in the data folder the events go to.</summary>
    public const string FileName = "quilm_analytics.jsonl";

    /// <summary>Records that the game started.</summary>
    public static void GameStart() => JsonLines.Append(FileName, static writer => Head(writer, nameof(GameStart)));

    /// <summary>Records the start of a mission (a level), with its attempt when known.</summary>
    public static void MissionStarted(
        bool isTutorial,
        string missionType,
        string missionName,
        string missionID,
        int? missionAttempt = null,
        IReadOnlyDictionary<string, object>? additionalData = null) =>
        JsonLines.Append(FileName, writer =>
        {
            Head(writer, nameof(MissionStarted));
            Mission(writer, isTutorial, missionType, missionName, missionID, null, missionAttempt, additionalData);
        });

    /// <summary>Records a won mission with its score and reward.</summary>
    public static void MissionCompleted(
        bool isTutorial,
        string missionType,
        string missionName,
        string missionID,
        int userScore,
        int? missionAttempt = null,
        IReadOnlyDictionary<string, object>? additionalData = null,
        QuilmReward? reward = null) =>
        ScoredMission(nameof(MissionCompleted), isTutorial, missionType, missionName, missionID, userScore, missionAttempt, additionalData, reward);

    /// <summary>Records a lost mission with its score and the reason when given.</summary>
    public static void MissionFailed(
        bool isTutorial,
        string missionType,
        string missionName,
        string missionID,
        int userScore,
        int? missionAttempt = null,
        IReadOnlyDictionary<string, object>? additionalData = null,
        string? failReason = null) =>
        JsonLines.Append(FileName, writer =>
        {
            Head(writer, nameof(MissionFailed));
            Mission(writer, isTutorial, missionType, missionName, missionID, userScore, missionAttempt, additionalData);
            if (failReason is not null)
            {
                writer.WriteString("failReason", failReason);
            }
        });

    /// <summary>Records a step inside a mission with its score and reward.</summary>
    public static void MissionStep(
        bool isTutorial,
        string missionType,
        string missionName,
        string missionID,
        int userScore,
        int? missionAttempt = null,
        IReadOnlyDictionary<string, object>? additionalData = null,
        QuilmReward? reward = null) =>
        ScoredMission(nameof(MissionStep), isTutorial, missionType, missionName, missionID, userScore, missionAttempt, additionalData, reward);

    // A completed mission and a mission step carry the same fields under their own event names.
    private static void ScoredMission(
        string eventName,
        bool isTutorial,
        string missionType,
        string missionName,
        string missionID,
        int userScore,
        int? missionAttempt,
        IReadOnlyDictionary<string, object>? additionalData,
        QuilmReward? reward) =>
        JsonLines.Append(FileName, writer =>
        {
            Head(writer, eventName);
            Mission(writer, isTutorial, missionType, missionName, missionID, userScore, missionAttempt, additionalData);
            Reward(writer, reward);
        });

    private static void Head(Utf8JsonWriter writer, string eventName)
    {
        writer.WriteString("event", eventName);
        writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
    }

    private static void Mission(
        Utf8JsonWriter writer,
        bool isTutorial,
        string missionType,
        string missionName,
        string missionID,
        int? userScore,
        int? missionAttempt,
        IReadOnlyDictionary<string, object>? additionalData)
    {
        writer.WriteBoolean("isTutorial", isTutorial);
        writer.WriteString("missionType", missionType);
        writer.WriteString("missionName", missionName);
        writer.WriteString("missionID", missionID);
        if (userScore is { } score)
        {
            writer.WriteNumber("userScore", score);
        }

        if (missionAttempt is { } attempt)
        {
            writer.WriteNumber("missionAttempt", attempt);
        }

        if (additionalData is not null)
        {
            writer.WriteStartObject("additionalData");
            foreach (var (key, value) in additionalData)
            {
                writer.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
            }

            writer.WriteEndObject();
        }
    }

    private static void Reward(Utf8JsonWriter writer, QuilmReward? reward)
    {
        if (reward is null)
        {
            return;
        }

        writer.WriteStartObject("reward");
        writer.WriteString("name", reward.Name);
        writer.WriteNumber("amount", reward.Amount);
        writer.WriteEndObject();
    }
}
