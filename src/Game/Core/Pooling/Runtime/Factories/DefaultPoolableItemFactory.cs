/*
 * Clones one template component through the injected object maker and places each clone under the
 * parent it is given. Clones are not deactivated here; Pool does that after calling Create.
 */
using Engine.Injection;
using Engine.Scenes;
using OstrumDev.Pooling.Runtime.Configs;

namespace OstrumDev.Pooling.Runtime.Factories;

/// <summary>Makes copies of a configuration's template through the container, so their components get their injections.</summary>
public sealed class DefaultPoolableItemFactory : IPoolableItemFactory<Component>
{
    private readonly IObjectMaker _instantiator;
    private readonly Component _prefab;

    public DefaultPoolableItemFactory(PoolConfiguration poolConfiguration, IObjectMaker instantiator)
    {
        _instantiator = instantiator;
        // A missing template fails at construction, before a pool could ask for a copy.
        _prefab = poolConfiguration.Prefab ?? throw new ArgumentException("The pool configuration has no template.", nameof(poolConfiguration));
    }

    public Component Prefab => _prefab;

    public Component Create(Transform parent)
    {
        var copy = _instantiator.InstantiateTemplate(_prefab);
        // The copy keeps its world placement, so its local values adapt to the parent.
        copy.Transform.SetParent(parent, worldPositionStays: true);
        return copy;
    }
}
