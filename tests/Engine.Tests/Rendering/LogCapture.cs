/*
 * Subscribes to the static log event when built and must be disposed, or it keeps receiving lines
 * from later tests. Levels below warning are dropped as they arrive.
 */
using Engine.Logging;

namespace Engine.Tests.Rendering;

/// <summary>Collects warning and error lines logged while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.Received += Listen;

    public List<string> Lines { get; } = new();

    /// <summary>
    /// Counts lines, not occurrences: a line holding the fragment twice adds one.
    /// </summary>
    public int Count(string fragment)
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

    public void Dispose() => Log.Received -= Listen;

    private void Listen(LogLevel level, string message, Exception? exception)
    {
        if (level >= LogLevel.Warning)
        {
            Lines.Add(message);
        }
    }
}
