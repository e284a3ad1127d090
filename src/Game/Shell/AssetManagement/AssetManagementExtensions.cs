/*
 * Lets callers load by AssetReference instead of a raw key; both methods hand AssetGUID to the
 * provider unchecked, so an empty key reaches it too.
 */
namespace AssetManagement;

/// <summary>Loads the asset an <see cref="AssetReference"/> points to.</summary>
public static class AssetManagementExtensions
{
    public static TAsset? Load<TAsset>(this IAssetProvider assetProvider, AssetReference assetReference)
        where TAsset : class => assetProvider.Load<TAsset>(assetReference.AssetGUID);

    public static Task<TAsset?> LoadAsync<TAsset>(this IAssetProvider assetProvider, AssetReference assetReference)
        where TAsset : class => assetProvider.LoadAsync<TAsset>(assetReference.AssetGUID);
}
