namespace Engine.Tasks;

/// <summary>Yield to wait until the predicate holds; it is first checked in the next frame, then once per frame.</summary>
public sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> _predicate;

    /// <summary>Waits until <paramref name="predicate"/> returns true, checked once per frame.</summary>
    public WaitUntil(Func<bool> predicate) => _predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    /// <summary>Whether the wait is over.</summary>
    public bool IsDone => _predicate();
}
