using Engine.Reactive;
using Engine.Time;
using R3;

namespace OstrumDev.Features.Timers;

/// <summary>
/// A count-up timer stepped by the engine's per-frame stream (every frame, every physics step or late in the frame,
/// on scaled or real time). Completion is noticed on the first step after the count reaches the target; a handler
/// of <see cref="OnComplete"/> may start the next cycle, which begins with the next step.
/// </summary>
public class ObservableTimer : ITimer
{
    private readonly TimerUpdateMode _timerUpdateMode = TimerUpdateMode.Update;
    private readonly bool _unscaledTime;
    private IDisposable? _timerDisposable;
    private float _currentSeconds;
    private float _targetSeconds;
    private GameTime? _time;

    /// <summary>A timer stepped every frame on scaled time.</summary>
    public ObservableTimer()
    {
    }

    public ObservableTimer(TimerUpdateMode timerUpdateMode, bool unscaledTime)
    {
        _timerUpdateMode = timerUpdateMode;
        _unscaledTime = unscaledTime;
    }

    public event Action? OnStart;

    public event Action? OnUpdate;

    public event Action? OnComplete;

    public bool IsRunning { get; private set; }

    public float CurrentSeconds => _currentSeconds;

    public float TargetSeconds => _targetSeconds;

    /// <summary>Counts from <paramref name="startFrom"/> (0 when not above 0) up to <paramref name="time"/> (likewise); raises the start event before returning.</summary>
    public void Start(float time, float startFrom = 0f)
    {
        if (IsRunning)
        {
            Stop();
        }

        IsRunning = true;
        _currentSeconds = startFrom > 0f ? startFrom : 0f;
        _targetSeconds = time > 0f ? time : 0f;

        var loop = EngineLoop.Current ?? throw new InvalidOperationException("A timer needs a running engine loop.");
        var clocks = loop.GetModule<ReactiveModule>();
        FrameProvider steps = _timerUpdateMode switch
        {
            TimerUpdateMode.Update => clocks.FrameProvider,
            TimerUpdateMode.FixedUpdate => clocks.PhysicsFrameProvider,
            TimerUpdateMode.LateUpdate => clocks.LateFrameProvider,
            _ => throw new ArgumentOutOfRangeException(nameof(TimerUpdateMode), _timerUpdateMode, null),
        };

        _time = loop.Time;
        _timerDisposable = Observable.EveryUpdate(steps).Subscribe(this, static (_, timer) => timer.Step());
        OnStart?.Invoke();
    }

    /// <summary>Ends the subscription and clears <see cref="IsRunning"/>; the counters keep their values and no event is raised.</summary>
    public void Stop()
    {
        _timerDisposable?.Dispose();
        _timerDisposable = null;
        IsRunning = false;
    }

    public void Dispose()
    {
        IsRunning = false;
        _timerDisposable?.Dispose();
        _timerDisposable = null;
    }

    /// <summary>Sets the current count; negative values become 0.</summary>
    public void SetCurrentSeconds(float currentSeconds) => _currentSeconds = currentSeconds > 0f ? currentSeconds : 0f;

    private void Step()
    {
        if (_currentSeconds >= _targetSeconds)
        {
            Stop();
            _currentSeconds = _targetSeconds > 0f ? _targetSeconds : 0f;
            OnComplete?.Invoke();
            return;
        }

        // Inside a physics step the scaled delta is the physics step.
        var delta = _unscaledTime ? _time!.UnscaledDeltaTime : _time!.DeltaTime;
        _currentSeconds += delta;
        if (_currentSeconds < 0f)
        {
            _currentSeconds = 0f;
        }

        OnUpdate?.Invoke();
    }
}
