namespace OstrumDev.Features.StateMachine;

/// <summary>The guard of a finite-state-machine transition.</summary>
public interface ITransitionCondition : IDisposable
{
    /// <summary>True when the transition may be taken now.</summary>
    bool IsTrue();
}
