using Engine.Logging;

namespace Game.Tests.Battle.StaticData;

/// <summary>Collects warnings and errors logged while it lives, with the console kept quiet.</summary>
internal sealed class LogLines : IDisposable
{
    public LogLines()
    {
        Log.ConsoleEnabled = false;
        Log.Received += Listen;
    }

    public List<string> Lines { get; } = new();

    public void Dispose()
    {
        Log.Received -= Listen;
        Log.ConsoleEnabled = true;
    }

    private void Listen(LogLevel level, string message, Exception? exception)
    {
        if (level >= LogLevel.Warning)
        {
            Lines.Add(level + ": " + message);
        }
    }
}
