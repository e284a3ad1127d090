namespace Cooldowns;

/// <summary>A cooldown that only advances when ticked; ready when the elapsed time reaches the duration of the last run.</summary>
public class TickableTimerCooldown : ITickableCooldown
{
    private float _durationElapsed;
    private float _targetDuration;
    private bool _isRunning;

    public event Action? OnReady;

    public bool IsReady => _durationElapsed >= _targetDuration;

    public bool IsRunning => _isRunning;

    public float DurationElapsed => _durationElapsed;

    public float TargetDuration => _targetDuration;

    public void Run(float duration)
    {
        _durationElapsed = 0f;
        _targetDuration = duration;
        _isRunning = true;
    }

    public void Tick(float deltaTime)
    {
        if (!_isRunning)
        {
            return;
        }

        _durationElapsed += deltaTime;
        if (_durationElapsed >= _targetDuration)
        {
            _isRunning = false;
            OnReady?.Invoke();
        }
    }

    public void Stop() => _isRunning = false;

    /// <summary>Ends the wait at once and reports it ready.</summary>
    public void SetCompleted()
    {
        _isRunning = false;
        OnReady?.Invoke();
    }

    public void Dispose() => _isRunning = false;
}
