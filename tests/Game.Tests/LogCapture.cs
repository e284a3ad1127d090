using Engine.Logging;

namespace Game.Tests;

/// <summary>Collects the log lines written while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.Received += OnReceived;

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    public void Dispose() => Log.Received -= OnReceived;

    private void OnReceived(LogLevel level, string message, Exception? exception) => Lines.Add((level, message));
}
