using System.Collections;

namespace AttackSystem;

/// <summary>
/// The routine of an attack's cycle, made once per attack and restarted for every cycle: a cycle starts about once a
/// second per fighter, and a fresh iterator each time would be garbage in every battle frame's budget.
/// </summary>
internal sealed class AttackCycleRoutine(IAttackCycle cycle) : IEnumerator
{
    private const int Ended = -1;

    private int _state = Ended;

    public object? Current { get; private set; }

    /// <summary>Rewinds to the cycle's first step; the routine hands itself back to be started.</summary>
    public AttackCycleRoutine Restart()
    {
        _state = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (_state == Ended)
        {
            return false;
        }

        if (cycle.Step(ref _state, out var wait))
        {
            Current = wait;
            return true;
        }

        _state = Ended;
        Current = null;
        return false;
    }

    public void Reset() => Restart();
}
