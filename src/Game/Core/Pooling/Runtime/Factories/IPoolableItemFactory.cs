using Engine.Scenes;

namespace OstrumDev.Pooling.Runtime.Factories;

/// <summary>Makes the copies of a pool's template.</summary>
public interface IPoolableItemFactory<out T>
    where T : Component
{
    T Prefab { get; }

    T Create(Transform parent);
}
