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
    private Stepper? _stepper;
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
        Schedule(steps);
        OnStart?.Invoke();
    }

    /// <summary>Stops stepping and clears <see cref="IsRunning"/>; the counters keep their values and no event is raised.</summary>
    public void Stop()
    {
        if (_stepper is not null)
        {
            _stepper.Active = false;
        }

        IsRunning = false;
    }

    /// <inheritdoc/>
    public void Dispose() => Stop();

    /// <summary>Sets the current count; negative values become 0.</summary>
    public void SetCurrentSeconds(float currentSeconds) => _currentSeconds = currentSeconds > 0f ? currentSeconds : 0f;

    // Timers restart all the time (a spawner at every enemy): a stepper still on the stream is switched back on
    // rather than a new subscription made, so a restart allocates nothing. Either way the first step is the next one.
    private void Schedule(FrameProvider steps)
    {
        if (_stepper is { Registered: true } current && ReferenceEquals(current.Provider, steps))
        {
            current.Active = true;
            // A start inside the stream's own run waits for the next run, as a new subscription would.
            current.StartedOnRun = steps.GetFrameCount();
            return;
        }

        if (_stepper is { Registered: true } other)
        {
            // Still on another stream (another loop or mode): it drops itself at its next step.
            other.Active = false;
            _stepper = null;
        }

        _stepper ??= new Stepper(this);
        _stepper.Provider = steps;
        _stepper.Active = true;
        _stepper.Registered = true;
        _stepper.StartedOnRun = steps.GetFrameCount();
        steps.Register(_stepper);
    }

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

    /// <summary>The timer's place on a frame stream; it leaves the stream at the first step after it is switched off.</summary>
    private sealed class Stepper : IFrameRunnerWorkItem
    {
        private readonly ObservableTimer _timer;

        public Stepper(ObservableTimer timer) => _timer = timer;

        public FrameProvider? Provider { get; set; }

        public bool Active { get; set; }

        public bool Registered { get; set; }

        /// <summary>The stream's frame count when the timer last started.</summary>
        public long StartedOnRun { get; set; }

        public bool MoveNext(long frameCount)
        {
            if (Active && frameCount != StartedOnRun)
            {
                _timer.Step();
            }

            // A completion handler may have started the next cycle, which keeps the stepper on.
            if (!Active)
            {
                Registered = false;
                return false;
            }

            return true;
        }
    }
}
