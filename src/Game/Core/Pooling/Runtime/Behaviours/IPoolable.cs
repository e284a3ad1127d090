namespace OstrumDev.Pooling.Runtime.Behaviours;

/// <summary>A pooled component that reacts to being taken out of and returned to its pool.</summary>
public interface IPoolable
{
    void OnSpawn();

    void OnDespawn();
}
