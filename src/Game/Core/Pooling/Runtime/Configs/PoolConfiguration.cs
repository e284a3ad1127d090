using System.Text.Json.Serialization;
using Engine.Scenes;

namespace OstrumDev.Pooling.Runtime.Configs;

/// <summary>How a template's pool behaves: capacity (0 = no limit), preloaded copies, recycling and the factory class.</summary>
[Serializable]
public sealed class PoolConfiguration
{
    [Authored]
    [JsonIgnore]
    private SceneObject? _prefab;

    public int Capacity;
    public int Preload;
    public bool Recycle;

    /// <summary>The template's component of the pooled class; the pool is keyed by its scene object.</summary>
    [JsonIgnore]
    public Component? Prefab;

    /// <summary>Name of the factory class that makes copies (see <see cref="Helpers.TypeSerializer"/>).</summary>
    public string? FactoryTypeSerialized;

    /// <summary>The template object.</summary>
    public SceneObject? PrefabObject => _prefab;

    public PoolConfiguration Clone() => new()
    {
        _prefab = _prefab,
        Capacity = Capacity,
        Preload = Preload,
        Recycle = Recycle,
        Prefab = Prefab,
        FactoryTypeSerialized = FactoryTypeSerialized,
    };

    /// <summary>A copy for <paramref name="prefab"/>, whose component of class <typeparamref name="T"/> becomes <see cref="Prefab"/>.</summary>
    public PoolConfiguration Clone<T>(SceneObject prefab)
        where T : class => new()
    {
        _prefab = prefab,
        Prefab = prefab.GetComponent<T>() as Component,
        Capacity = Capacity,
        Preload = Preload,
        Recycle = Recycle,
        FactoryTypeSerialized = FactoryTypeSerialized,
    };

    /// <summary>Builds a configuration field by field.</summary>
    public sealed class Builder
    {
        private readonly PoolConfiguration _configuration = new();

        public Builder WithCapacity(int capacity)
        {
            _configuration.Capacity = capacity;
            return this;
        }

        public Builder WithPreload(int preload)
        {
            _configuration.Preload = preload;
            return this;
        }

        public Builder WithRecycle(bool recycle)
        {
            _configuration.Recycle = recycle;
            return this;
        }

        public PoolConfiguration Build() => _configuration;
    }
}
