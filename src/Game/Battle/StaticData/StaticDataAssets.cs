using AssetManagement;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Korvex.StatSystem;

namespace StaticData;

/// <summary>
/// Loading helpers shared by the static data providers: single assets with a fallback, keyed sets, templates and
/// icons by reference, and lookups that report a key no asset carries instead of failing.
/// </summary>
internal static class StaticDataAssets
{
    /// <summary>The asset under <paramref name="key"/>, or an empty one when it cannot be loaded (the catalog logs why).</summary>
    public static T LoadOrDefault<T>(this IAssetProvider provider, string key)
        where T : class, new()
    {
        var asset = provider.Load<T>(key);
        if (asset is not null)
        {
            return asset;
        }

        Log.Error("StaticData: '" + key + "' could not be loaded; empty " + typeof(T).Name + " values are used.");
        return new T();
    }

    /// <summary>A map of the set under <paramref name="label"/> by its key field; a repeated key keeps the first asset.</summary>
    public static Dictionary<TKey, T> LoadMap<TKey, T>(this IAssetProvider provider, string label, Func<T, TKey> key)
        where TKey : notnull
        where T : class
    {
        var map = new Dictionary<TKey, T>();
        foreach (var asset in provider.LoadAll<T>(label))
        {
            if (asset is null)
            {
                continue;
            }

            if (!map.TryAdd(key(asset), asset))
            {
                Log.Error("StaticData: two " + typeof(T).Name + " assets labelled '" + label + "' share the key " + key(asset) + "; the first one is used.");
            }
        }

        return map;
    }

    /// <summary>The entry of <paramref name="key"/>, or null with a log line when no asset carries it.</summary>
    public static T? Find<TKey, T>(this Dictionary<TKey, T> map, TKey key)
        where TKey : notnull
        where T : class
    {
        if (map.TryGetValue(key, out var value))
        {
            return value;
        }

        Log.Error("StaticData: no " + typeof(T).Name + " is configured for " + key + ".");
        return null;
    }

    /// <summary>The shared stat definitions, or an empty set (stats then keep their ids but lose their limits).</summary>
    public static StatDefinitions LoadStatDefinitions(this IAssetProvider provider) => provider.LoadOrDefault<StatDefinitions>(StatDefinitions.AssetKey);

    /// <summary>The component <typeparamref name="T"/> of the template <paramref name="reference"/> names, or null with a log line.</summary>
    public static T? LoadTemplate<T>(this IAssetProvider provider, AssetReference? reference)
        where T : class
    {
        if (reference is null || !reference.RuntimeKeyIsValid())
        {
            Log.Error("StaticData: a configuration names no " + typeof(T).Name + " template.");
            return null;
        }

        var asset = provider.Load<object>(reference);
        var component = asset switch
        {
            T direct => direct,
            SceneObject sceneObject => sceneObject.GetComponent<T>(),
            Component other => other.SceneObject.GetComponent<T>(),
            _ => null,
        };
        if (component is null && asset is not null)
        {
            Log.Error("StaticData: template '" + Log.Bound(reference.AssetGUID) + "' has no " + typeof(T).Name + ".");
        }

        return component;
    }

    /// <summary>The sprite <paramref name="reference"/> names, or null (the catalog logs a missing key).</summary>
    public static Sprite? LoadSprite(this IAssetProvider provider, AssetReference? reference)
    {
        if (reference is null || !reference.RuntimeKeyIsValid())
        {
            Log.Error("StaticData: a configuration names no icon.");
            return null;
        }

        return provider.Load<Sprite>(reference);
    }
}
