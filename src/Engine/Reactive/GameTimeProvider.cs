using Engine.Logging;
using Engine.Time;

namespace Engine.Reactive;

/// <summary>
/// A time provider on the loop's clock, scaled game time or real (unscaled) time. Its timers fire on the loop's
/// thread during the update stage, at most once per frame each, so reactive timers, intervals and time-based
/// throttles follow game time (and stop at time scale 0 on the scaled clock).
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    private const double TimeTolerance = 1e-5;

    private readonly GameTime _time;
    private readonly List<GameTimer> _timers = new();
    private readonly List<GameTimer> _incoming = new();
    private readonly DateTimeOffset _epoch = DateTimeOffset.UtcNow;

    internal GameTimeProvider(GameTime time, bool unscaled)
    {
        _time = time;
        IsUnscaled = unscaled;
    }

    /// <summary>True for the real-time clock.</summary>
    public bool IsUnscaled { get; }

    /// <summary>Seconds on this provider's clock.</summary>
    public double Now => IsUnscaled ? _time.RealtimeSinceStartup : _time.TimeAsDouble;

    /// <summary>Timers armed or waiting to be armed.</summary>
    public int ActiveTimerCount
    {
        get
        {
            lock (_incoming)
            {
                return _timers.Count + _incoming.Count;
            }
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    /// <summary>The wall-clock time at creation moved on by this clock.</summary>
    public override DateTimeOffset GetUtcNow() => _epoch.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    internal void Arm(GameTimer timer)
    {
        lock (_incoming)
        {
            if (!timer.Listed)
            {
                timer.Listed = true;
                _incoming.Add(timer);
            }
        }
    }

    /// <summary>Fires the timers that are due.</summary>
    internal void Tick()
    {
        lock (_incoming)
        {
            if (_incoming.Count > 0)
            {
                _timers.AddRange(_incoming);
                _incoming.Clear();
            }
        }

        var now = Now;
        var write = 0;
        for (var read = 0; read < _timers.Count; read++)
        {
            var timer = _timers[read];
            if (timer.IsArmed && now + TimeTolerance >= timer.DueAt)
            {
                timer.Fire();
            }

            if (timer.IsArmed)
            {
                _timers[write++] = timer;
            }
            else
            {
                lock (_incoming)
                {
                    timer.Listed = false;
                }
            }
        }

        _timers.RemoveRange(write, _timers.Count - write);
    }

    /// <summary>A timer of a <see cref="GameTimeProvider"/>.</summary>
    internal sealed class GameTimer : ITimer
    {
        private readonly GameTimeProvider _provider;
        private readonly TimerCallback _callback;
        private readonly object? _state;
        private double _period;
        private bool _disposed;

        public GameTimer(GameTimeProvider provider, TimerCallback callback, object? state)
        {
            _provider = provider;
            _callback = callback;
            _state = state;
        }

        public bool Listed { get; set; }

        public bool IsArmed { get; private set; }

        public double DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (_disposed)
            {
                return false;
            }

            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                IsArmed = false;
                return true;
            }

            DueAt = _provider.Now + Math.Max(0, dueTime.TotalSeconds);
            _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
            IsArmed = true;
            _provider.Arm(this);
            return true;
        }

        public void Dispose()
        {
            _disposed = true;
            IsArmed = false;
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        public void Fire()
        {
            if (_period > 0)
            {
                // Catching up after a long frame fires once per frame until the timer is back on schedule.
                DueAt += _period;
            }
            else
            {
                IsArmed = false;
            }

            try
            {
                _callback(_state);
            }
            catch (Exception e)
            {
                Log.Exception(e, "A reactive timer callback failed");
            }
        }
    }
}
