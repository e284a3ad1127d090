using System.Collections;

namespace Engine.Tasks;

/// <summary>
/// A routine that waits some scaled seconds, then runs its step once. Armed again with <see cref="Restart"/> before
/// each start, one instance serves every start of a pooled object: no new iterator or wait per use.
/// </summary>
public sealed class DelayedStep : IEnumerator
{
    private readonly Action _step;
    private readonly WaitSeconds _wait = new(0f);
    private int _state;

    /// <summary>A routine running <paramref name="step"/> after its delay (make the delegate once, not per start).</summary>
    public DelayedStep(Action step) => _step = step ?? throw new ArgumentNullException(nameof(step));

    /// <inheritdoc/>
    public object? Current => _state == 1 ? _wait : null;

    /// <summary>Arms the routine to wait <paramref name="seconds"/> before its step; returns itself for the start call.</summary>
    public DelayedStep Restart(float seconds)
    {
        _wait.Seconds = seconds;
        _state = 0;
        return this;
    }

    /// <inheritdoc/>
    public bool MoveNext()
    {
        switch (_state)
        {
            case 0:
                _state = 1;
                return true;
            case 1:
                _state = 2;
                _step();
                return false;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public void Reset() => _state = 0;
}
