namespace OstrumDev.Features.Timers;

/// <summary>Which per-frame stream steps a timer.</summary>
public enum TimerUpdateMode
{
    /// <summary>Every frame.</summary>
    Update = 0,

    /// <summary>Every physics step.</summary>
    FixedUpdate = 1,

    /// <summary>Late in every frame.</summary>
    LateUpdate = 2,
}
