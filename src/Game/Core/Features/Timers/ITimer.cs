namespace OstrumDev.Features.Timers;

/// <summary>A count-up timer: started with a target and a starting value, stoppable, with start, step and completion events.</summary>
public interface ITimer : IDisposable
{
    bool IsRunning { get; }

    float CurrentSeconds { get; }

    float TargetSeconds { get; }

    event Action OnStart;

    event Action OnUpdate;

    event Action OnComplete;

    /// <summary>Counts from <paramref name="startFrom"/> up to <paramref name="time"/>; restarts when running.</summary>
    void Start(float time, float startFrom = 0f);

    /// <summary>Stops counting; the counters keep their values and no event is raised.</summary>
    void Stop();
}
