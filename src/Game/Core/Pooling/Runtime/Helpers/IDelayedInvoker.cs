namespace OstrumDev.Pooling.Runtime.Helpers;

/// <summary>Runs an action once after a delay in scaled game seconds.</summary>
public interface IDelayedInvoker
{
    void DelayedInvoke(float delay, Action action);
}
