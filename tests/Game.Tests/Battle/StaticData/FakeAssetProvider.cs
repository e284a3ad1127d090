/*
 * Serves assets from memory and records what was asked for, so tests can check load counts and
 * order. Label lookups go through Load for each match, so they show up in Loads and Requests as
 * well. The async methods do the same work at once and return finished tasks.
 */
using AssetManagement;

namespace Game.Tests.Battle.StaticData;

/// <summary>Assets by key and label, counting every load per key.</summary>
internal sealed class FakeAssetProvider : IAssetProvider
{
    private readonly Dictionary<string, object> _assets = new();
    private readonly List<(string Key, string Label)> _labels = new();

    public Dictionary<string, int> Loads { get; } = new();

    /// <summary>Every request in order: "key" for a load, "#label" for a label lookup.</summary>
    public List<string> Requests { get; } = new();

    public FakeAssetProvider Add(string key, object asset, string? label = null)
    {
        _assets[key] = asset;
        if (label is not null)
        {
            _labels.Add((key, label));
        }

        return this;
    }

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Counts the request even if the key is unknown or the asset has another type, both of which
    /// give null.
    /// </summary>
    public TAsset? Load<TAsset>(string key)
        where TAsset : class
    {
        Loads[key] = Loads.GetValueOrDefault(key) + 1;
        Requests.Add(key);
        return _assets.GetValueOrDefault(key) as TAsset;
    }

    /// <summary>
    /// Returns matches in the order they were added. The type is checked before loading, so an
    /// asset of another type is neither counted nor returned.
    /// </summary>
    public TAsset?[] LoadAll<TAsset>(string key)
        where TAsset : class
    {
        Requests.Add("#" + key);
        var results = new List<TAsset?>();
        foreach (var (assetKey, label) in _labels)
        {
            if (label == key && _assets[assetKey] is TAsset)
            {
                results.Add(Load<TAsset>(assetKey));
            }
        }

        return results.ToArray();
    }

    public Task<TAsset?> LoadAsync<TAsset>(string key)
        where TAsset : class => Task.FromResult(Load<TAsset>(key));

    public Task<TAsset?[]> LoadAllAsync<TAsset>(string key)
        where TAsset : class => Task.FromResult(LoadAll<TAsset>(key));
}
