/*
 * Maps camera ids to level camera configurations and loads a camera's template on request;
 * Initialize must run first, because the map starts empty.
 */
using AssetManagement;
using CameraManagement;

namespace StaticData;

/// <summary>The level camera configurations by camera id.</summary>
public sealed class CameraStaticDataProvider : ICameraStaticDataProvider
{
    private readonly IAssetProvider _assetProvider;
    private Dictionary<LevelCameraId, LevelCameraConfiguration> _configs = new();

    public CameraStaticDataProvider(IAssetProvider assetProvider) => _assetProvider = assetProvider;

    /// <inheritdoc/>
    public void Initialize() => _configs = _assetProvider.LoadMap<LevelCameraId, LevelCameraConfiguration>(AssetLabels.CameraConfiguration, static c => c.CameraId);

    /// <inheritdoc/>
    public LevelCamera? GetCameraPrefabById(LevelCameraId cameraId)
    {
        var config = _configs.Find(cameraId);
        // The template is not kept here, so each call with a configured id asks the asset provider
        // again.
        return config is null ? null : _assetProvider.LoadTemplate<LevelCamera>(config.Camera);
    }
}
