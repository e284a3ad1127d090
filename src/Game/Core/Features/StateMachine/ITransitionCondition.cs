namespace OstrumDev.Features.StateMachine;

/// <summary>The guard of a finite-state-machine transition.</summary>
public interface ITransitionCondition : IDisposable
{
    bool IsTrue();
}
