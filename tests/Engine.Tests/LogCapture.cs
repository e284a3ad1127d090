using Engine.Logging;

namespace Engine.Tests;

/// <summary>Collects log lines of one level and above (warnings by default) while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogLevel _minimum;

    public LogCapture(LogLevel minimum = LogLevel.Warning)
    {
        _minimum = minimum;
        Log.Received += OnReceived;
    }

    public List<string> Lines { get; } = new();

    /// <summary>How many lines contain <paramref name="fragment"/>.</summary>
    public int Count(string fragment)
    {
        lock (Lines)
        {
            var count = 0;
            foreach (var line in Lines)
            {
                if (line.Contains(fragment, StringComparison.Ordinal))
                {
                    count++;
                }
            }

            return count;
        }
    }

    public void Dispose() => Log.Received -= OnReceived;

    private void OnReceived(LogLevel level, string message, Exception? exception)
    {
        if (level >= _minimum)
        {
            // Awaits resumed off the loop thread may log while a test reads.
            lock (Lines)
            {
                Lines.Add(message);
            }
        }
    }
}
