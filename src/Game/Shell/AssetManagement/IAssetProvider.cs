namespace AssetManagement;

/// <summary>Loads configuration assets, templates and icons by key or label, synchronously, caching every load for the run.</summary>
public interface IAssetProvider
{
    /// <summary>Gets the provider ready before the first load.</summary>
    Task InitializeAsync();

    /// <summary>The asset under <paramref name="key"/>, or null with a log line when there is none of that class.</summary>
    TAsset? Load<TAsset>(string key)
        where TAsset : class;

    /// <summary>Every asset of that class labelled <paramref name="key"/>, in catalog order.</summary>
    TAsset?[] LoadAll<TAsset>(string key)
        where TAsset : class;

    /// <summary><see cref="Load{TAsset}"/> as a task.</summary>
    Task<TAsset?> LoadAsync<TAsset>(string key)
        where TAsset : class;

    /// <summary><see cref="LoadAll{TAsset}"/> as a task.</summary>
    Task<TAsset?[]> LoadAllAsync<TAsset>(string key)
        where TAsset : class;
}
