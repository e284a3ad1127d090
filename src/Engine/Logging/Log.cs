using System.Globalization;
using System.Text;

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

    /// <summary>The most characters <see cref="Bound"/> lets through, escapes included.</summary>
    public const int OutsideTextLimit = 300;

    /// <summary>
    /// Text from outside the program (server replies, file contents, paths from flags) made fit for one log line:
    /// control characters escaped, so it can never start a line of its own, and cut to <see cref="OutsideTextLimit"/>.
    /// </summary>
    public static string Bound(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (text.Length <= OutsideTextLimit && !NeedsEscape(text))
        {
            return text;
        }

        var builder = new StringBuilder(OutsideTextLimit + 32);
        var i = 0;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (builder.Length + 2 > OutsideTextLimit)
                {
                    break;
                }

                builder.Append(c).Append(text[i + 1]);
                i++;
                continue;
            }

            var escape = Escape(c);
            if (builder.Length + (escape?.Length ?? 1) > OutsideTextLimit)
            {
                break;
            }

            if (escape is null)
            {
                builder.Append(c);
            }
            else
            {
                builder.Append(escape);
            }
        }

        if (i < text.Length)
        {
            builder.Append("…(").Append((text.Length - i).ToString(CultureInfo.InvariantCulture)).Append(" more chars)");
        }

        return builder.ToString();
    }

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

    private static bool NeedsEscape(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }

            if (Escape(c) is not null)
            {
                return true;
            }
        }

        return false;
    }

    // Line and paragraph separators break lines in some viewers; a lone surrogate is not text at all.
    private static string? Escape(char c) => c switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        _ when char.IsControl(c) || c is '\u2028' or '\u2029' || char.IsSurrogate(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
        _ => null,
    };

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[exception] ",
    };
}
