using System.Collections;
using Engine.Time;
using OstrumDev.Utils.Extensions;

namespace OstrumDev.Features.Timers;

/// <summary>A count-up timer that steps once per frame, on scaled time, in a routine of the given runner.</summary>
public class CoroutineTimer : ITimer
{
    private readonly ICoroutineRunner _coroutineRunner;
    private Engine.Tasks.Routine? _routine;
    private float _currentSeconds;
    private float _targetSeconds;

    public CoroutineTimer(ICoroutineRunner coroutineRunner)
    {
        _coroutineRunner = coroutineRunner;
    }

    /// <inheritdoc/>
    public event Action? OnStart;

    /// <inheritdoc/>
    public event Action? OnUpdate;

    /// <inheritdoc/>
    public event Action? OnComplete;

    /// <inheritdoc/>
    public bool IsRunning { get; private set; }

    /// <inheritdoc/>
    public float CurrentSeconds => _currentSeconds;

    /// <inheritdoc/>
    public float TargetSeconds => _targetSeconds;

    /// <summary>Counts from <paramref name="startFrom"/> up to <paramref name="time"/>; the first step runs inside this call, before the start event.</summary>
    public void Start(float time, float startFrom = 0f)
    {
        _coroutineRunner.SafeStopCoroutine(ref _routine);
        IsRunning = true;
        _currentSeconds = startFrom > 0f ? startFrom : 0f;
        _targetSeconds = time > 0f ? time : 0f;
        _coroutineRunner.SafeStartСoroutine(ref _routine, Count());
        OnStart?.Invoke();
    }

    /// <inheritdoc/>
    public void Stop()
    {
        _coroutineRunner.SafeStopCoroutine(ref _routine);
        IsRunning = false;
    }

    /// <inheritdoc/>
    public void Dispose() => Stop();

    private IEnumerator Count()
    {
        while (true)
        {
            if (_currentSeconds >= _targetSeconds)
            {
                _coroutineRunner.SafeStopCoroutine(ref _routine);
                IsRunning = false;
                _currentSeconds = _targetSeconds;
                OnComplete?.Invoke();
                yield break;
            }

            _currentSeconds += EngineLoop.Current?.Time.DeltaTime ?? 0f;
            OnUpdate?.Invoke();
            yield return null;
        }
    }
}
