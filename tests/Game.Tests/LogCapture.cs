using Engine.Logging;

namespace Game.Tests;

/// <summary>Collects the log lines the test's own thread writes while it lives.</summary>
/// <remarks>
/// The log raises its event on whatever thread logged, and work left running by an earlier test (a request thread, a
/// timer) may still log: only lines from the thread that made the capture, the one that ticks the test's loop, count.
/// </remarks>
public sealed class LogCapture : IDisposable
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly bool _consoleWasEnabled;
    private readonly bool _quiet;

    /// <summary>Starts listening; <paramref name="quiet"/> keeps the console silent until dispose.</summary>
    public LogCapture(bool quiet = false)
    {
        _quiet = quiet;
        _consoleWasEnabled = Log.ConsoleEnabled;
        if (quiet)
        {
            Log.ConsoleEnabled = false;
        }

        Log.Received += OnReceived;
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    /// <summary>The messages alone, in order.</summary>
    public List<string> Messages => Lines.ConvertAll(l => l.Message);

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    /// <summary>Captures what <paramref name="action"/> logs, quietly.</summary>
    public static List<string> During(Action action)
    {
        using var log = new LogCapture(quiet: true);
        action();
        return log.Messages;
    }

    public void Dispose()
    {
        Log.Received -= OnReceived;
        if (_quiet)
        {
            Log.ConsoleEnabled = _consoleWasEnabled;
        }
    }

    private void OnReceived(LogLevel level, string message, Exception? exception)
    {
        if (Environment.CurrentManagedThreadId == _threadId)
        {
            Lines.Add((level, message));
        }
    }
}
