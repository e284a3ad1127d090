using Engine.Logging;

namespace Game.Tests.Battle.StaticData;

/// <summary>Collects warnings and errors the test's own thread logs while it lives, with the console kept quiet.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly bool _consoleWasEnabled = Log.ConsoleEnabled;

    public LogLines()
    {
        Log.ConsoleEnabled = false;
        Log.Received += Listen;
    }

    public List<string> Lines { get; } = new();

    public void Dispose()
    {
        Log.Received -= Listen;
        Log.ConsoleEnabled = _consoleWasEnabled;
    }

    private void Listen(LogLevel level, string message, Exception? exception)
    {
        // Work an earlier test left running may log on its own thread; only this test's lines count.
        if (level >= LogLevel.Warning && Environment.CurrentManagedThreadId == _threadId)
        {
            Lines.Add(level + ": " + message);
        }
    }
}
