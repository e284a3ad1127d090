namespace AssetManagement;

/// <summary>Loads configuration assets, templates and icons by key or label, synchronously, caching every load for the run.</summary>
public interface IAssetProvider
{
    Task InitializeAsync();

    TAsset? Load<TAsset>(string key)
        where TAsset : class;

    TAsset?[] LoadAll<TAsset>(string key)
        where TAsset : class;

    Task<TAsset?> LoadAsync<TAsset>(string key)
        where TAsset : class;

    Task<TAsset?[]> LoadAllAsync<TAsset>(string key)
        where TAsset : class;
}
