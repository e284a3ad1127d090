using System.Collections;

namespace Engine.Tasks;

/// <summary>
/// A routine that runs its step once when started and again after every physics step, until stopped. It keeps no
/// progress, so one instance serves every start of a pooled object: stopping and starting it makes no garbage.
/// </summary>
public sealed class PhysicsStepLoop : IEnumerator
{
    private readonly Action _step;

    /// <summary>A loop running <paramref name="step"/> (make the delegate once, not per start).</summary>
    public PhysicsStepLoop(Action step) => _step = step ?? throw new ArgumentNullException(nameof(step));

    /// <inheritdoc/>
    public object Current => WaitPhysicsStep.Instance;

    /// <inheritdoc/>
    public bool MoveNext()
    {
        _step();
        return true;
    }

    /// <inheritdoc/>
    public void Reset()
    {
    }
}
