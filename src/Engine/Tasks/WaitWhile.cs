namespace Engine.Tasks;

/// <summary>Yield to wait while the predicate holds; it is first checked in the next frame, then once per frame.</summary>
public sealed class WaitWhile : IRoutineWait
{
    private readonly Func<bool> _predicate;

    /// <summary>Waits while <paramref name="predicate"/> returns true, checked once per frame.</summary>
    public WaitWhile(Func<bool> predicate) => _predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    /// <summary>Whether the wait is over.</summary>
    public bool IsDone => !_predicate();
}
