namespace Engine.Tasks;

/// <summary>Something a routine can yield to wait for: polled once per frame until <see cref="IsDone"/>.</summary>
public interface IRoutineWait
{
    /// <summary>True once the wait is over.</summary>
    bool IsDone { get; }
}
