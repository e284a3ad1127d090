namespace OstrumDev.Pooling.Runtime.Helpers;

/// <summary>Runs an action once after a delay in scaled game seconds.</summary>
public interface IDelayedInvoker
{
    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    void DelayedInvoke(float delay, Action action);

    /// <summary>
    /// Runs <paramref name="routine"/> (a wait and what follows it) on the invoker, carried by <paramref name="handle"/>
    /// when that finished handle can be used again; returns the handle it runs in.
    /// </summary>
    Engine.Tasks.Routine RunDelayed(Engine.Tasks.Routine? handle, System.Collections.IEnumerator routine);
}
