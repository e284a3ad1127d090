namespace OstrumDev.Pooling.Runtime.Helpers;

/// <summary>Runs an action once after a delay in scaled game seconds.</summary>
public interface IDelayedInvoker
{
    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    void DelayedInvoke(float delay, Action action);
}
