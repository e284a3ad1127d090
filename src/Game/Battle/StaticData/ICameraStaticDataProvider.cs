using CameraManagement;

namespace StaticData;

/// <summary>The level camera templates by camera id.</summary>
public interface ICameraStaticDataProvider
{
    /// <summary>Loads the camera configuration.</summary>
    void Initialize();

    /// <summary>The template of <paramref name="cameraId"/>, or null when none is configured.</summary>
    LevelCamera? GetCameraPrefabById(LevelCameraId cameraId);
}
