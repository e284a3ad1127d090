/*
 * Turns the factory type name stored in a pool configuration into a live factory, falling back to
 * DefaultPoolableItemFactory when the name gives no type. The factory is instantiated from a new
 * child container, so it can receive that configuration by injection.
 */
using Engine.Injection;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Configs;
using OstrumDev.Pooling.Runtime.Factories;
using OstrumDev.Pooling.Runtime.Helpers;

namespace OstrumDev.Pooling.Runtime.Services;

/// <summary>Makes the factory a pool configuration names, in a child container that holds the configuration.</summary>
public sealed class PoolFactoryProvider
{
    private readonly Container _diContainer;

    public PoolFactoryProvider(Container diContainer) => _diContainer = diContainer;

    public IPoolableItemFactory<T> GetFactory<T>(PoolConfiguration configuration)
        where T : Component
    {
        var factoryType = TypeSerializer.Deserialize(configuration.FactoryTypeSerialized);
        if (factoryType is null)
        {
            // A blank name selects the default silently; only a non-blank name that fails to
            // resolve is logged.
            if (!string.IsNullOrWhiteSpace(configuration.FactoryTypeSerialized))
            {
                Engine.Logging.Log.Warning("PoolFactoryProvider: unknown factory '" + Engine.Logging.Log.Bound(configuration.FactoryTypeSerialized) + "'; using the default factory.");
            }

            factoryType = typeof(DefaultPoolableItemFactory);
        }

        // A child per call keeps each configuration's binding out of the shared container.
        var child = _diContainer.CreateChild();
        child.Bind<PoolConfiguration>().ToInstance(configuration);
        return (IPoolableItemFactory<T>)child.Instantiate(factoryType);
    }
}
