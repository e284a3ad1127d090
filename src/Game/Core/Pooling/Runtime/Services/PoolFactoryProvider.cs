using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;

namespace OstrumDev.Pooling.Runtime.Services;

/// <summary>Makes the factory a pool configuration names.</summary>
public class PoolFactoryProvider
{
    public virtual IPoolableItemFactory<T> GetFactory<T>(PoolConfiguration configuration)
        where T : Component =>
        throw new InvalidOperationException("No factory can be made for " + configuration.Prefab?.Name + " yet.");
}
