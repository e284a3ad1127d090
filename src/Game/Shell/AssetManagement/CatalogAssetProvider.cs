using Engine.Assets;

namespace AssetManagement;

/// <summary>
/// The asset provider over the content catalog. The first load of a key is remembered, found or not, so a key is
/// looked up (and a missing one reported) once per run; a later load with another class reuses that result.
/// </summary>
public sealed class CatalogAssetProvider : IAssetProvider
{
    private readonly AssetCatalog _catalog;
    private readonly Dictionary<string, object?> _assetRequests = new(StringComparer.Ordinal);

    public CatalogAssetProvider(AssetCatalog catalog) => _catalog = catalog;

    /// <inheritdoc/>
    public Task InitializeAsync() => Task.CompletedTask;

    /// <inheritdoc/>
    public TAsset? Load<TAsset>(string key)
        where TAsset : class
    {
        if (!_assetRequests.TryGetValue(key, out var asset))
        {
            asset = _catalog.Load<object>(key);
            _assetRequests[key] = asset;
        }

        return asset as TAsset;
    }

    /// <inheritdoc/>
    public TAsset?[] LoadAll<TAsset>(string key)
        where TAsset : class
    {
        var keys = new List<string>();
        foreach (var entry in _catalog.Entries)
        {
            if (entry.Labels.Contains(key) && IsOfClass<TAsset>(entry))
            {
                keys.Add(entry.Key);
            }
        }

        var results = new TAsset?[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            results[i] = Load<TAsset>(keys[i]);
        }

        return results;
    }

    /// <inheritdoc/>
    public Task<TAsset?> LoadAsync<TAsset>(string key)
        where TAsset : class => Task.FromResult(Load<TAsset>(key));

    /// <inheritdoc/>
    public Task<TAsset?[]> LoadAllAsync<TAsset>(string key)
        where TAsset : class => Task.FromResult(LoadAll<TAsset>(key));

    private bool IsOfClass<TAsset>(CatalogEntry entry)
        where TAsset : class
    {
        var type = _catalog.TypeOf(entry);
        return type is null || typeof(TAsset).IsAssignableFrom(type);
    }
}
