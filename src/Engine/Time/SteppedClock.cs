namespace Engine.Time;

/// <summary>
/// A wall clock that moves only with the loop's real-time count: a fixed start date plus the seconds the frames have
/// counted, in UTC. With a fixed frame step every run reads the same dates at the same frames.
/// </summary>
public sealed class SteppedClock : TimeProvider
{
    /// <summary>The date the stepped clock starts from, unless another is given.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly GameTime _time;
    private readonly DateTimeOffset _start;

    public SteppedClock(GameTime time, DateTimeOffset? start = null)
    {
        _time = time;
        _start = start ?? DefaultStart;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _start.AddTicks((long)(_time.RealtimeSinceStartup * TimeSpan.TicksPerSecond));

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(_time.RealtimeSinceStartup * TimeSpan.TicksPerSecond);
}
