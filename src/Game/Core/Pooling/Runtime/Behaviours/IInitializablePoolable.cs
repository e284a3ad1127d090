namespace OstrumDev.Pooling.Runtime.Behaviours;

/// <summary>A pooled component initialized once, when its pool creates it.</summary>
public interface IInitializablePoolable
{
    /// <summary>Called once, right after the pool made the copy.</summary>
    void Initialize();
}
