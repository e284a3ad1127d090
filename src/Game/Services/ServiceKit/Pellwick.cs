using System.Text.Json;
using Analytics;
using Engine.Time;
using PellwickSpace;

/// <summary>
/// Stands in for the service kit's facade until the kit exists: each event goes as one JSON line (name, level,
/// stage, context, placement, batch flag) to <see cref="EventsFileName"/> in the data folder.
/// </summary>
public static class Pellwick
{
    public const string EventsFileName = "pellwick_events.jsonl";

    private static EngineLoop? _loadTimeSentFor;
    private static int _savedLevel;

    public static bool initialized => PellwickManager.initialized;

    public static void LevelStart(int level, string context)
    {
        Send("level_start", level, context, "", true);
        _savedLevel = level;
    }

    public static void LevelComplete(int level, string context) => Send("level_complete", level, context, "", true);

    public static void LevelFail(int level, string context) => Send("level_fail", level, context, "", true);

    public static void SendAdEvent(string eventName, string placement, string context, bool batchMode) =>
        Send(eventName, _savedLevel, context, placement, batchMode);

    /// <summary>Sends "game_start" once per run.</summary>
    public static void LogGameLoadTime()
    {
        var loop = EngineLoop.Current;
        if (loop is null || ReferenceEquals(_loadTimeSentFor, loop))
        {
            return;
        }

        _loadTimeSentFor = loop;
        Send("game_start", _savedLevel, "", "", true);
    }

    private static void Send(string eventName, int level, string context, string placement, bool batchMode)
    {
        if (!PellwickManager.initialized || string.IsNullOrEmpty(eventName))
        {
            return;
        }

        JsonLines.Append(EventsFileName, writer => Write(writer, eventName, level, context, placement, batchMode));
    }

    private static void Write(Utf8JsonWriter writer, string eventName, int level, string context, string placement, bool batchMode)
    {
        writer.WriteString("name", eventName);
        writer.WriteNumber("level", level);
        writer.WriteNumber("stage", 0);
        writer.WriteString("context", context);
        writer.WriteString("placement", placement);
        writer.WriteBoolean("batch_mode", batchMode);
    }
}
