using Engine.Scenes;

namespace OstrumDev.Pooling.Runtime.Factories;

/// <summary>Makes the copies of a pool's template.</summary>
public interface IPoolableItemFactory<out T>
    where T : Component
{
    /// <summary>The template the copies are made from.</summary>
    T Prefab { get; }

    /// <summary>A new copy under <paramref name="parent"/>.</summary>
    T Create(Transform parent);
}
