/*
 * Collects by subscribing to the static Log.Received event on construction; Dispose must run to
 * unsubscribe, or the capture keeps receiving lines from later tests.
 */
using Engine.Logging;

namespace Engine.Tests.Tasks;

/// <summary>Collects log lines of one level and above while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogLevel _minimum;

    public LogCapture(LogLevel minimum = LogLevel.Warning)
    {
        _minimum = minimum;
        Log.Received += OnReceived;
    }

    public List<string> Lines { get; } = new();

    public void Dispose() => Log.Received -= OnReceived;

    private void OnReceived(LogLevel level, string message, Exception? exception)
    {
        if (level >= _minimum)
        {
            // The lock keeps simultaneous log calls from corrupting the list.
            lock (Lines)
            {
                Lines.Add(message);
            }
        }
    }
}
