using Engine.Assets;

namespace AssetManagement;

/// <summary>An asset provider that loads straight from the catalog without a cache of its own; not bound anywhere.</summary>
public sealed class ResourcesAssetProvider : IAssetProvider
{
    private readonly AssetCatalog _catalog;

    public ResourcesAssetProvider(AssetCatalog catalog) => _catalog = catalog;

    /// <inheritdoc/>
    public Task InitializeAsync() => Task.CompletedTask;

    /// <inheritdoc/>
    public TAsset? Load<TAsset>(string key)
        where TAsset : class => _catalog.Load<TAsset>(key);

    /// <inheritdoc/>
    public TAsset?[] LoadAll<TAsset>(string key)
        where TAsset : class => _catalog.LoadByLabel<TAsset>(key).ToArray();

    /// <inheritdoc/>
    public Task<TAsset?> LoadAsync<TAsset>(string key)
        where TAsset : class => Task.FromResult(Load<TAsset>(key));

    /// <inheritdoc/>
    public Task<TAsset?[]> LoadAllAsync<TAsset>(string key)
        where TAsset : class => Task.FromResult(LoadAll<TAsset>(key));
}
