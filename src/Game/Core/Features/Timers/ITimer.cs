namespace OstrumDev.Features.Timers;

/// <summary>A count-up timer: started with a target and a starting value, stoppable, with start, step and completion events.</summary>
public interface ITimer : IDisposable
{
    /// <summary>True from the start until completion or stop.</summary>
    bool IsRunning { get; }

    /// <summary>Seconds counted so far.</summary>
    float CurrentSeconds { get; }

    /// <summary>Seconds the count runs up to.</summary>
    float TargetSeconds { get; }

    /// <summary>Raised when the count starts.</summary>
    event Action OnStart;

    /// <summary>Raised after every step of the count.</summary>
    event Action OnUpdate;

    /// <summary>Raised once the count reaches its target.</summary>
    event Action OnComplete;

    /// <summary>Counts from <paramref name="startFrom"/> up to <paramref name="time"/>; restarts when running.</summary>
    void Start(float time, float startFrom = 0f);

    /// <summary>Stops counting; the counters keep their values and no event is raised.</summary>
    void Stop();
}
