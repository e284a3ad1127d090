/*
 * Keeps no elapsed time or running flag of its own: the properties read the shared
 * ObservableTimer, and its completion event is passed on as OnReady.
 */
using OstrumDev.Features.Timers;

namespace Cooldowns;

/// <summary>A cooldown on a per-frame timer of game time; it runs by itself once started.</summary>
public class TimerCooldown : ICooldown
{
    private readonly ObservableTimer _timer = new();

    public TimerCooldown() => _timer.OnComplete += OnTimerCompleted;

    public event Action? OnReady;

    public bool IsReady => _timer.CurrentSeconds >= _timer.TargetSeconds;

    public bool IsRunning => _timer.IsRunning;

    public float DurationElapsed => _timer.CurrentSeconds;

    public float TargetDuration => _timer.TargetSeconds;

    public void Run(float duration) => _timer.Start(duration, 0f);

    public void Stop() => _timer.Stop();

    public void Dispose() => _timer.Dispose();

    private void OnTimerCompleted()
    {
        // Stopped before the event, so a handler that calls Run again starts a wait this method
        // does not then cut off.
        _timer.Stop();
        OnReady?.Invoke();
    }
}
