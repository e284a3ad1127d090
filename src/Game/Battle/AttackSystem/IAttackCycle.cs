namespace AttackSystem;

/// <summary>An attack cycle written as steps, so one <see cref="AttackCycleRoutine"/> can replay it every cycle.</summary>
internal interface IAttackCycle
{
    /// <summary>Runs the step <paramref name="state"/> names and moves it on; false once the cycle has ended.</summary>
    bool Step(ref int state, out object? wait);
}
