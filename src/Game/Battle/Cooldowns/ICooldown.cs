namespace Cooldowns;

/// <summary>A wait of a given length that reports when it is over.</summary>
public interface ICooldown : IDisposable
{
    /// <summary>True once the elapsed time reached the target (also before the first run).</summary>
    bool IsReady { get; }

    bool IsRunning { get; }

    float DurationElapsed { get; }

    float TargetDuration { get; }

    event Action OnReady;

    /// <summary>Starts counting from 0 towards <paramref name="duration"/> seconds.</summary>
    void Run(float duration);

    void Stop();
}
