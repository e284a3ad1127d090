namespace Engine.Tasks;

/// <summary>
/// Yield to wait this many seconds of scaled game time (time scale 0 waits for ever). One instance can be cached and
/// yielded again and again, by many routines: each wait counts from the moment it was yielded.
/// </summary>
public sealed class WaitSeconds
{
    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait; zero or less still lasts until a later frame.</summary>
    public float Seconds { get; set; }
}
