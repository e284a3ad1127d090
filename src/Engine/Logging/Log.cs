namespace Engine.Logging;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine log: console output plus an event every listener (the debug overlay, the service kit) can hear.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string, Exception?>? Received;

    /// <summary>Lines below this level are not written to the console (they still reach <see cref="Received"/>).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Turns console output off, for benchmarks and noisy tests.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Writes a diagnostic line (off the console by default).</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message, null);

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, null);

    /// <summary>Writes a line about something odd the engine or game recovered from on its own.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>Writes a line about bad input or a failure, with the fallback taken.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>Logs an exception with an optional line of context.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var message = context is null ? exception.ToString() : context + ": " + exception;
        Write(LogLevel.Exception, message, exception);
    }

    private static void Write(LogLevel level, string message, Exception? exception)
    {
        if (ConsoleEnabled && level >= ConsoleLevel)
        {
            lock (Gate)
            {
                var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
                writer.WriteLine(Prefix(level) + message);
            }
        }

        try
        {
            Received?.Invoke(level, message, exception);
        }
        catch (System.Exception listenerFault)
        {
            // A faulty listener must never take the log down with it.
            if (ConsoleEnabled)
            {
                Console.Error.WriteLine("[log] listener failed: " + listenerFault.Message);
            }
        }
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[exception] ",
    };
}
