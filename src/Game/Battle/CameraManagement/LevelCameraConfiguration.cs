using AssetManagement;

namespace CameraManagement;

/// <summary>Which camera template serves one camera id.</summary>
[Serializable]
public sealed class LevelCameraConfiguration
{
    public LevelCameraId CameraId;

    /// <summary>Key of the <see cref="LevelCamera"/> template.</summary>
    public AssetReference Camera = new();
}
