using Engine.Logging;
using PellwickSpace;

/// <summary>Forwards logged exceptions to the studio's service, at most one every 5 s.</summary>
public static class PellwickDebug
{
    public const float MinSecondsBetweenEvents = 5f;

    public static float _lastEventTimestamp;

    /// <summary>Hears every engine log line while the kit's component is active; acts on exceptions only.</summary>
    public static void LogCallback(string condition, string stackTrace, LogLevel type)
    {
        if (type != LogLevel.Exception)
        {
            return;
        }

        try
        {
            var now = PellwickManager.UnscaledTime;
            if (now - _lastEventTimestamp <= MinSecondsBetweenEvents)
            {
                return;
            }

            _lastEventTimestamp = now;
            var context = new PellwickEngineException
            {
                scene = PellwickManager.ActiveSceneName,
                exception = condition ?? "",
                stackTrace = stackTrace ?? "",
            };
            PellwickManager.SendEvent("vantor_exception", PellwickJson.ToJson(context));
        }
        catch (Exception e)
        {
            // A plain line: an exception line here would come straight back.
            Log.Info(Log.Bound(e.Message));
        }
    }

    /// <summary>The context record of the exception event.</summary>
    [Serializable]
    public class PellwickEngineException
    {
        public string scene = "";
        public string exception = "";
        public string stackTrace = "";
    }
}
