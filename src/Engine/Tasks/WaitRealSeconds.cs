namespace Engine.Tasks;

/// <summary>
/// Yield to wait this many seconds of real time, whatever the time scale. Cacheable like <see cref="WaitSeconds"/>.
/// </summary>
public sealed class WaitRealSeconds
{
    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    /// <summary>Length of the wait; zero or less still lasts until a later frame.</summary>
    public float Seconds { get; set; }
}
