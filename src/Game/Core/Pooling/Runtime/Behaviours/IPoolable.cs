namespace OstrumDev.Pooling.Runtime.Behaviours;

/// <summary>A pooled component that reacts to being taken out of and returned to its pool.</summary>
public interface IPoolable
{
    /// <summary>Called when the copy leaves its pool.</summary>
    void OnSpawn();

    /// <summary>Called when the copy goes back to its pool.</summary>
    void OnDespawn();
}
