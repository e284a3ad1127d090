namespace Engine.Injection;

/// <summary>Bound under this contract, an object is initialized by its container once all the container's bindings exist.</summary>
public interface IInitializable
{
    /// <summary>Called once by the container, in binding order, after the container is built.</summary>
    void Initialize();
}
