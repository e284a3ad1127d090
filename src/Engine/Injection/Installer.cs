namespace Engine.Injection;

/// <summary>A set of bindings that fills a container.</summary>
public abstract class Installer
{
    /// <summary>Adds this installer's bindings to <paramref name="container"/>.</summary>
    public abstract void InstallBindings(Container container);
}
